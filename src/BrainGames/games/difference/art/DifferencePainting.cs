using BrainGames.Art;
using SkiaSharp;

namespace BrainGames.Games.Difference.Art;

/// <summary>
/// One find-the-difference painting: a single routine that shows each of the seven
/// differences in its first or its changed form, and the area each difference lies in.
/// The left picture is the routine with nothing changed, the right one with everything changed,
/// so the two can differ nowhere else.
/// </summary>
internal sealed class DifferencePainting
{
    public const int DifferenceCount = DifferenceLevelScript.DifferenceCount;
    public const int Width = 900;
    public const int Height = 820;

    private const float Corner = 36f;
    private const float FrameWidth = 8f;

    private readonly Action<SKCanvas, DifferenceChanges> paint;

    public DifferencePainting(string name, DifferenceArea[] areas, Action<SKCanvas, DifferenceChanges> paint)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(areas.Length, DifferenceCount, nameof(areas));
        Name = name;
        Areas = areas;
        this.paint = paint;
    }

    public string Name { get; }
    public IReadOnlyList<DifferenceArea> Areas { get; }

    /// <summary>Paints the picture filling a <see cref="Width"/> x <see cref="Height"/> picture scaled by <paramref name="scale"/>.</summary>
    public void Paint(SKCanvas canvas, DifferenceChanges changes, float scale = 1f)
    {
        canvas.Save();
        canvas.Scale(scale);
        using var frame = Painter.RoundRect(new SKRect(0, 0, Width, Height), Corner);
        canvas.ClipPath(frame, antialias: true);
        paint(canvas, changes);
        // Drawn the same over both pictures, so it frames them without making a difference.
        using var edge = Painter.Stroke(ArtPalette.Navy, FrameWidth * 2);
        canvas.DrawPath(frame, edge);
        canvas.Restore();
    }
}
