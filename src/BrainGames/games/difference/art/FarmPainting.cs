/*
 * Paints a farm scene whose seven differences follow the flags passed to Paint, and wraps it with
 * its areas as a DifferencePainting. Paint layers sky, sun, hills, fence, barn and tree before the
 * animals, since later shapes cover earlier ones. The butterfly and animals are drawn around their
 * own origins, and DifferenceKit.At moves, scales or mirrors them and then restores the canvas. A
 * figure that moves or grows must still fit its entry in Areas in both forms.
 */
using BrainGames.Art;
using SkiaSharp;
using static BrainGames.Games.Difference.Art.DifferenceKit;

namespace BrainGames.Games.Difference.Art;

/// <summary>
/// A farm on a sunny day: a barn, an apple tree, a cow, a pig and a hen. The right picture
/// loses the hen, gains a butterfly, paints the roof purple, grows the pig, turns the cow
/// round, hangs more apples and gives the sun a surprised "oh".
/// </summary>
internal static class FarmPainting
{
    private static readonly SKColor Wood = new(170, 105, 60);
    private static readonly SKColor PigPink = new(255, 170, 190);

    /// <summary>
    /// Listed in the order of the flag numbers, not the painting order: changed[1] goes with the
    /// first entry. Painting's initializer uses this array, so it has to be set first, which its
    /// place above ensures.
    /// </summary>
    public static readonly DifferenceArea[] Areas =
    [
        new(60, 620, 180, 165),            // 1 the hen
        DifferenceArea.Around(510, 320, 120, 110), // 2 the butterfly
        new(30, 185, 320, 140),            // 3 the roof
        new(630, 600, 260, 180),           // 4 the pig
        new(310, 438, 290, 212),           // 5 the cow
        new(595, 115, 300, 275),           // 6 the apples
        DifferenceArea.Around(460, 110, 200, 200), // 7 the sun
    ];

    public static DifferencePainting Painting { get; } = new("farm", Areas, Paint);

    private static void Paint(SKCanvas canvas, DifferenceChanges changed)
    {
        SceneryKit.Sky(canvas, 560, ArtPalette.SkyBlue, ArtPalette.Lighter(ArtPalette.Aqua, 0.55f));
        SceneryKit.Cloud(canvas, 150, 95, 0.75f);
        SceneryKit.Cloud(canvas, 700, 60, 0.55f);

        // The sun is asked for without a face so that the next line can add one whose mouth
        // follows the flag, leaving disc and position the same.
        SceneryKit.Sun(canvas, new SKPoint(460, 110), 58, face: false);
        Painter.Face(canvas, new SKPoint(460, 116), 88, mouth: changed[7] ? FaceMouth.Open : FaceMouth.Smile);

        using (var back = SceneryKit.Hill(-120, 560, 410, 900))
            Painter.Shape(canvas, back, ArtPalette.Chartreuse, Outline);
        using (var right = SceneryKit.Hill(380, 1020, 440, 900))
            Painter.Shape(canvas, right, ArtPalette.LeafGreen, Outline);
        using (var field = SceneryKit.Hill(-200, 1100, 560, 1000))
            Painter.Shape(canvas, field, ArtPalette.Lighter(ArtPalette.LeafGreen, 0.3f), Outline);

        Fence(canvas);
        Barn(canvas, changed[3] ? ArtPalette.Orchid : ArtPalette.Darker(ArtPalette.AppleRed, 0.25f));
        AppleTree(canvas, changed[6] ? 5 : 3);
        if (changed[2]) At(canvas, 510, 320, 1f, Butterfly);
        // The area has to hold the cow both ways round. At scale 0.85 its ears reach 164 * 0.85 =
        // 139.4 from x = 455, to 594.4 facing right and 315.6 facing left, within 310 to 600.
        At(canvas, 455, 560, 0.85f, Cow, mirrored: changed[5]);
        if (!changed[1]) At(canvas, 150, 770, 1f, Hen);
        // Scaling happens around the origin at the feet, so the pig grows upwards and sideways
        // while staying on the ground. At 1.1 its ear tips reach 770 - 138 * 1.1 = 618.2, still
        // below the area's top at 600.
        At(canvas, 755, 770, changed[4] ? 1.1f : 0.75f, Pig);

        SceneryKit.Flower(canvas, 330, 700, ArtPalette.HotPink);
        SceneryKit.Flower(canvas, 560, 715, ArtPalette.Orange, 0.9f);
    }

    private static void Fence(SKCanvas canvas)
    {
        foreach (var y in new[] { 520f, 555f })
            Box(canvas, new SKRect(-10, y, 910, y + 16), ArtPalette.White, 6, 6);
        // Posts come after the rails and so stand in front of them. They run from x = 20 to 860 in
        // steps of 70.
        for (var x = 20f; x < 900; x += 70)
            Box(canvas, new SKRect(x, 495, x + 22, 600), ArtPalette.White, 8, 6);
    }

    private static void Barn(SKCanvas canvas, SKColor roof)
    {
        Box(canvas, new SKRect(60, 300, 320, 565), ArtPalette.AppleRed);
        Box(canvas, new SKRect(160, 335, 220, 390), ArtPalette.SunnyYellow, 8);
        Box(canvas, new SKRect(140, 440, 240, 565), ArtPalette.White);
        using var beam = Painter.Stroke(ArtPalette.AppleRed, 12);
        canvas.DrawLine(150, 450, 230, 555, beam);
        canvas.DrawLine(230, 450, 150, 555, beam);
        // The roof is drawn last, and its base at y = 315 covers the top edge of the wall at 300.
        // Only this shape takes the flag's colour.
        Polygon(canvas, roof, new(40, 315), new(190, 195), new(340, 315));
    }

    private static void AppleTree(SKCanvas canvas, int apples)
    {
        Box(canvas, new SKRect(718, 330, 772, 565), Wood, 10);
        // The four circles are merged into one path so that the outline follows the crown's outer
        // edge instead of crossing it where the circles overlap.
        var crown = new SKPath();
        foreach (var (x, y, r) in new[] { (745f, 275f, 105f), (665f, 300f, 62f), (825f, 300f, 62f), (745f, 195f, 72f) })
        {
            using var puff = Painter.Circle(x, y, r);
            // Op returns a new path, so the old crown is disposed before joined takes its place;
            // the last one is disposed after the gloss.
            var joined = crown.Op(puff, SKPathOp.Union);
            crown.Dispose();
            crown = joined;
        }
        Painter.Shape(canvas, crown, ArtPalette.LeafGreen, Outline);
        Painter.Gloss(canvas, crown, 0.35f);
        crown.Dispose();

        (float X, float Y)[] places = [(690, 255), (790, 225), (745, 320), (825, 315), (675, 335)];
        // Takes places from the front: three apples appear in both pictures, and the changed one
        // adds (825, 315) and (675, 335). More than five would run past the array.
        for (var i = 0; i < apples; i++)
        {
            var (x, y) = places[i];
            Disc(canvas, x, y, 21, ArtPalette.AppleRed, 6);
            Painter.Glint(canvas, x - 7, y - 7, 5);
            using var leaf = new SKPath();
            leaf.AddOval(new SKRect(x + 1, y - 33, x + 17, y - 21));
            Painter.Shape(canvas, leaf, ArtPalette.Chartreuse, 4);
        }
    }

    private static void Butterfly(SKCanvas canvas)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            Oval(canvas, Wing(side, -34, 4, 34, 28), ArtPalette.Orchid, 6);
            Oval(canvas, Wing(side, 0, 2, 26, 30), ArtPalette.HotPink, 6);
        }
        Oval(canvas, new SKRect(-7, -28, 7, 28), ArtPalette.Navy, 0);
        using var feeler = Painter.Stroke(ArtPalette.Navy, 4);
        canvas.DrawLine(-3, -26, -14, -46, feeler);
        canvas.DrawLine(3, -26, 14, -46, feeler);

        // Builds the left wing by swapping the edges as well as their signs, so left stays smaller
        // than right: with inner 4 and outer 34 the sides span -38 to -4 and 4 to 38.
        static SKRect Wing(float side, float top, float inner, float outer, float height) =>
            side < 0 ? new SKRect(-outer - inner, top, -inner, top + height) : new SKRect(inner, top, inner + outer, top + height);
    }

    /// <summary>Facing right, standing on the origin's line, the body centred on it.</summary>
    private static void Cow(SKCanvas canvas)
    {
        // The tail and legs come first so that the body hides where they join. The legs reach 82
        // below the origin, so at y 560 and scale 0.85 the hooves end near 629.7.
        Line(canvas, new SKPoint(-95, -25), new SKPoint(-122, 20), ArtPalette.White, 8);
        Disc(canvas, -124, 28, 11, ArtPalette.Navy, 0);
        foreach (var x in new[] { -72f, -40f, 42f, 74f })
        {
            Box(canvas, new SKRect(x - 13, 5, x + 13, 82), ArtPalette.White, 8);
            Box(canvas, new SKRect(x - 13, 64, x + 13, 82), ArtPalette.Navy, 4, 0);
        }
        using var body = Painter.RoundRect(new SKRect(-105, -60, 100, 40), 40);
        // Filled without an outline here, because the spots go on next and the edge must lie over
        // them. The clip is needed too: the third spot rises to y = -68, above the body's top at
        // -60.
        Painter.Shape(canvas, body, ArtPalette.White, 0);
        canvas.Save();
        canvas.ClipPath(body, antialias: true);
        using var spot = Painter.Fill(ArtPalette.Lighter(ArtPalette.Navy, 0.2f));
        canvas.DrawOval(-50, -28, 32, 24, spot);
        canvas.DrawOval(25, 5, 28, 20, spot);
        canvas.DrawOval(70, -50, 24, 18, spot);
        canvas.Restore();
        using (var edge = Painter.Stroke(ArtPalette.Navy, Outline))
            canvas.DrawPath(body, edge);
        Oval(canvas, new SKRect(-10, 28, 30, 50), PigPink, 6);

        // Ears and horns are placed around the head's centre, x = 110, and painted before the head
        // so that it covers their roots.
        foreach (var side in new[] { -1f, 1f })
        {
            Oval(canvas, new SKRect(110 + side * 38 - 16, -100, 110 + side * 38 + 16, -84), ArtPalette.White, 6);
            Polygon(canvas, ArtPalette.SunnyYellow, new(110 + side * 16, -108), new(110 + side * 24, -130), new(110 + side * 30, -104));
        }
        Oval(canvas, new SKRect(72, -110, 148, -20), ArtPalette.White);
        Painter.Face(canvas, new SKPoint(110, -74), 62, cheeks: false);
        // The muzzle lies over the lower part of the head, so it follows the face and precedes the
        // nostrils.
        Oval(canvas, new SKRect(80, -46, 140, -8), PigPink, 6);
        using var nostril = Painter.Fill(ArtPalette.Navy);
        canvas.DrawCircle(98, -27, 5, nostril);
        canvas.DrawCircle(122, -27, 5, nostril);
    }

    /// <summary>Facing right, feet on the origin.</summary>
    private static void Hen(SKCanvas canvas)
    {
        Line(canvas, new SKPoint(-12, -30), new SKPoint(-14, -4), ArtPalette.Orange, 6);
        Line(canvas, new SKPoint(12, -30), new SKPoint(14, -4), ArtPalette.Orange, 6);
        Polygon(canvas, ArtPalette.White, new(-40, -75), new(-68, -112), new(-52, -70));
        Oval(canvas, new SKRect(-52, -98, 44, -22), ArtPalette.White);
        Oval(canvas, new SKRect(-30, -72, 14, -42), ArtPalette.Lighter(ArtPalette.SunnyYellow, 0.6f), 6);
        // The comb is painted before the head, whose top at y = -128 hides the lower part of the
        // three discs.
        foreach (var (x, y) in new[] { (22f, -128f), (33f, -132f), (44f, -127f) })
            Disc(canvas, x, y, 9, ArtPalette.AppleRed, 5);
        Disc(canvas, 32, -102, 26, ArtPalette.White);
        Polygon(canvas, ArtPalette.Orange, new(54, -108), new(72, -100), new(54, -92));
        Disc(canvas, 52, -84, 7, ArtPalette.AppleRed, 4);
        using var eye = Painter.Fill(ArtPalette.Navy);
        canvas.DrawCircle(38, -108, 6, eye);
        Painter.Glint(canvas, 40, -110, 2);
    }

    /// <summary>Facing right, feet on the origin.</summary>
    private static void Pig(SKCanvas canvas)
    {
        using var tail = new SKPath();
        tail.MoveTo(-72, -70);
        tail.CubicTo(-100, -90, -100, -50, -86, -60);
        // The same curve is stroked twice: navy 14 wide, then pink 6 wide, which leaves a navy rim
        // of 4 on either side. The body drawn later covers the start of the tail.
        using (var tailEdge = Painter.Stroke(ArtPalette.Navy, 14))
            canvas.DrawPath(tail, tailEdge);
        using (var tailFill = Painter.Stroke(PigPink, 6))
            canvas.DrawPath(tail, tailFill);
        foreach (var x in new[] { -50f, -22f, 24f, 50f })
            Box(canvas, new SKRect(x - 11, -34, x + 11, -2), PigPink, 6, 6);
        // Covers the tops of the legs, which start at y = -34, while the head and ears follow so
        // that they sit in front.
        Oval(canvas, new SKRect(-78, -108, 68, -24), PigPink);
        Polygon(canvas, PigPink, new(40, -104), new(48, -138), new(70, -112));
        Polygon(canvas, PigPink, new(72, -112), new(96, -134), new(96, -102));
        Disc(canvas, 68, -76, 40, PigPink);
        Painter.Face(canvas, new SKPoint(64, -86), 58, cheeks: false);
        Oval(canvas, new SKRect(78, -74, 108, -52), ArtPalette.Lighter(ArtPalette.HotPink, 0.35f), 6);
        using var nostril = Painter.Fill(ArtPalette.Navy);
        canvas.DrawCircle(88, -63, 3.5f, nostril);
        canvas.DrawCircle(98, -63, 3.5f, nostril);
    }
}
