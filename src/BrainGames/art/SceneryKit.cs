using SkiaSharp;

namespace BrainGames.Art;

/// <summary>Pieces of scenery the puzzle pictures share, drawn on the 1024-unit square.</summary>
internal static class SceneryKit
{
    public const float Outline = 10f;

    public static void Sky(SKCanvas canvas, float bottom, SKColor top, SKColor horizon)
    {
        using var paint = Painter.Fill(SKColors.White);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, bottom), [top, horizon], SKShaderTileMode.Clamp);
        paint.Shader = shader;
        canvas.DrawRect(new SKRect(0, 0, 1024, bottom), paint);
    }

    public static void Cloud(SKCanvas canvas, float x, float y, float scale)
    {
        (float X, float Y, float R)[] puffs = [(-60, 10, 42), (-10, -18, 58), (52, 0, 46), (0, 24, 44)];
        var cloud = new SKPath();
        foreach (var (px, py, r) in puffs)
        {
            using var puff = Painter.Circle(x + px * scale, y + py * scale, r * scale);
            using var joined = cloud.Op(puff, SKPathOp.Union);
            cloud.Dispose();
            cloud = new SKPath(joined);
        }
        Painter.Shape(canvas, cloud, SKColors.White, Outline * 0.8f);
        cloud.Dispose();
    }

    /// <summary>A sun with rays and a face; <paramref name="radius"/> is the disc without rays.</summary>
    public static void Sun(SKCanvas canvas, SKPoint centre, float radius, bool face = true)
    {
        using var rays = new SKPath();
        for (var i = 0; i < 12; i++)
        {
            var angle = i * MathF.PI / 6 + 0.13f;
            rays.MoveTo(centre.X + MathF.Cos(angle) * radius * 1.28f, centre.Y + MathF.Sin(angle) * radius * 1.28f);
            rays.LineTo(centre.X + MathF.Cos(angle) * radius * 1.6f, centre.Y + MathF.Sin(angle) * radius * 1.6f);
        }
        using var rayEdge = Painter.Stroke(ArtPalette.Navy, radius * 0.2f + Outline);
        canvas.DrawPath(rays, rayEdge);
        using var rayFill = Painter.Stroke(ArtPalette.SunnyYellow, radius * 0.2f);
        canvas.DrawPath(rays, rayFill);

        using var disc = Painter.Circle(centre.X, centre.Y, radius);
        Painter.Shape(canvas, disc, ArtPalette.SunnyYellow, Outline);
        Painter.Gloss(canvas, disc, 0.6f);
        using var edge = Painter.Stroke(ArtPalette.Navy, Outline);
        canvas.DrawPath(disc, edge);
        if (face)
            Painter.Face(canvas, new SKPoint(centre.X, centre.Y + radius * 0.08f), radius * 1.35f);
    }

    public static void Flower(SKCanvas canvas, float x, float y, SKColor petals, float size = 1f)
    {
        using var stem = Painter.Stroke(ArtPalette.Darker(ArtPalette.LeafGreen, 0.3f), 8 * size);
        canvas.DrawLine(x, y, x, y + 60 * size, stem);
        for (var i = 0; i < 5; i++)
        {
            var angle = i * MathF.PI * 2 / 5 - MathF.PI / 2;
            using var petal = Painter.Circle(x + MathF.Cos(angle) * 20 * size, y + MathF.Sin(angle) * 20 * size, 16 * size);
            Painter.Shape(canvas, petal, petals, 6 * size);
        }
        using var middle = Painter.Circle(x, y, 13 * size);
        Painter.Shape(canvas, middle, ArtPalette.SunnyYellow, 6 * size);
    }

    /// <summary>A gently rounded hill whose top is at <paramref name="top"/> and which runs off the bottom.</summary>
    public static SKPath Hill(float left, float right, float top, float bottom)
    {
        var hill = new SKPath();
        hill.MoveTo(left, bottom + 20);
        hill.LineTo(left, top + (bottom - top) * 0.55f);
        hill.CubicTo(left + (right - left) * 0.2f, top, left + (right - left) * 0.8f, top, right, top + (bottom - top) * 0.55f);
        hill.LineTo(right, bottom + 20);
        hill.Close();
        return hill;
    }

    /// <summary>
    /// Small motifs over an area on a staggered grid, each nudged a little from its place by a
    /// fixed pattern, so a plain background has something of its own in every part of it (every
    /// piece of a cut puzzle shows a different bit). Painted before the main objects, which cover it.
    /// </summary>
    public static void Sprinkle(SKCanvas canvas, SKRect area, float spacing, Action<SKCanvas, float, float, int> motif)
    {
        var row = 0;
        var index = 0;
        for (var y = area.Top + spacing / 2; y < area.Bottom; y += spacing * 0.87f, row++)
            for (var x = area.Left + spacing / 2 + (row % 2) * spacing / 2; x < area.Right; x += spacing, index++)
            {
                // A fixed scatter of up to a fifth of the spacing, the same every time it is painted.
                var jx = ((index * 37 + row * 11) % 9 - 4) / 20f * spacing;
                var jy = ((index * 53 + row * 7) % 9 - 4) / 20f * spacing;
                motif(canvas, x + jx, y + jy, index);
            }
    }

    /// <summary>A little bird in flight, two curved wings.</summary>
    public static void Bird(SKCanvas canvas, float x, float y, float size)
    {
        using var wings = new SKPath();
        wings.MoveTo(x - size, y);
        wings.QuadTo(x - size / 2, y - size * 0.6f, x, y);
        wings.QuadTo(x + size / 2, y - size * 0.6f, x + size, y);
        using var stroke = Painter.Stroke(ArtPalette.Navy, Math.Max(4, size * 0.22f));
        stroke.StrokeCap = SKStrokeCap.Round;
        canvas.DrawPath(wings, stroke);
    }

    public static void Bubble(SKCanvas canvas, float x, float y, float radius)
    {
        using var bubble = Painter.Circle(x, y, radius);
        using var fill = Painter.Fill(SKColors.White.WithAlpha(90));
        canvas.DrawPath(bubble, fill);
        using var edge = Painter.Stroke(ArtPalette.Navy, Math.Max(4, radius * 0.18f));
        canvas.DrawPath(bubble, edge);
        Painter.Glint(canvas, x - radius * 0.35f, y - radius * 0.35f, radius * 0.25f);
    }
}
