using BrainGames.Art;
using BrainGames.Games.Difference.Art;
using BrainGames.Games.DragAndDrop.Art;
using BrainGames.Games.Memory;
using BrainGames.Games.Puzzle;
using BrainGames.Games.Puzzle.Art;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Shell.Art;
using BrainGames.Stickers;

namespace BrainGames.Shell;

/// <summary>Builds any of the four category menus from its layout; the puzzle menu adds its picture row.</summary>
public static class CategoryMenuBuilder
{
    public const string SelectionRingName = "PictureChoiceRing";

    public static void Build(SceneRuntime runtime, CategoryMenuLayout layout)
    {
        var parts = new SceneParts(runtime);
        parts.Camera(changingColour: true);
        var clickSound = parts.ClickSound();
        var music = parts.Music();
        var loader = parts.Transition(startsActive: true);
        var animations = parts.Animations("MenuAnimations");

        var canvas = parts.Canvas("MenuCanvas");
        var menu = canvas.AddComponent(layout.CreateScript());
        menu.levelLoader = loader;
        menu.clickSound = clickSound;
        menu.fonMusic = music;

        parts.Button(canvas, "Back", GameArt.BackButton, -820, 400, 200, menu.BackToMainMenu);
        var header = parts.Picture(canvas, "Header", layout.Header, 0, 400, 220, 220);
        parts.Joyful(header);
        var appearing = new List<SceneObject> { header.Owner };
        var shelf = canvas.AddComponent<StickerShelf>();
        foreach (var choice in layout.Choices)
        {
            var key = choice.Key;
            var button = parts.Button(canvas, key, choice.Picture, choice.X, choice.Y, choice.Size, () => menu.OpenTheGame(key));
            appearing.Add(button.Owner);
            shelf.marks.Add(StickerParts.OnButton(parts, button, menu.Choices.First(c => c.Key == key).Scene));
        }
        if (menu is MenuPuzzlesScript puzzles) AddPictureRow(parts, canvas, puzzles, appearing, shelf);

        animations.AddClip(PanelClips.PopInTurn("MenuAppear", appearing), asDefault: true);
        animations.PlayDefaultOnStart = true;
    }

    private static void AddPictureRow(SceneParts parts, SceneObject canvas, MenuPuzzlesScript menu, List<SceneObject> appearing, StickerShelf shelf)
    {
        var ring = parts.Picture(canvas, SelectionRingName, ShellArt.SelectionRing, 0, PictureRowY, 300, 300);
        var marker = ring.Owner.AddComponent<PictureChoiceMarker>();
        for (var i = 0; i < PuzzleArt.PictureCount; i++)
        {
            var index = i;
            var x = PictureX(i);
            var button = parts.Button(canvas, $"Picture{i + 1}", ShellArt.PuzzleThumbnail(i), x, PictureRowY, 260, () => menu.SetThePictureID(index));
            marker.places.Add(new System.Numerics.Vector2(x, PictureRowY));
            appearing.Add(button.Owner);
            shelf.marks.Add(StickerParts.OnButton(parts, button, Collectables.Picture(index)));
        }
        // Last of all, so it never stands empty where the chosen picture has yet to pop in.
        appearing.Add(ring.Owner);
    }

    public const float PictureRowY = 130f;
    public static float PictureX(int index) => -640f + 320f * index;

    // ----- the four layouts -----

    public static CategoryMenuLayout Puzzles => new(
        SceneNames.MenuPuzzles, () => new MenuPuzzlesScript(), ShellArt.PuzzleFamilyBadge,
        [.. PuzzleSize.All.Select((size, i) => new CategoryMenuLayout.Choice(
            size.MenuKey, ShellArt.PuzzleSizeButton(size.Rows), SizeSpacing * (i - (PuzzleSize.All.Count - 1) / 2f), -250, 260))]);

    private const float SizeSpacing = 360f;

    public static CategoryMenuLayout Memory => new(
        SceneNames.MenuMemory, () => new MenuMemoryScript(), ShellArt.MemoryFamilyBadge, MemoryChoices());

    /// <summary>Four sizes across the top row and three below; each shows its board's grid over a bar with one more block filled than the size before.</summary>
    private static CategoryMenuLayout.Choice[] MemoryChoices()
    {
        var table = MenuMemoryScript.Table;
        var choices = new CategoryMenuLayout.Choice[table.Length];
        for (var i = 0; i < table.Length; i++)
        {
            var board = MemoryBoard.All[i];
            var (x, y) = i < 4 ? (-480f + 320f * i, 110f) : (-320f + 320f * (i - 4), -250f);
            choices[i] = new(table[i].Key, ShellArt.MemoryGridButton(board.Columns, board.Rows, i + 1, table.Length), x, y, 260);
        }
        return choices;
    }

    /// <summary>Each level button shows a picture of its own theme, so a child can pick a level without reading.</summary>
    public static CategoryMenuLayout DragAndDrop => Levels(SceneNames.MenuDandD, () => new MenuDandDScript(), ShellArt.DragDropFamilyBadge, MenuDandDScript.Table, DragDropArt.LevelButton);

    public static CategoryMenuLayout FindTheDifference => Levels(SceneNames.MenuFtheD, () => new MenuFtheDScript(), ShellArt.DifferenceFamilyBadge, MenuFtheDScript.Table, DifferenceArt.LevelButton);

    /// <summary>One button per level in a row centred on the screen, level 1 at the left.</summary>
    private static CategoryMenuLayout Levels(string scene, Func<CategoryMenuScript> script, Sprite header, IReadOnlyList<MenuChoice> table, Func<int, Sprite> picture)
    {
        var choices = new CategoryMenuLayout.Choice[table.Count];
        for (var i = 0; i < table.Count; i++)
            choices[i] = new(table[i].Key, picture(i + 1), LevelSpacing * (i - (table.Count - 1) / 2f), -60, LevelSize);
        return new CategoryMenuLayout(scene, script, header, choices);
    }

    // Five across with a finger's gap between them, as large as the row allows.
    private const float LevelSize = 320f;
    private const float LevelSpacing = LevelSize + 40f;
}
