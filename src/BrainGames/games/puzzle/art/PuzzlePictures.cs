using SkiaSharp;

namespace BrainGames.Games.Puzzle.Art;

/// <summary>The pictures children put back together, painted on a 1024-unit square edge to edge.</summary>
internal static class PuzzlePictures
{
    public const int Count = 5;
    public const float Design = 1024f;

    private static readonly Action<SKCanvas>[] scenes =
    [
        SunnyHillsPicture.Paint,
        RedCarPicture.Paint,
        FishPicture.Paint,
        ApplePicture.Paint,
        CatPicture.Paint,
    ];

    public static void CheckIndex(int index) => ArgumentOutOfRangeException.ThrowIfNotEqual(index is >= 0 and < Count, true, nameof(index));

    /// <summary>Paints scene <paramref name="index"/> filling a square of <paramref name="size"/> pixels.</summary>
    public static void Paint(SKCanvas canvas, int index, float size)
    {
        CheckIndex(index);
        canvas.Save();
        canvas.Scale(size / Design);
        canvas.ClipRect(new SKRect(0, 0, Design, Design));
        scenes[index](canvas);
        canvas.Restore();
    }
}
