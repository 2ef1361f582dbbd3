using System.Numerics;
using BrainGames.Art;
using BrainGames.Games.Frame;
using BrainGames.Games.Memory.Art;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Effects;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Resources;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;
using BrainGames.Shell;

namespace BrainGames.Games.Memory;

/// <summary>
/// The seven memory boards: the game frame, a field that lays the cards out in the board's rows
/// and columns as large as the screen allows, the card template with its clips, and the
/// controller wired to all of it.
/// </summary>
public static class MemoryBoardBuilder
{
    public const string FieldName = "memoryField";
    public const string TemplateName = "btn";
    public const string HomeName = "Home";

    /// <summary>Length of a card's turn; the picture shows from its middle on.</summary>
    public const float TurnSeconds = 0.5f;
    public const float FoundSeconds = 0.5f;
    public const float WrongSeconds = 0.6f;

    public const float CardGap = 40f;

    // Two places a board can take, each a finger's gap clear of the buttons in the top corners
    // and the same gap clear of the view's edges: tall, between the corner buttons and level
    // with them, or wide, below them. A board takes whichever gives it the larger cards.
    private static readonly (Vector2 Centre, Vector2 Size) Between = (new(0, 0), new(1360, 1000));
    private static readonly (Vector2 Centre, Vector2 Size) Below = (new(0, -120), new(1700, 760));

    public static void Build(SceneRuntime runtime, MemoryBoard board)
    {
        FilePictures(runtime);
        var parts = new SceneParts(runtime);
        var frame = GameSceneFrame.Build(parts, pieces: board.Rows * board.Columns);

        var place = CellSide(Between.Size, board) >= CellSide(Below.Size, board) ? Between : Below;
        var field = parts.Group(frame.GameCanvas, FieldName, place.Centre.X, place.Centre.Y);
        field.AddComponent<RectTransform>().Size = place.Size;
        var grid = field.AddComponent<GridLayout>();
        grid.Rows = board.Rows;
        grid.Columns = board.Columns;
        grid.MinSpacing = CardGap;

        var controller = frame.GameCanvas.AddComponent(board.CreateController());
        if (!ReferenceEquals(controller.Board, board))
            throw new InvalidOperationException($"the controller of {board.Scene} is made for {controller.Board.Scene}");
        controller.memoryField = field;
        controller.btn = CardTemplate(runtime);
        controller.btnBgImage = MemoryArt.CardBack;
        controller.clickSound = frame.ClickSound;
        controller.wrongSound = frame.WrongSound;
        controller.greatSound = frame.GreatSound;
        controller.levelLoader = frame.LevelLoader;
        controller.fireworks = frame.Fireworks;
        controller.canvas = frame.Canvas;

        var loader = frame.LevelLoader;
        frame.Back.AddListener(() => loader.SelectLevel(SceneNames.MenuMemory));
        frame.AddButton(HomeName, GameArt.HomeButton).AddListener(controller.GoToMainMenu);
    }

    /// <summary>
    /// The card every board copies: a button showing the card back, its clips and a little burst
    /// of sparkles for a found pair. It stays outside every canvas, so it is never drawn or tapped.
    /// </summary>
    private static SceneObject CardTemplate(SceneRuntime runtime)
    {
        var card = runtime.CreateObject(TemplateName);
        card.AddComponent<RectTransform>();
        card.AddComponent<Image>().Sprite = MemoryArt.CardBack;
        card.AddComponent<Button>();
        card.AddComponent<CanvasGroup>();
        var sparkles = card.AddComponent<ParticleEffect>();
        sparkles.Sprite = GameArt.Star;
        sparkles.Colors = [Color.FromBytes(255, 214, 10), Color.White, Color.FromBytes(64, 255, 255)];
        sparkles.BurstCount = 14;
        sparkles.MinSpeed = 1f;
        sparkles.MaxSpeed = 2.6f;
        sparkles.Lifetime = 0.7f;
        sparkles.StartSize = 0.3f;
        sparkles.Gravity = 0f;
        sparkles.SortingOrder = GameSceneFrame.GameSortOrder + 1;

        var player = card.AddComponent<AnimationPlayer>();
        player.AddClip(TurnClip(), asDefault: true);
        player.AddClip(FoundClip());
        player.AddClip(WrongClip());
        return card;
    }

    /// <summary>Narrows to an edge and widens again, lifting a little at the middle of the turn.</summary>
    private static AnimationClip TurnClip() => new(MemoryController.FlipClip, TurnSeconds, static (card, t) =>
    {
        var f = t / TurnSeconds;
        var lift = 1f + 0.06f * MathF.Sin(f * MathF.PI);
        card.LocalScale = new Vector2(MathF.Abs(MathF.Cos(f * MathF.PI)) * lift, lift);
    });

    /// <summary>A happy bounce with sparkles, then it fades in its place.</summary>
    private static AnimationClip FoundClip() => new(MemoryController.FoundClip, FoundSeconds, static (card, t) =>
    {
        if (t <= 0f) card.GetComponent<ParticleEffect>()?.Play(withChildren: false);
        var bounce = 1f + 0.1f * MathF.Sin(Ease.Progress(t, 0f, 0.3f) * MathF.PI);
        card.LocalScale = new Vector2(bounce, bounce);
        card.RequireComponent<CanvasGroup>().Alpha = 1f - 0.7f * Ease.Progress(t, 0.2f, FoundSeconds);
    });

    /// <summary>A gentle wobble that dies away: no, not these two.</summary>
    private static AnimationClip WrongClip() => new(MemoryController.WrongClip, WrongSeconds, static (card, t) =>
    {
        var f = t / WrongSeconds;
        card.LocalRotation = 10f * MathF.Sin(f * MathF.PI * 4f) * (1f - f);
    });

    private static float CellSide(Vector2 area, MemoryBoard board) =>
        Math.Min((area.X - CardGap * (board.Columns - 1)) / board.Columns, (area.Y - CardGap * (board.Rows - 1)) / board.Rows);

    private static void FilePictures(SceneRuntime runtime)
    {
        var store = runtime.Service<ResourceStore>();
        if (store.LoadAll(MemoryController.PicturePath).Count > 0) return;
        foreach (var picture in MemoryArt.CardPictures) store.Add(MemoryController.PicturePath, picture);
    }
}
