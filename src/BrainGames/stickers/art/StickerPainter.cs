using BrainGames.Art;
using SkiaSharp;

namespace BrainGames.Stickers.Art;

/// <summary>
/// What a child collects: a round green rosette with a white tick, stuck on the corner of what
/// was finished (round and green, so it never reads as the yellow stars of a level), and the
/// stars of the main menu's row.
/// </summary>
internal static class StickerPainter
{
    private const float Design = 200f;
    // A star not yet earned is a dark slot waiting for its yellow: a pale one melted into the pale
    // backgrounds as a whole.
    private static readonly SKColor SlotStar = new(66, 76, 122);

    public static void Sticker(SKCanvas canvas, int size)
    {
        canvas.Scale(size / Design);
        var centre = new SKPoint(100, 96);
        using var rosette = Rosette(centre, 84, 74, 14);
        Painter.Shadow(canvas, rosette, 6, 5);
        Painter.Shape(canvas, rosette, ArtPalette.LeafGreen, 8);
        using var inner = Painter.Circle(centre.X, centre.Y, 56);
        using var rim = Painter.Stroke(SKColors.White, 8);
        canvas.DrawPath(inner, rim);
        Painter.Gloss(canvas, inner, 0.5f);

        using var tick = new SKPath();
        tick.MoveTo(70, 98);
        tick.LineTo(92, 120);
        tick.LineTo(132, 76);
        using var tickEdge = Painter.Stroke(ArtPalette.Navy, 30);
        canvas.DrawPath(tick, tickEdge);
        using var tickFill = Painter.Stroke(SKColors.White, 16);
        canvas.DrawPath(tick, tickFill);
    }

    /// <summary>
    /// One star of the main menu's row, straight on the moving background: yellow and shining once
    /// earned, pale before. Both keep a whole navy outline, so each reads on every colour it crosses.
    /// </summary>
    public static void RowStar(SKCanvas canvas, int size, bool earned)
    {
        var centre = new SKPoint(size / 2f, size * 0.53f);
        var radius = size * 0.42f;
        Painter.OutlinedStar(canvas, centre, radius, earned ? ArtPalette.SunnyYellow : SlotStar, size * 0.09f, shadow: earned);
        if (!earned) return;
        using var star = ShapePaths.Star(centre, radius, radius * 0.5f);
        Painter.Gloss(canvas, star, 0.6f);
    }

    /// <summary>A round badge edged with bumps, like a rosette.</summary>
    private static SKPath Rosette(SKPoint centre, float outer, float inner, int bumps)
    {
        var path = new SKPath();
        for (var i = 0; i <= bumps * 2; i++)
        {
            var angle = MathF.PI * i / bumps - MathF.PI / 2;
            var r = i % 2 == 0 ? outer : inner;
            var point = new SKPoint(centre.X + MathF.Cos(angle) * r, centre.Y + MathF.Sin(angle) * r);
            if (i == 0) path.MoveTo(point);
            else
            {
                var mid = MathF.PI * (i - 0.5f) / bumps - MathF.PI / 2;
                path.QuadTo(centre.X + MathF.Cos(mid) * (outer + 6), centre.Y + MathF.Sin(mid) * (outer + 6), point.X, point.Y);
            }
        }
        path.Close();
        return path;
    }
}
