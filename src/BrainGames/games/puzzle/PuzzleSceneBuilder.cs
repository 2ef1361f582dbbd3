using System.Numerics;
using BrainGames.Art;
using BrainGames.Games.Frame;
using BrainGames.Games.Puzzle.Art;
using BrainGames.Platform.Input;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;
using BrainGames.Shell;

namespace BrainGames.Games.Puzzle;

/// <summary>
/// Builds a puzzle scene: the game frame with its back and replay buttons, the board's white
/// card with the pale ghost of each picture and the lines of its cells, and for each of the
/// five pictures a group of pieces cut from that picture, standing on the start slots.
/// </summary>
public static class PuzzleSceneBuilder
{
    public const string ReplayName = "Replay";
    public const string BoardName = "PuzzleBoard";
    public const float GhostAlpha = 0.3f;

    // Depths: smaller is nearer, and a dragged piece sits at 0, above everything of the board.
    // The distance to a cell is measured in depth too, so the cells lie only just behind a
    // dragged piece: a piece let go right over its cell is well inside the snap distance.
    public const float CellDepth = 0.125f;
    public const float SlotDepth = 0.25f;
    private const float GhostDepth = 0.5f;
    private const float BackingDepth = 0.75f;
    private const int BoardSortingOrder = -1;
    private const int BackingBorder = 28;
    private const int ShadowMargin = 24;
    private const int MatBorder = PuzzleBoardLayout.MatBorderUnits;
    private const float ShadowDepthBehind = 0.01f;

    /// <summary>The builder of a size's scene: the board and piece components that carry that size.</summary>
    public static Action<SceneRuntime> For(PuzzleSize size) => size.Rows switch
    {
        2 => Build<TwoXTwoPuzzle, MoveScript>,
        3 => Build<ThreeXThreePuzzle, MoveThreeScript>,
        4 => Build<FourXFourPuzzle, MoveFourScript>,
        _ => throw new ArgumentOutOfRangeException(nameof(size), size.Rows, "no board component carries this size"),
    };

    public static void Build<TBoard, TDrag>(SceneRuntime runtime)
        where TBoard : PuzzleBoard<TBoard>, new()
        where TDrag : PieceDrag<TBoard>, new()
    {
        var parts = new SceneParts(runtime);
        var rules = new TDrag().Rules;
        var frame = GameSceneFrame.Build(parts, pieces: rules.Layout.Rows * rules.Layout.Rows);

        var board = runtime.CreateObject(BoardName).AddComponent<TBoard>();
        if (rules != board.Rules)
            throw new InvalidOperationException($"the pieces of {board.Rules.SceneName} are made for another size");
        var layout = board.Rules.Layout;
        board.fireworks = frame.Fireworks;
        board.canvas = frame.Canvas;
        board.levelLoader = frame.LevelLoader;
        board.clickSound = frame.ClickSound;
        board.greatSound = frame.GreatSound;
        frame.Back.AddListener(board.GoToMainMenu);
        frame.AddButton(ReplayName, GameArt.ReplayButton).AddListener(board.Replay);

        WorldPicture(runtime, null, "BoardBacking", PuzzleArt.Backing(layout.BoardPixels, BackingBorder),
            Vector2.Zero, BackingDepth, (layout.BoardPixels + 2 * BackingBorder) / PuzzleBoardLayout.CanvasUnitsPerWorldUnit, BoardSortingOrder - 1);
        for (var k = 0; k < layout.Slots.Length; k++)
            WorldPicture(runtime, null, $"Slot{k + 1}", PuzzleArt.SlotMark(layout.CellPixels), layout.Slots[k], SlotDepth, layout.Cell, BoardSortingOrder - 1);
        for (var k = 0; k < layout.Cells.Length; k++)
        {
            var cell = WorldPicture(runtime, null, PieceName(k), PuzzleArt.CellFrame(layout.CellPixels), layout.Cells[k], CellDepth, layout.Cell, BoardSortingOrder);
            cell.Tag = PieceDrag<TBoard>.CellTag;
            cell.AddComponent<DropTarget>();
        }

        var groups = new SceneObject[PuzzleArt.PictureCount];
        for (var p = 0; p < groups.Length; p++) groups[p] = PictureGroup<TBoard, TDrag>(runtime, layout, p);
        board.picture1 = groups[0];
        board.picture2 = groups[1];
        board.picture3 = groups[2];
        board.picture4 = groups[3];
        board.picture5 = groups[4];
        frame.Celebrate(groups.SelectMany(g => g.Children).Where(o => o.GetComponent<TDrag>() is not null));
    }

    public static string PieceName(int index) => $"Piece{index + 1}";

    public static string PictureTag(int picture) => $"pic{picture + 1}";

    private static SceneObject PictureGroup<TBoard, TDrag>(SceneRuntime runtime, PuzzleBoardLayout layout, int picture)
        where TBoard : PuzzleBoard<TBoard>
        where TDrag : PieceDrag<TBoard>, new()
    {
        var group = runtime.CreateObject($"picture{picture + 1}");
        var ghost = WorldPicture(runtime, group, $"Ghost{picture + 1}", PuzzleArt.BoardPicture(picture, layout.BoardPixels), Vector2.Zero, GhostDepth, layout.Board, BoardSortingOrder);
        ghost.RequireComponent<SpriteRenderer>().Color = Color.White.WithAlpha(GhostAlpha);

        for (var k = 0; k < layout.Cells.Length; k++)
        {
            var (x, y) = layout.PixelOf(k);
            var sprite = PuzzleArt.Piece(picture, layout.BoardPixels, x, y, layout.CellPixels);
            var piece = WorldPicture(runtime, group, PieceName(k), sprite, layout.Slots[k], SlotDepth, layout.Cell, 0);
            piece.Tag = PictureTag(picture);
            piece.AddComponent<BoxCollider2D>().Size = new Vector2(layout.Cell, layout.Cell);
            piece.AddComponent<TDrag>();
            piece.AddComponent<ReturnGlide>();
            AddLift(runtime, piece, layout);
        }
        return group;
    }

    // The shadow and the mat lie a little behind their piece, so they fall on whatever the piece is over.
    private static void AddLift(SceneRuntime runtime, SceneObject piece, PuzzleBoardLayout layout)
    {
        var size = (layout.CellPixels + 2 * ShadowMargin) / PuzzleBoardLayout.CanvasUnitsPerWorldUnit;
        var shadow = WorldPicture(runtime, piece, "PieceShadow", PuzzleArt.PieceShadow(layout.CellPixels, ShadowMargin), Vector2.Zero, 0, size, 0);
        var matSize = (layout.CellPixels + 2 * MatBorder) / PuzzleBoardLayout.CanvasUnitsPerWorldUnit;
        var mat = WorldPicture(runtime, piece, "PieceMat", PuzzleArt.PieceMat(layout.CellPixels, MatBorder), Vector2.Zero, 0, matSize, 0);
        mat.LocalPosition = new Vector3(0, 0, ShadowDepthBehind / 2);
        var lift = piece.AddComponent<PieceLift>();
        lift.shadow = shadow;
        lift.mat = mat;
        lift.restShadowOffset = new Vector3(0.03f, -0.07f, ShadowDepthBehind);
        lift.heldShadowOffset = new Vector3(0.1f, -0.2f, ShadowDepthBehind);
        shadow.LocalPosition = lift.restShadowOffset;
    }

    private static SceneObject WorldPicture(SceneRuntime runtime, SceneObject? parent, string name, Sprite sprite, Vector2 place, float depth, float size, int sortingOrder)
    {
        var o = runtime.CreateObject(name, parent);
        o.WorldPosition = new Vector3(place, depth);
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = new Vector2(size, size);
        renderer.SortingOrder = sortingOrder;
        return o;
    }
}
