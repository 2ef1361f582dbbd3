using BrainGames.Art;
using SkiaSharp;

namespace BrainGames.Games.Difference.Art;

/// <summary>Placing the pieces of a find-the-difference painting: moved, scaled and turned the other way.</summary>
internal static class DifferenceKit
{
    public const float Outline = 8f;

    /// <summary>Draws a figure painted around its own origin at a place, scale and facing.</summary>
    public static void At(SKCanvas canvas, float x, float y, float scale, Action<SKCanvas> figure, bool mirrored = false)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(mirrored ? -scale : scale, scale);
        figure(canvas);
        canvas.Restore();
    }

    public static void Oval(SKCanvas canvas, SKRect bounds, SKColor fill, float outline = Outline)
    {
        using var path = new SKPath();
        path.AddOval(bounds);
        Painter.Shape(canvas, path, fill, outline);
    }

    public static void Disc(SKCanvas canvas, float x, float y, float radius, SKColor fill, float outline = Outline)
    {
        using var path = Painter.Circle(x, y, radius);
        Painter.Shape(canvas, path, fill, outline);
    }

    public static void Box(SKCanvas canvas, SKRect bounds, SKColor fill, float corner = 0f, float outline = Outline)
    {
        using var path = Painter.RoundRect(bounds, corner);
        Painter.Shape(canvas, path, fill, outline);
    }

    /// <summary>A thick navy-edged line, for stems, legs, strings and masts.</summary>
    public static void Line(SKCanvas canvas, SKPoint from, SKPoint to, SKColor colour, float width)
    {
        using var edge = Painter.Stroke(ArtPalette.Navy, width + Outline);
        canvas.DrawLine(from, to, edge);
        using var fill = Painter.Stroke(colour, width);
        canvas.DrawLine(from, to, fill);
    }

    public static void Polygon(SKCanvas canvas, SKColor fill, params SKPoint[] points)
    {
        using var path = new SKPath();
        path.AddPoly(points, close: true);
        Painter.Shape(canvas, path, fill, Outline);
    }
}
