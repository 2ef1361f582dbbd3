using BrainGames.Art;
using BrainGames.Games.DragAndDrop;
using BrainGames.Games.Puzzle;
using BrainGames.Games.Puzzle.Art;
using BrainGames.Platform.Rendering;

namespace BrainGames.Shell.Art;

/// <summary>The pictures of the start screen and the menus: the title, the game families' buttons and badges, and the category menus' choice buttons.</summary>
public static class ShellArt
{
    public static Sprite Title => GameArt.Cached("title", 1200, 420, c => TitlePainter.Paint(c, 1200, 420));

    public static Sprite PuzzleFamilyButton => GameArt.Cached("button puzzles", 320, 320, c => FamilyButtonPainter.Puzzles(c, 320));

    public static Sprite MemoryFamilyButton => GameArt.Cached("button memory", 320, 320, c => FamilyButtonPainter.Memory(c, 320));

    public static Sprite DragDropFamilyButton => GameArt.Cached("button dragdrop", 320, 320, c => FamilyButtonPainter.DragDrop(c, 320));

    public static Sprite DifferenceFamilyButton => GameArt.Cached("button difference", 320, 320, c => FamilyButtonPainter.Difference(c, 320));

    /// <summary>The family's picture on a flat disc, for the top of its menu: a title, not a button.</summary>
    public static Sprite PuzzleFamilyBadge => GameArt.Cached("badge puzzles", 220, 220, c => FamilyButtonPainter.Badge(c, 220, FamilyButtonPainter.PuzzlePicture));

    public static Sprite MemoryFamilyBadge => GameArt.Cached("badge memory", 220, 220, c => FamilyButtonPainter.Badge(c, 220, FamilyButtonPainter.MemoryPicture));

    public static Sprite DragDropFamilyBadge => GameArt.Cached("badge dragdrop", 220, 220, c => FamilyButtonPainter.Badge(c, 220, FamilyButtonPainter.DragDropPicture));

    public static Sprite DifferenceFamilyBadge => GameArt.Cached("badge difference", 220, 220, c => FamilyButtonPainter.Badge(c, 220, FamilyButtonPainter.DifferencePicture));

    public static Sprite PuzzleThumbnail(int index)
    {
        PuzzlePictures.CheckIndex(index);
        return GameArt.Cached($"puzzle thumbnail {index}", 260, 260, c => ChoiceButtonPainter.Thumbnail(c, index, 260));
    }

    /// <summary>Drawn centred on a chosen 260x260 thumbnail.</summary>
    public static Sprite SelectionRing => GameArt.Cached("selection ring", 300, 300, c => ChoiceButtonPainter.SelectionRing(c, 300));

    /// <summary>An <paramref name="n"/> by <paramref name="n"/> grid of tiles, so more pieces look like more pieces.</summary>
    public static Sprite PuzzleSizeButton(int n)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(n, 2);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(n, 6);
        return GameArt.Cached($"button puzzle {n}x{n}", 260, 260, c => ChoiceButtonPainter.PuzzleSize(c, n, 260));
    }

    /// <summary>
    /// Columns across and rows down of little card backs, as the memory table will be laid out, over
    /// a bar of <paramref name="places"/> blocks, the first <paramref name="filled"/> coloured in, that tells
    /// the sizes apart for a child who cannot count cards yet.
    /// </summary>
    public static Sprite MemoryGridButton(int cols, int rows, int filled, int places)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(cols, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(cols, 8);
        ArgumentOutOfRangeException.ThrowIfLessThan(rows, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(rows, 8);
        ArgumentOutOfRangeException.ThrowIfLessThan(filled, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(filled, places);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(places, 8);
        return GameArt.Cached($"button memory {cols}x{rows} {filled}/{places}", 260, 260, c => ChoiceButtonPainter.MemoryGrid(c, cols, rows, filled, places, 260));
    }
}
