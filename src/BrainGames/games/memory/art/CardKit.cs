/*
 * Turns coordinates on a 256-unit square into outlined shapes, so that the card pictures share one
 * line style. Filled shapes end in Part, which fills and outlines a path, while open lines go
 * through Limb, which strokes the path twice. Dot, Eye and Smile add details without that outline.
 * No state is kept between calls; helpers that return a path leave its disposal to the caller, and
 * the drawing helpers dispose the paths they create.
 */
using BrainGames.Art;
using SkiaSharp;

namespace BrainGames.Games.Memory.Art;

/// <summary>
/// The few strokes every memory card picture is made of, on a 256-unit square: filled parts with
/// the navy outline, ovals, polygons, leaves and limbs.
/// </summary>
internal static class CardKit
{
    public const float Design = 256f;
    /// <summary>
    /// Other widths scale from this one: a leaf's outline is 0.8 of it, 5.6, and a limb's rim adds
    /// 1.6 of it, 11.2, shared by both sides.
    /// </summary>
    public const float Outline = 7f;

    /// <summary>
    /// With gloss, the outline is stroked a second time so that the highlight ends up beneath it.
    /// The shape stays the caller's to dispose.
    /// </summary>
    public static void Part(SKCanvas canvas, SKPath shape, SKColor fill, bool gloss = false, float outline = Outline)
    {
        Painter.Shape(canvas, shape, fill, outline);
        if (!gloss) return;
        Painter.Gloss(canvas, shape, 0.5f);
        using var edge = Painter.Stroke(ArtPalette.Navy, outline);
        canvas.DrawPath(shape, edge);
    }

    public static void Oval(SKCanvas canvas, float x, float y, float rx, float ry, SKColor fill, bool gloss = false)
    {
        using var oval = OvalPath(x, y, rx, ry);
        Part(canvas, oval, fill, gloss);
    }

    /// <summary>
    /// Takes a centre and two radii, not a width and height.
    /// </summary>
    public static SKPath OvalPath(float x, float y, float rx, float ry)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry));
        return path;
    }

    /// <summary>
    /// Needs at least one point, since the first is read unchecked; closing the path joins the last
    /// point to the first.
    /// </summary>
    public static SKPath Polygon(params (float X, float Y)[] points)
    {
        var path = new SKPath();
        path.MoveTo(points[0].X, points[0].Y);
        for (var i = 1; i < points.Length; i++) path.LineTo(points[i].X, points[i].Y);
        path.Close();
        return path;
    }

    public static void Box(SKCanvas canvas, float left, float top, float right, float bottom, float radius, SKColor fill, bool gloss = false)
    {
        using var box = Painter.RoundRect(new SKRect(left, top, right, bottom), radius);
        Part(canvas, box, fill, gloss);
    }

    /// <summary>A thick line with a navy rim: legs, stems, strings, tentacles.</summary>
    public static void Limb(SKCanvas canvas, SKPath line, SKColor fill, float width)
    {
        // The wider navy stroke goes first and the fill covers its middle: width 22 gives 33.2 of
        // navy, leaving 5.6 showing on each side.
        using var edge = Painter.Stroke(ArtPalette.Navy, width + Outline * 1.6f);
        canvas.DrawPath(line, edge);
        using var body = Painter.Stroke(fill, width);
        canvas.DrawPath(line, body);
    }

    public static void Line(SKCanvas canvas, float x1, float y1, float x2, float y2, SKColor fill, float width)
    {
        using var line = new SKPath();
        line.MoveTo(x1, y1);
        line.LineTo(x2, y2);
        Limb(canvas, line, fill, width);
    }

    /// <summary>A pointed leaf from its stem end, turned by <paramref name="degrees"/> (0 points right).</summary>
    public static void Leaf(SKCanvas canvas, float x, float y, float length, float degrees, SKColor fill)
    {
        // Built along the x axis from the origin, then turned, then moved; moving first would
        // swing the leaf around the canvas origin instead of its stem end. Negative degrees point
        // upwards, and a leaf is about 0.42 of its length across.
        using var leaf = new SKPath();
        leaf.MoveTo(0, 0);
        leaf.QuadTo(length * 0.5f, -length * 0.42f, length, 0);
        leaf.QuadTo(length * 0.5f, length * 0.42f, 0, 0);
        leaf.Close();
        leaf.Transform(SKMatrix.CreateRotationDegrees(degrees));
        leaf.Transform(SKMatrix.CreateTranslation(x, y));
        Part(canvas, leaf, fill, outline: Outline * 0.8f);
    }

    public static void Dot(SKCanvas canvas, float x, float y, float radius, SKColor fill)
    {
        using var paint = Painter.Fill(fill);
        canvas.DrawCircle(x, y, radius, paint);
    }

    /// <summary>One round eye with a glint, for side views that show a single eye.</summary>
    public static void Eye(SKCanvas canvas, float x, float y, float radius)
    {
        Dot(canvas, x, y, radius, ArtPalette.Navy);
        Painter.Glint(canvas, x + radius * 0.3f, y - radius * 0.35f, radius * 0.4f);
    }

    public static void Smile(SKCanvas canvas, float x, float y, float width)
    {
        using var smile = new SKPath();
        // The curve dips half as far as its control point: width 90 puts that 63 below the ends
        // and the lowest point 31.5 below. The stroke is then 16.2 thick, while width 14 would
        // give 2.52 and is raised to 3.
        smile.MoveTo(x - width / 2, y);
        smile.QuadTo(x, y + width * 0.7f, x + width / 2, y);
        using var paint = Painter.Stroke(ArtPalette.Navy, Math.Max(3f, width * 0.18f));
        canvas.DrawPath(smile, paint);
    }

    /// <summary>
    /// Gives a fully opaque colour.
    /// </summary>
    public static SKColor Rgb(byte r, byte g, byte b) => new(r, g, b);
}
