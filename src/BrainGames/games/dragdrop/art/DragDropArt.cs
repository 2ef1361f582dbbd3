using BrainGames.Art;
using BrainGames.Platform.Rendering;

namespace BrainGames.Games.DragAndDrop.Art;

/// <summary>The drag-and-drop pictures, world 0 being level 1.</summary>
public static class DragDropArt
{
    public const int ThemeCount = 5;

    /// <summary>The named picture of a world, painted at the size it is shown.</summary>
    public static Sprite Item(int world, string name, int size)
    {
        DragDropPainter.CheckWorld(world);
        return GameArt.Cached($"dragdrop {world} {name} {size}", size, size, c => DragDropPainter.Item(c, world, name, size));
    }

    /// <summary>The flat shape of the named picture: the place it belongs.</summary>
    public static Sprite Place(int world, string name, int size)
    {
        DragDropPainter.CheckWorld(world);
        return GameArt.Cached($"dragdrop {world} {name} place {size}", size, size, c => DragDropPainter.Place(c, world, name, size));
    }

    public static Sprite Scenery(int world)
    {
        DragDropPainter.CheckWorld(world);
        return GameArt.Cached($"dragdrop {world} scenery", 1920, 1080, c => DragDropPainter.Scenery(c, world));
    }

    /// <summary>The drag-and-drop menu's button for a level: a picture of its world over its stars.</summary>
    public static Sprite LevelButton(int level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, ThemeCount);
        return GameArt.Cached($"button dragdrop level {level}", 240, 240, c => DragDropPainter.LevelButton(c, level - 1, 240));
    }
}
