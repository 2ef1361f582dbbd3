/*
 * Paints a park scene from back to front on a 900 by 820 area, with seven details that each hang
 * on one flag. Painting bundles a name, the Areas table and the Paint method; Paint then draws the
 * whole scene for whatever flags it is handed and keeps nothing between calls. Flag n belongs to
 * entry n - 1 of Areas, so moving a detail means changing both its drawing code and its rectangle.
 * Tree, Kite, Balloon and Bench use canvas positions directly, while Duck, Frog and Dog draw
 * around their own origin and are placed through At.
 */
using BrainGames.Art;
using SkiaSharp;
using static BrainGames.Games.Difference.Art.DifferenceKit;

namespace BrainGames.Games.Difference.Art;

/// <summary>
/// A park: a big tree, a bench, a pond with a duck, a balloon, a kite, flowers and a dog.
/// The right picture loses the kite, gains a frog on the pond, paints the bench pink, grows
/// the balloon, turns the duck round, plants one more flower and surprises the dog.
/// </summary>
internal static class ParkPainting
{
    private static readonly SKColor Grass = new(120, 220, 110);
    private static readonly SKColor Wood = new(170, 105, 60);
    private static readonly SKColor DogBrown = new(230, 170, 110);

    /// <summary>
    /// Entry order is the contract with Paint: the kite is entry 0 here and changed[1] there. The
    /// plain form takes left, top, width and height, so the kite's 370, 35, 170, 230 covers x 370
    /// to 540 and y 35 to 265; Around takes a centre and a size. An area has to hold its detail in
    /// both states, as with the duck facing either way.
    /// </summary>
    public static readonly DifferenceArea[] Areas =
    [
        new(370, 35, 170, 230),                    // 1 the kite
        DifferenceArea.Around(820, 702, 120, 100), // 2 the frog
        new(292, 450, 276, 160),                   // 3 the bench
        new(565, 60, 170, 350),                    // 4 the balloon
        DifferenceArea.Around(655, 625, 170, 110), // 5 the duck
        new(25, 615, 275, 200),                    // 6 the flowers
        new(330, 612, 190, 195),                   // 7 the dog
    ];

    /// <summary>
    /// Must stay below Areas: static initializers run in textual order, so placed above it this
    /// would receive null.
    /// </summary>
    public static DifferencePainting Painting { get; } = new("park", Areas, Paint);

    private static void Paint(SKCanvas canvas, DifferenceChanges changed)
    {
        SceneryKit.Sky(canvas, 480, ArtPalette.SkyBlue, ArtPalette.Lighter(ArtPalette.Aqua, 0.6f));
        SceneryKit.Cloud(canvas, 250, 80, 0.6f);
        SceneryKit.Sun(canvas, new SKPoint(790, 95), 48);
        // The hill comes before the lawn, which then covers whatever part of it lies below y 470.
        using (var far = SceneryKit.Hill(-300, 1200, 395, 900))
            Painter.Shape(canvas, far, ArtPalette.LeafGreen, Outline);
        using (var lawn = Painter.Fill(Grass))
            canvas.DrawRect(new SKRect(0, 470, 900, 820), lawn);
        // Runs 10 units past both sides of the lawn, so the line's ends fall outside the picture.
        using (var line = Painter.Stroke(ArtPalette.Navy, Outline))
            canvas.DrawLine(-10, 470, 910, 470, line);
        Oval(canvas, new SKRect(520, 560, 900, 730), ArtPalette.Lighter(ArtPalette.SkyBlue, 0.2f));
        using (var ripple = Painter.Stroke(ArtPalette.White.WithAlpha(170), 5))
        {
            canvas.DrawLine(560, 690, 610, 690, ripple);
            canvas.DrawLine(720, 705, 770, 705, ripple);
        }

        Tree(canvas);
        // Leaving the kite out needs no patching, because the sky and hill behind it are already
        // painted.
        if (!changed[1]) Kite(canvas);
        Balloon(canvas, changed[4] ? 1.35f : 1f);
        Bench(canvas, changed[3] ? ArtPalette.HotPink : ArtPalette.Orange);
        // Mirroring flips the duck about its own origin, so it turns on the spot: its reach of x
        // 593 to 735 becomes 575 to 717, still inside area 5.
        At(canvas, 655, 645, 1f, Duck, mirrored: changed[5]);
        if (changed[2]) At(canvas, 820, 720, 1f, Frog);
        (float X, float Y, SKColor Colour)[] bed = [(70, 680, ArtPalette.HotPink), (160, 700, ArtPalette.SunnyYellow), (250, 680, ArtPalette.Orchid), (115, 750, ArtPalette.White)];
        // The extra flower is the last entry of bed, the white one at (115, 750). Reordering the
        // array would change which flower is the difference, and it must keep at least four
        // entries.
        var flowers = changed[6] ? 4 : 3;
        for (var i = 0; i < flowers; i++)
            SceneryKit.Flower(canvas, bed[i].X, bed[i].Y, bed[i].Colour, 0.9f);
        // At expects a drawing routine that takes only the canvas, so the lambda carries the
        // chosen mouth along.
        At(canvas, 425, 790, 1f, c => Dog(c, changed[7] ? FaceMouth.Open : FaceMouth.Smile));
    }

    private static void Tree(SKCanvas canvas)
    {
        // The trunk starts at y 250, well inside the crown, which is painted afterwards and hides
        // its top.
        Box(canvas, new SKRect(120, 250, 185, 530), Wood, 14);
        // The four circles are merged into one path so that the outline follows only the outer
        // edge; drawn one by one they would show lines inside the foliage.
        var crown = new SKPath();
        foreach (var (x, y, r) in new[] { (150f, 180f, 115f), (70f, 250f, 70f), (235f, 250f, 70f), (150f, 95f, 70f) })
        {
            using var puff = Painter.Circle(x, y, r);
            // Op returns a new path, so the previous one is disposed before crown is pointed at
            // the result. That reassignment is why crown is released by hand at the end and not by
            // a using declaration.
            var joined = crown.Op(puff, SKPathOp.Union);
            crown.Dispose();
            crown = joined;
        }
        Painter.Shape(canvas, crown, ArtPalette.Darker(ArtPalette.LeafGreen, 0.1f), Outline);
        Painter.Gloss(canvas, crown, 0.35f);
        crown.Dispose();
    }

    private static void Kite(SKCanvas canvas)
    {
        // The tail goes first so that the kite's lower corner at (455, 170) covers the point where
        // it is tied.
        using var tail = new SKPath();
        tail.MoveTo(455, 170);
        tail.CubicTo(420, 200, 490, 220, 450, 255);
        using (var tailLine = Painter.Stroke(ArtPalette.Navy, 4))
            canvas.DrawPath(tail, tailLine);
        foreach (var (x, y) in new[] { (442f, 200f), (462f, 228f) })
            Polygon(canvas, ArtPalette.SunnyYellow, new(x - 10, y - 6), new(x + 10, y + 6), new(x + 10, y - 6), new(x - 10, y + 6));
        Polygon(canvas, ArtPalette.AppleRed, new(455, 45), new(525, 105), new(455, 170), new(385, 105));
        // Two blue triangles cover the upper right and lower left quarters of the red diamond,
        // leaving a chequered pattern.
        Polygon(canvas, ArtPalette.SkyBlue, new(455, 45), new(525, 105), new(455, 105));
        Polygon(canvas, ArtPalette.SkyBlue, new(455, 170), new(385, 105), new(455, 105));
    }

    private static void Balloon(SKCanvas canvas, float scale)
    {
        // Grows from where its string is tied, so a bigger balloon floats higher.
        canvas.Save();
        // Translate has to come before Scale so that the tie point (650, 400) stays fixed. At 1.35
        // the top moves from 400 - 225 = 175 to about 96, still below the area's upper edge at 60.
        // Line widths grow by the same factor.
        canvas.Translate(650, 400);
        canvas.Scale(scale);
        using var thread = new SKPath();
        thread.MoveTo(0, 0);
        thread.CubicTo(-14, -40, 14, -80, 0, -112);
        using (var stringLine = Painter.Stroke(ArtPalette.Navy, 3))
            canvas.DrawPath(thread, stringLine);
        Polygon(canvas, ArtPalette.Orchid, new(0, -124), new(-10, -110), new(10, -110));
        using var balloon = new SKPath();
        balloon.AddOval(new SKRect(-44, -225, 44, -120));
        Painter.Shape(canvas, balloon, ArtPalette.Orchid, Outline);
        Painter.Gloss(canvas, balloon, 0.7f);
        // Undoes the shift and scale; without it everything painted after the balloon would be
        // displaced.
        canvas.Restore();
    }

    private static void Bench(SKCanvas canvas, SKColor paint)
    {
        // Legs come first so that the seat, painted last, covers their upper ends. They stay navy
        // whatever paint is passed in.
        foreach (var x in new[] { 330f, 520f })
            Box(canvas, new SKRect(x - 10, 540, x + 10, 590), ArtPalette.Navy, 4, 0);
        foreach (var y in new[] { 470f, 505f })
            Box(canvas, new SKRect(305, y, 560, y + 24), paint, 8);
        Box(canvas, new SKRect(300, 535, 565, 557), paint, 8);
    }

    /// <summary>Swimming to the right, its middle on the waterline at the origin.</summary>
    private static void Duck(SKCanvas canvas)
    {
        using var body = new SKPath();
        body.MoveTo(-62, -30);
        body.LineTo(-44, -8);
        body.QuadTo(-40, 24, 10, 24);
        body.QuadTo(56, 24, 56, -6);
        body.QuadTo(40, -28, -62, -30);
        body.Close();
        Painter.Shape(canvas, body, ArtPalette.SunnyYellow, Outline);
        Oval(canvas, new SKRect(-26, -14, 22, 10), ArtPalette.Lighter(ArtPalette.SunnyYellow, 0.4f), 5);
        // The head overlaps the body, and the beak starts at x 56, inside the head's right edge at
        // 62, so no gap shows between them.
        Disc(canvas, 34, -42, 28, ArtPalette.SunnyYellow);
        Polygon(canvas, ArtPalette.Orange, new(56, -46), new(80, -38), new(56, -30));
        using var eye = Painter.Fill(ArtPalette.Navy);
        canvas.DrawCircle(40, -50, 5.5f, eye);
        Painter.Glint(canvas, 42, -52, 2);
    }

    private static void Frog(SKCanvas canvas)
    {
        Oval(canvas, new SKRect(-52, -8, 52, 22), ArtPalette.LeafGreen);
        Oval(canvas, new SKRect(-38, -44, 38, 8), ArtPalette.Chartreuse);
        // The side factor of -1 or 1 mirrors one eye into a pair at x -20 and 20.
        foreach (var side in new[] { -1f, 1f })
        {
            Disc(canvas, side * 20, -44, 14, ArtPalette.Chartreuse, 6);
            using var pupil = Painter.Fill(ArtPalette.Navy);
            canvas.DrawCircle(side * 20, -45, 6, pupil);
        }
        using var grin = new SKPath();
        grin.MoveTo(-16, -18);
        grin.QuadTo(0, -4, 16, -18);
        using var line = Painter.Stroke(ArtPalette.Navy, 4);
        canvas.DrawPath(grin, line);
    }

    /// <summary>Sitting, paws on the origin.</summary>
    private static void Dog(SKCanvas canvas, FaceMouth mouth)
    {
        using var tail = new SKPath();
        tail.MoveTo(40, -30);
        tail.QuadTo(80, -40, 74, -80);
        // The tail is stroked twice along one path: 12 units of brown over 22 of navy leave an
        // edge of 5 on either side. The body then hides its root.
        using (var tailEdge = Painter.Stroke(ArtPalette.Navy, 22))
            canvas.DrawPath(tail, tailEdge);
        using (var tailFill = Painter.Stroke(DogBrown, 12))
            canvas.DrawPath(tail, tailFill);
        Oval(canvas, new SKRect(-48, -92, 48, 0), DogBrown);
        Oval(canvas, new SKRect(-24, -70, 24, -10), ArtPalette.Lighter(DogBrown, 0.5f), 0);
        foreach (var side in new[] { -1f, 1f })
            Oval(canvas, new SKRect(side * 24 - 16, -14, side * 24 + 16, 6), DogBrown, 6);
        // Ears are painted before the head, whose radius of 52 covers their inner edges at 40
        // units from the middle.
        foreach (var side in new[] { -1f, 1f })
            Oval(canvas, new SKRect(side * 58 - 18, -170, side * 58 + 18, -100), ArtPalette.Darker(DogBrown, 0.3f));
        Disc(canvas, 0, -130, 52, DogBrown);
        Painter.Face(canvas, new SKPoint(0, -130), 88, mouth: mouth);
    }
}
