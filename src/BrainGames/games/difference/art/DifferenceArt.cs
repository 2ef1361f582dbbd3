using BrainGames.Art;
using BrainGames.Platform.Rendering;

namespace BrainGames.Games.Difference.Art;

/// <summary>The find-the-difference pictures, their differences' areas and the marks of a find.</summary>
public static class DifferenceArt
{
    public const int PictureWidth = DifferencePainting.Width;

    public const int PictureHeight = DifferencePainting.Height;

    /// <summary>A level's picture: the first form of every difference, or with <paramref name="changed"/> the other form of all seven.</summary>
    public static Sprite Picture(int level, bool changed)
    {
        var painting = DifferenceLevel.Ring.Numbered(level).Painting;
        var changes = changed ? DifferenceChanges.All : DifferenceChanges.None;
        return GameArt.Cached($"difference {painting.Name} {(changed ? "right" : "left")}", DifferencePainting.Width, DifferencePainting.Height, c => painting.Paint(c, changes));
    }

    /// <summary>Where a level's seven differences lie, difference 1 first, in picture pixels.</summary>
    public static IReadOnlyList<DifferenceArea> Areas(int level) => DifferenceLevel.Ring.Numbered(level).Painting.Areas;

    /// <summary>A bright ring drawn round a found difference, filling a <paramref name="width"/> x <paramref name="height"/> oval.</summary>
    public static Sprite FoundRing(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 64);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 64);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(width, 1024);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(height, 1024);
        return GameArt.Cached($"found ring {width}x{height}", width, height, c => DifferenceMarkPainter.Ring(c, width, height));
    }

    /// <summary>One marker of the row that counts found differences: waiting, or filled.</summary>
    public static Sprite FoundMarker(bool found) =>
        GameArt.Cached($"found marker {(found ? "full" : "empty")}", 96, 96, c => DifferenceMarkPainter.Marker(c, 96, found));

    /// <summary>A find-the-difference level's menu button: a little window onto its painting over as many stars as its number.</summary>
    /// <summary>Painted at the size the menu shows it.</summary>
    public const int LevelButtonSize = 320;

    public static Sprite LevelButton(int level)
    {
        var painting = DifferenceLevel.Ring.Numbered(level).Painting;
        return GameArt.Cached($"button difference level {level}", LevelButtonSize, LevelButtonSize, c => DifferenceMarkPainter.LevelButton(c, painting, level, LevelButtonSize));
    }
}
