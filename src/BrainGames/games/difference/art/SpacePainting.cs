/*
 * Paints a space scene from back to front on a 900 by 820 area, where seven flags decide which
 * details are missing, added, recoloured, enlarged, turned or surprised. Painting joins the Areas
 * table to the Paint method, and Paint builds the full scene from the flags alone, so equal flags
 * give an equal picture. Flag n goes with entry n - 1 of Areas, and positions are written out in
 * both places, so they have to be changed together. The rocket and the alien draw around their own
 * origin and are placed through At; the other helpers use canvas coordinates.
 */
using BrainGames.Art;
using SkiaSharp;
using static BrainGames.Games.Difference.Art.DifferenceKit;

namespace BrainGames.Games.Difference.Art;

/// <summary>
/// Outer space: a ringed planet, a rocket, a flying saucer, a moon with a face and a little
/// alien on a grey moon. The right picture loses the comet, gains a small green planet, paints
/// the saucer pink, grows the ringed planet, turns the rocket the other way, adds a star to the
/// bright cluster and surprises the moon.
/// </summary>
internal static class SpacePainting
{
    private static readonly SKColor Night = new(40, 40, 110);
    private static readonly SKColor Ground = new(190, 190, 215);

    /// <summary>
    /// Each rectangle must enclose its detail in either state. The ringed planet sets the size of
    /// entry 4: at radius 88 the ring reaches 88 * 1.85, about 163 units, from the centre, plus 12
    /// for half its edge stroke, within the 185 available. The order must match the flag numbers
    /// used in Paint.
    /// </summary>
    public static readonly DifferenceArea[] Areas =
    [
        new(35, 45, 250, 135),                     // 1 the comet
        DifferenceArea.Around(455, 115, 110, 110), // 2 the small planet
        DifferenceArea.Around(725, 165, 250, 150), // 3 the saucer
        DifferenceArea.Around(195, 400, 370, 230), // 4 the ringed planet
        DifferenceArea.Around(565, 430, 200, 270), // 5 the rocket
        new(625, 572, 255, 185),                   // 6 the stars
        DifferenceArea.Around(765, 405, 180, 180), // 7 the moon
    ];

    /// <summary>
    /// Reads Areas while the class is being initialized, so it has to stay below that field in the
    /// source.
    /// </summary>
    public static DifferencePainting Painting { get; } = new("space", Areas, Paint);

    private static void Paint(SKCanvas canvas, DifferenceChanges changed)
    {
        // The shader supplies the colours and the paint contributes only its alpha, so opaque
        // white leaves the gradient at full strength.
        using (var sky = Painter.Fill(SKColors.White))
        {
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 820), [Night, ArtPalette.Darker(ArtPalette.Orchid, 0.35f)], SKShaderTileMode.Clamp);
            sky.Shader = shader;
            canvas.DrawRect(new SKRect(0, 0, 900, 820), sky);
        }
        using (var twinkle = Painter.Fill(ArtPalette.White.WithAlpha(200)))
            for (var i = 0; i < 60; i++)
            {
                // A fixed scatter, the same in both pictures.
                var x = (i * 151 + 37) % 900;
                // The remainders keep x below 900 and y below 640, just above the grey ground,
                // whose top is at 650. For i = 8 this gives x = 1245 % 900 = 345, y = 723 % 640 =
                // 83 and a radius of 2 + 2 = 4.
                var y = (i * 89 + 11) % 640;
                canvas.DrawCircle(x, y, 2 + i % 3, twinkle);
            }

        if (!changed[1]) Comet(canvas);
        if (changed[2])
        {
            Disc(canvas, 455, 115, 40, ArtPalette.LeafGreen);
            using var spot = Painter.Fill(ArtPalette.Chartreuse);
            // The two spots sit 13 units either side of the centre on both axes, well inside the
            // disc's radius of 40, so they need no clipping.
            canvas.DrawCircle(442, 102, 10, spot);
            canvas.DrawCircle(468, 128, 7, spot);
        }
        Saucer(canvas, changed[3] ? ArtPalette.HotPink : ArtPalette.Aqua);
        // Only the radius changes; the ring, its strokes and the stripe are all fractions of it,
        // so the planet grows in proportion about the same centre.
        RingedPlanet(canvas, changed[4] ? 88 : 58);
        At(canvas, 565, 430, 1f, Rocket, mirrored: changed[5]);
        (float X, float Y, float R)[] cluster = [(680, 630, 34), (790, 612, 28), (740, 708, 30), (845, 708, 24)];
        // The fourth entry of cluster, the smallest star at (845, 708), is the one that gets
        // added, so its place at the end of the array matters.
        var stars = changed[6] ? 4 : 3;
        for (var i = 0; i < stars; i++)
            Painter.OutlinedStar(canvas, new SKPoint(cluster[i].X, cluster[i].Y), cluster[i].R, ArtPalette.SunnyYellow, 6);
        Moon(canvas, changed[7] ? FaceMouth.Open : FaceMouth.Smile);

        // Only the top of this large oval shows, as it runs off the left and bottom of the
        // picture. It is painted before the craters and the alien so that they lie on top of it.
        Oval(canvas, new SKRect(-260, 650, 660, 1200), Ground);
        using (var crater = Painter.Fill(ArtPalette.Darker(Ground, 0.15f)))
        {
            canvas.DrawOval(110, 740, 40, 14, crater);
            canvas.DrawOval(470, 770, 30, 10, crater);
        }
        At(canvas, 290, 770, 1f, Alien);
    }

    private static void Comet(SKCanvas canvas)
    {
        using var tail = new SKPath();
        tail.MoveTo(230, 100);
        tail.LineTo(60, 70);
        tail.LineTo(70, 100);
        tail.LineTo(50, 130);
        tail.Close();
        using var glow = Painter.Fill(ArtPalette.White.WithAlpha(255));
        // The gradient fades from solid yellow at the head, x 230, to transparent at the tail's
        // end, x 50. The star is painted last and covers the tail's pointed tip.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(230, 100), new SKPoint(50, 100), [ArtPalette.SunnyYellow, ArtPalette.SunnyYellow.WithAlpha(0)], SKShaderTileMode.Clamp);
        glow.Shader = shader;
        canvas.DrawPath(tail, glow);
        Painter.OutlinedStar(canvas, new SKPoint(235, 100), 34, ArtPalette.SunnyYellow, 6);
    }

    private static void Saucer(SKCanvas canvas, SKColor hull)
    {
        // The dome extends down to y 180, and the hull, starting at 150, is painted over its lower
        // part so that it seems to sit inside.
        Oval(canvas, new SKRect(680, 110, 770, 180), ArtPalette.Lighter(ArtPalette.SkyBlue, 0.55f));
        Painter.Glint(canvas, 705, 135, 8);
        Oval(canvas, new SKRect(610, 150, 840, 205), hull);
        foreach (var x in new[] { 660f, 725f, 790f })
            Disc(canvas, x, 178, 9, ArtPalette.SunnyYellow, 4);
    }

    private static void RingedPlanet(SKCanvas canvas, float radius)
    {
        const float x = 195, y = 400;
        // The ring is a flat ellipse around the planet's centre: at radius 58 it is about 215 wide
        // and 52 high.
        var ring = new SKRect(x - radius * 1.85f, y - radius * 0.45f, x + radius * 1.85f, y + radius * 0.45f);
        using var back = Painter.Stroke(ArtPalette.Navy, radius * 0.28f);
        using var band = Painter.Stroke(ArtPalette.SunnyYellow, radius * 0.16f);
        // Skia measures angles clockwise from the right, so 180 plus a sweep of 180 is the upper
        // half. It is painted before the planet and so passes behind it; the lower half comes at
        // the end and passes in front.
        canvas.DrawArc(ring, 180, 180, false, back);
        // The narrower yellow over the navy leaves an edge of 0.06 of the radius on both sides,
        // about 3.5 units at radius 58.
        canvas.DrawArc(ring, 180, 180, false, band);
        using var planet = Painter.Circle(x, y, radius);
        Painter.Shape(canvas, planet, ArtPalette.Orange, Outline);
        canvas.Save();
        // The stripe is a straight line as wide as the planet, so without the clip its ends would
        // stick out past the curve. The clip must be lifted again before the front of the ring is
        // drawn, or that would be cut off at the disc.
        canvas.ClipPath(planet, antialias: true);
        using var stripe = Painter.Stroke(ArtPalette.Lighter(ArtPalette.Orange, 0.4f), radius * 0.18f);
        canvas.DrawLine(x - radius, y - radius * 0.35f, x + radius, y - radius * 0.45f, stripe);
        canvas.Restore();
        Painter.Gloss(canvas, planet, 0.6f);
        using var edge = Painter.Stroke(ArtPalette.Navy, Outline);
        // The stripe covers the inner half of the outline where it meets the rim, so the edge is
        // stroked once more.
        canvas.DrawPath(planet, edge);
        canvas.DrawArc(ring, 0, 180, false, back);
        canvas.DrawArc(ring, 0, 180, false, band);
    }

    /// <summary>Climbing up and to the right, centred on the origin.</summary>
    private static void Rocket(SKCanvas canvas)
    {
        canvas.Save();
        // Turns the upright drawing below 28 degrees clockwise about the origin, tipping the nose
        // to the right. When At mirrors the rocket it leans left instead, and the fin tip that
        // reaches 87 units sideways still fits the area's 100 on either side.
        canvas.RotateDegrees(28);
        // The flame and fins are painted before the body, which hides their inner edges; the flame
        // starts at y 70, 4 units above the body's lower end.
        Polygon(canvas, ArtPalette.Orange, new(-14, 70), new(0, 112), new(14, 70));
        Polygon(canvas, ArtPalette.AppleRed, new(-30, 30), new(-56, 80), new(-26, 72));
        Polygon(canvas, ArtPalette.AppleRed, new(30, 30), new(56, 80), new(26, 72));
        using var body = new SKPath();
        body.MoveTo(0, -110);
        body.CubicTo(48, -70, 40, 30, 30, 74);
        body.LineTo(-30, 74);
        body.CubicTo(-40, 30, -48, -70, 0, -110);
        body.Close();
        Painter.Shape(canvas, body, ArtPalette.White, Outline);
        Painter.Gloss(canvas, body, 0.5f);
        Disc(canvas, 0, -20, 18, ArtPalette.Lighter(ArtPalette.SkyBlue, 0.3f), 7);
        // The nose cone goes on last, over the body's tip and gloss.
        Polygon(canvas, ArtPalette.AppleRed, new(0, -110), new(25, -84), new(-25, -84));
        canvas.Restore();
    }

    private static void Moon(SKCanvas canvas, FaceMouth mouth)
    {
        using var moon = Painter.Circle(765, 405, 76);
        Painter.Shape(canvas, moon, ArtPalette.Lighter(ArtPalette.SunnyYellow, 0.45f), Outline);
        using var crater = Painter.Fill(ArtPalette.Lighter(ArtPalette.Orange, 0.55f));
        // Both craters lie wholly inside the moon's radius of 76, so they are drawn without a
        // clip; shifting them outwards would let them spill over the edge.
        canvas.DrawCircle(718, 372, 12, crater);
        canvas.DrawCircle(812, 446, 9, crater);
        Painter.Face(canvas, new SKPoint(765, 410), 100, mouth: mouth);
    }

    /// <summary>A little green friend waving, feet on the origin.</summary>
    private static void Alien(SKCanvas canvas)
    {
        // Limbs come before the body and antennae before the head, so that the shapes painted
        // later hide the ends where they join.
        Line(canvas, new SKPoint(-14, -40), new SKPoint(-16, 0), ArtPalette.Chartreuse, 10);
        Line(canvas, new SKPoint(14, -40), new SKPoint(16, 0), ArtPalette.Chartreuse, 10);
        Line(canvas, new SKPoint(26, -70), new SKPoint(56, -104), ArtPalette.Chartreuse, 10);
        Line(canvas, new SKPoint(-26, -70), new SKPoint(-50, -46), ArtPalette.Chartreuse, 10);
        Oval(canvas, new SKRect(-32, -96, 32, -30), ArtPalette.Chartreuse);
        Line(canvas, new SKPoint(-14, -150), new SKPoint(-24, -180), ArtPalette.Chartreuse, 5);
        Line(canvas, new SKPoint(14, -150), new SKPoint(24, -180), ArtPalette.Chartreuse, 5);
        Disc(canvas, -25, -184, 8, ArtPalette.HotPink, 5);
        Disc(canvas, 25, -184, 8, ArtPalette.HotPink, 5);
        Disc(canvas, 0, -126, 42, ArtPalette.Chartreuse);
        Painter.Face(canvas, new SKPoint(0, -124), 72);
    }
}
