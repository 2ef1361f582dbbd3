using SkiaSharp;

namespace BrainGames.Art;

/// <summary>White shapes that are tinted when drawn: overlays, sparkles and confetti.</summary>
internal static class PlainShapePainter
{
    /// <summary>The share of its half-width a disc fills: it is opaque up to there, but for its anti-aliased rim.</summary>
    public const float DiscOpaqueShare = 255f / 256f;

    public static void Disc(SKCanvas canvas, int size)
    {
        using var paint = Painter.Fill(SKColors.White);
        // Half a pixel in from the edge, so the anti-aliased rim is not clipped flat.
        canvas.DrawCircle(size / 2f, size / 2f, size / 2f - 1f, paint);
    }

    public static void Star(SKCanvas canvas, int size)
    {
        var rounding = size * 0.1f;
        var centre = new SKPoint(size / 2f, size * 0.535f);
        using var star = ShapePaths.Star(centre, size / 2f - rounding * 0.75f, size * 0.22f);
        // A stroke in the same white rounds off the points.
        using var paint = Painter.Stroke(SKColors.White, rounding);
        paint.Style = SKPaintStyle.StrokeAndFill;
        canvas.DrawPath(star, paint);
    }

    public static void Confetti(SKCanvas canvas, int size)
    {
        using var paint = Painter.Fill(SKColors.White);
        var rect = new SKRect(size * 0.08f, size * 0.25f, size * 0.92f, size * 0.75f);
        canvas.DrawRoundRect(rect, size * 0.12f, size * 0.12f, paint);
    }
}
