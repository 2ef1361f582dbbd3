using BrainGames.Games.Puzzle.Art;
using BrainGames.Shell;

namespace BrainGames.Stickers;

/// <summary>
/// Everything a child can finish, by the names it is kept under: each board and level by its
/// scene's name, each puzzle picture by its place in the puzzle menu. Derived from the menus'
/// tables, so a new board or level is collectable without being listed here.
/// </summary>
public static class Collectables
{
    /// <summary>The boards and levels of each family, in the order of the main menu's buttons.</summary>
    public static IReadOnlyList<Family> Families { get; } =
    [
        new("Puzzles", Scenes(MenuPuzzlesScript.Table)),
        new("Memory", Scenes(MenuMemoryScript.Table)),
        new("DragAndDrop", Scenes(MenuDandDScript.Table)),
        new("FindTheDifference", Scenes(MenuFtheDScript.Table)),
    ];

    /// <summary>The puzzle picture of index 0 to 4, whichever board it was put together on.</summary>
    public static string Picture(int index) => $"Puzzle picture {index + 1}";

    /// <summary>The picture finished with a puzzle board, or null for an index the menu never offers.</summary>
    public static string? PictureOrNone(int index) => index >= 0 && index < PuzzleArt.PictureCount ? Picture(index) : null;

    /// <summary>Every name a finish is kept under, the pictures last.</summary>
    public static IReadOnlyList<string> All { get; } =
        [.. Families.SelectMany(f => f.Things), .. Enumerable.Range(0, PuzzleArt.PictureCount).Select(Picture)];

    private static string[] Scenes(IEnumerable<MenuChoice> table) => table.Select(c => c.Scene).ToArray();

    /// <summary>A game family: the main menu's button for it, and its boards or levels.</summary>
    public sealed record Family(string Button, IReadOnlyList<string> Things);
}
