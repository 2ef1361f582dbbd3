using BrainGames.Art;
using BrainGames.Platform.Rendering;

namespace BrainGames.Games.DragAndDrop.Art;

/// <summary>The drag-and-drop pictures, theme 0 being level 1's.</summary>
public static class DragDropArt
{
    /// <summary>The named picture of a theme, painted at the size it is shown.</summary>
    public static Sprite Item(int theme, string name, int size)
    {
        DragDropPainter.CheckTheme(theme);
        return GameArt.Cached($"dragdrop {theme} {name} {size}", size, size, c => DragDropPainter.Item(c, theme, name, size));
    }

    /// <summary>The flat shape of the named picture: the place it belongs.</summary>
    public static Sprite Place(int theme, string name, int size)
    {
        DragDropPainter.CheckTheme(theme);
        return GameArt.Cached($"dragdrop {theme} {name} place {size}", size, size, c => DragDropPainter.Place(c, theme, name, size));
    }

    public static Sprite Scenery(int theme)
    {
        DragDropPainter.CheckTheme(theme);
        return GameArt.Cached($"dragdrop {theme} scenery", 1920, 1080, c => DragDropPainter.Scenery(c, theme));
    }

    /// <summary>The drag-and-drop menu's button for a level: a picture of its theme over its stars.</summary>
    /// <summary>Painted at the size the menu shows it.</summary>
    public const int LevelButtonSize = 320;

    public static Sprite LevelButton(int level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, DragDropLevel.Ring.Count);
        return GameArt.Cached($"button dragdrop level {level}", LevelButtonSize, LevelButtonSize, c => DragDropPainter.LevelButton(c, level - 1, LevelButtonSize));
    }
}
