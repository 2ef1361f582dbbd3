using BrainGames.Art;
using SkiaSharp;

namespace BrainGames.PlayTime.Art;

/// <summary>The quiet pictures of the break: a sleepy moon, a soft cloud to sleep on, and the letter of a snore.</summary>
internal static class BreakPainter
{
    private static readonly SKColor MoonYellow = new(255, 236, 150);
    private static readonly SKColor CloudWhite = new(245, 248, 255);

    /// <summary>A crescent moon with its eyes shut.</summary>
    public static void Moon(SKCanvas canvas, int size)
    {
        canvas.Scale(size / 300f);
        using var disc = Painter.Circle(150, 150, 120);
        using var bite = Painter.Circle(205, 110, 100);
        using var crescent = disc.Op(bite, SKPathOp.Difference);
        Painter.Shadow(canvas, crescent, 8, 8);
        Painter.Shape(canvas, crescent, MoonYellow, 9);
        Painter.Gloss(canvas, crescent, 0.5f);
        using var lid = Painter.Stroke(ArtPalette.Navy, 7);
        using var eye = new SKPath();
        eye.MoveTo(72, 150);
        eye.QuadTo(88, 166, 104, 150);
        canvas.DrawPath(eye, lid);
        using var smile = new SKPath();
        smile.MoveTo(84, 196);
        smile.QuadTo(100, 210, 118, 192);
        canvas.DrawPath(smile, lid);
        using var cheek = Painter.Fill(ArtPalette.Cheek);
        canvas.DrawOval(78, 178, 14, 9, cheek);
    }

    /// <summary>A wide puffy cloud to lie on.</summary>
    public static void Cloud(SKCanvas canvas, int width, int height)
    {
        canvas.Scale(width / 700f, height / 300f);
        (float X, float Y, float R)[] puffs = [(150, 170, 80), (270, 120, 100), (430, 120, 95), (550, 170, 80)];
        // Puffs along the top over a rounded base, so the cloud sits flat without a cut edge.
        using var shape = Painter.RoundRect(new SKRect(70, 150, 630, 250), 50);
        foreach (var (x, y, r) in puffs)
        {
            using var puff = Painter.Circle(x, y, r);
            using var joined = shape.Op(puff, SKPathOp.Union);
            shape.Reset();
            shape.AddPath(joined);
        }
        Painter.Shadow(canvas, shape, 10, 10);
        Painter.Shape(canvas, shape, CloudWhite, 9);
        Painter.Gloss(canvas, shape, 0.7f);
    }

    /// <summary>A "z" drawn in one thick navy-edged stroke, rising from a sleeper.</summary>
    public static void Snore(SKCanvas canvas, int size)
    {
        var s = size / 100f;
        canvas.Scale(s);
        using var z = new SKPath();
        z.MoveTo(26, 26);
        z.LineTo(74, 26);
        z.LineTo(26, 74);
        z.LineTo(74, 74);
        using var edge = Painter.Stroke(ArtPalette.Navy, 22);
        canvas.DrawPath(z, edge);
        using var fill = Painter.Stroke(SKColors.White, 11);
        canvas.DrawPath(z, fill);
    }
}
