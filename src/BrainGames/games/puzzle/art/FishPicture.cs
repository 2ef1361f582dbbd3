/*
 * Paints the underwater scene in the 1024-unit square that PuzzlePictures.Paint has already scaled
 * and clipped, so shapes may run past the edges and are cut off there. Paint is the entry point,
 * and the order of its calls is the layering: water and light rays, small bubbles, sand with its
 * plants and stones, the fish, then the large bubbles. The helpers place their shapes in those
 * same units, and nothing is kept from one call to the next.
 */
using BrainGames.Art;
using SkiaSharp;

namespace BrainGames.Games.Puzzle.Art;

/// <summary>Puzzle picture: a cheerful fish blowing bubbles under the sea.</summary>
internal static class FishPicture
{
    public static void Paint(SKCanvas canvas)
    {
        SceneryKit.Sky(canvas, 1024, ArtPalette.Lighter(ArtPalette.Aqua, 0.2f), new SKColor(0, 140, 220));
        using var rays = Painter.Fill(SKColors.White.WithAlpha(40));
        // Each ray is a slanted strip, 100 units wide at the top and 80 at the bottom, leaning
        // left as it falls. For i = 2 the top runs from 720 to 820 and the foot from 580 to 660.
        for (var i = 0; i < 3; i++)
        {
            using var ray = new SKPath();
            ray.MoveTo(120 + i * 300, 0);
            ray.LineTo(220 + i * 300, 0);
            ray.LineTo(60 + i * 300, 900);
            ray.LineTo(-20 + i * 300, 900);
            ray.Close();
            canvas.DrawPath(ray, rays);
        }

        // Little bubbles all through the water, so every piece shows some.
        SceneryKit.Sprinkle(canvas, new SKRect(0, 0, 1024, 860), 140, (c, x, y, i) => SceneryKit.Bubble(c, x, y, 10 + i % 3 * 5));

        using var sand = SceneryKit.Hill(-200, 1224, 850, 1100);
        Painter.Shape(canvas, sand, new SKColor(255, 222, 150), SceneryKit.Outline);
        using (var grains = Painter.Fill(new SKColor(225, 180, 110)))
            SceneryKit.Sprinkle(canvas, new SKRect(0, 880, 1024, 1024), 60, (c, x, y, _) => c.DrawCircle(x, y, 5, grains));
        // The plants root at y 1000, so they go on after the sand or it would cover their feet.
        Seaweed(canvas, 110, ArtPalette.LeafGreen);
        Seaweed(canvas, 190, ArtPalette.Chartreuse);
        Seaweed(canvas, 880, ArtPalette.LeafGreen);
        Shell(canvas, 760, 935);
        Pebble(canvas, 330, 950, ArtPalette.Orchid);
        Pebble(canvas, 560, 965, ArtPalette.HotPink);

        Fish(canvas);

        // These come after the fish so that it cannot hide them. The first three shrink from 42 to
        // 22 as they climb from y 330 to 120 on the side the fish faces.
        SceneryKit.Bubble(canvas, 770, 330, 42);
        SceneryKit.Bubble(canvas, 830, 220, 30);
        SceneryKit.Bubble(canvas, 790, 120, 22);
        SceneryKit.Bubble(canvas, 200, 200, 26);
        SceneryKit.Bubble(canvas, 260, 130, 16);
    }

    /// <summary>
    /// Builds the fish from back to front, facing right. Tail and top fin precede the body, which
    /// hides their inner ends: the tail's tip at x 300 lies 50 units inside the body's left edge at
    /// 250.
    /// </summary>
    private static void Fish(SKCanvas canvas)
    {
        using var tail = new SKPath();
        tail.MoveTo(300, 520);
        tail.CubicTo(220, 420, 160, 380, 140, 400);
        tail.CubicTo(170, 470, 170, 570, 140, 640);
        tail.CubicTo(160, 660, 220, 620, 300, 520);
        tail.Close();
        Painter.Shape(canvas, tail, ArtPalette.HotPink, SceneryKit.Outline);

        using var topFin = new SKPath();
        topFin.MoveTo(380, 380);
        topFin.CubicTo(420, 270, 540, 250, 600, 340);
        topFin.Close();
        Painter.Shape(canvas, topFin, ArtPalette.HotPink, SceneryKit.Outline);

        using var body = new SKPath();
        body.AddOval(new SKRect(250, 330, 760, 710));
        Painter.Shape(canvas, body, ArtPalette.Orange, SceneryKit.Outline);

        // Stripes show it is a fish and not a ball.
        canvas.Save();
        // The bands run from y 300 to 740 while the body spans only 330 to 710, so the clip trims
        // them to its curve. Restore must follow, or the clip would also cut the fins, the face
        // and the bubbles drawn later.
        canvas.ClipPath(body, antialias: true);
        using var stripe = Painter.Stroke(ArtPalette.SunnyYellow, 40);
        // The 56-wide navy line goes under the 40-wide yellow one, leaving 8 units of navy on
        // either side.
        using var stripeEdge = Painter.Stroke(ArtPalette.Navy, 56);
        foreach (var x in new[] { 390f, 480f })
        {
            using var band = new SKPath();
            band.MoveTo(x, 300);
            // The control point 40 units to the left bows the band by half that: the one at x 390
            // passes through 370 at mid-height.
            band.QuadTo(x - 40, 520, x, 740);
            canvas.DrawPath(band, stripeEdge);
            canvas.DrawPath(band, stripe);
        }
        canvas.Restore();
        Painter.Gloss(canvas, body, 0.55f);
        // The edge is stroked again because the stripes and the gloss have been painted up to it.
        using var edge = Painter.Stroke(ArtPalette.Navy, SceneryKit.Outline);
        canvas.DrawPath(body, edge);

        using var sideFin = new SKPath();
        sideFin.MoveTo(470, 590);
        sideFin.CubicTo(520, 600, 560, 640, 540, 690);
        sideFin.CubicTo(500, 680, 470, 640, 470, 590);
        sideFin.Close();
        Painter.Shape(canvas, sideFin, ArtPalette.HotPink, SceneryKit.Outline * 0.8f);

        Painter.Face(canvas, new SKPoint(640, 500), 170);
    }

    /// <summary>
    /// Draws one stem from y 1000 up to 640. The opposite control points give it an S shape that
    /// sways about 17 units to each side of x. The path is open, so a 46-wide navy stroke under a
    /// 28-wide coloured one makes its outline, 9 units a side.
    /// </summary>
    private static void Seaweed(SKCanvas canvas, float x, SKColor colour)
    {
        using var weed = new SKPath();
        weed.MoveTo(x, 1000);
        weed.CubicTo(x - 60, 860, x + 60, 780, x, 640);
        using var edge = Painter.Stroke(ArtPalette.Navy, 46);
        canvas.DrawPath(weed, edge);
        using var fill = Painter.Stroke(colour, 28);
        canvas.DrawPath(weed, fill);
    }

    private static void Shell(SKCanvas canvas, float x, float y)
    {
        using var shell = new SKPath();
        shell.MoveTo(x - 50, y + 30);
        shell.CubicTo(x - 60, y - 40, x + 60, y - 40, x + 50, y + 30);
        shell.Close();
        Painter.Shape(canvas, shell, ArtPalette.Lighter(ArtPalette.HotPink, 0.45f), 8);
        using var ribs = Painter.Stroke(ArtPalette.Navy, 5);
        // The five ribs fan out from one point near the base, and Math.Abs(i) lowers the outer
        // tips to follow the rounded top. The middle rib ends at y - 14, the outermost ones at y +
        // 2.
        for (var i = -2; i <= 2; i++)
            canvas.DrawLine(x, y + 28, x + i * 20, y - 14 + Math.Abs(i) * 8, ribs);
    }

    private static void Pebble(SKCanvas canvas, float x, float y, SKColor colour)
    {
        using var pebble = new SKPath();
        pebble.AddOval(new SKRect(x - 40, y - 24, x + 40, y + 24));
        Painter.Shape(canvas, pebble, colour, 8);
    }
}
