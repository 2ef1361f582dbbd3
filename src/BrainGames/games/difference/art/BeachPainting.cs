/*
 * Paints the beach scene for both pictures of a level with one routine, so whatever does not
 * depend on a change comes out the same in each. Paint works from back to front on one canvas and
 * asks the DifferenceChanges it is given, by number, which variant of a motif to draw. Areas says
 * where those seven variants lie, in the same numbering, and Painting hands both to the level
 * code. Moving or resizing a motif therefore means checking its area too.
 */
using BrainGames.Art;
using SkiaSharp;
using static BrainGames.Games.Difference.Art.DifferenceKit;

namespace BrainGames.Games.Difference.Art;

/// <summary>
/// A beach: sea and sand, a sandcastle, a crab, a beach ball and an umbrella. The right picture
/// loses the sailboat, gains a seagull, turns the umbrella green, grows the ball, turns the
/// jumping fish round, puts one more starfish on the sand and surprises the crab.
/// </summary>
internal static class BeachPainting
{
    private static readonly SKColor Sand = new(255, 222, 150);
    private static readonly SKColor Sea = new(30, 160, 235);
    private static readonly SKColor CrabRed = new(255, 110, 80);

    /// <summary>
    /// The order is a contract: entry 0 belongs to changed[1], entry 6 to changed[7], and the level
    /// builder numbers its tap controls the same way. Plain entries give left, top, width and
    /// height in picture pixels with y down; Around takes a centre and a size. One area serves both
    /// pictures, so it must enclose the motif in its changed and unchanged form.
    /// </summary>
    public static readonly DifferenceArea[] Areas =
    [
        new(105, 270, 190, 185),                   // 1 the sailboat
        DifferenceArea.Around(470, 135, 160, 100), // 2 the seagull
        new(585, 360, 230, 135),                   // 3 the umbrella
        DifferenceArea.Around(470, 690, 150, 150), // 4 the ball
        DifferenceArea.Around(470, 318, 190, 160), // 5 the fish
        new(40, 610, 305, 190),                    // 6 the starfish
        DifferenceArea.Around(760, 700, 210, 160), // 7 the crab
    ];

    /// <summary>
    /// Must stay below Areas: static initialisers run in textual order, and above it this would
    /// receive null.
    /// </summary>
    public static DifferencePainting Painting { get; } = new("beach", Areas, Paint);

    /// <summary>
    /// Later shapes cover earlier ones, so the order of the calls is the depth of the scene.
    /// </summary>
    private static void Paint(SKCanvas canvas, DifferenceChanges changed)
    {
        SceneryKit.Sky(canvas, 340, ArtPalette.SkyBlue, ArtPalette.Lighter(ArtPalette.Aqua, 0.6f));
        SceneryKit.Cloud(canvas, 150, 90, 0.7f);
        SceneryKit.Cloud(canvas, 620, 60, 0.5f);
        SceneryKit.Sun(canvas, new SKPoint(790, 110), 52);
        if (changed[2]) At(canvas, 470, 135, 1f, Seagull);

        using (var sea = new SKPath())
        {
            // Starts left of the picture so that the outline down that side stays out of view.
            // Twelve arcs of 80 follow, from x -10 to 950. Each has its ends at y 330 and its
            // control point at 310, so a crest rises halfway, to 320, which is where the gradient
            // begins.
            sea.MoveTo(-10, 330);
            for (var x = -10f; x < 910; x += 80)
                sea.QuadTo(x + 40, 310, x + 80, 330);
            sea.LineTo(910, 900);
            sea.LineTo(-10, 900);
            sea.Close();
            using var water = SKShader.CreateLinearGradient(new SKPoint(0, 320), new SKPoint(0, 560), [ArtPalette.Lighter(Sea, 0.25f), Sea], SKShaderTileMode.Clamp);
            Painter.Shape(canvas, sea, water, Outline);
        }
        using (var foam = Painter.Stroke(ArtPalette.White.WithAlpha(170), 6))
            foreach (var (x, y) in new[] { (80f, 380f), (330f, 460f), (640f, 400f), (820f, 470f) })
                canvas.DrawLine(x, y, x + 50, y, foam);

        // Boat and fish come after the water, to lie on top of it, and before the beach, which
        // covers whatever it overlaps.
        if (!changed[1]) Sailboat(canvas);
        At(canvas, 470, 318, 1f, JumpingFish, mirrored: changed[5]);

        using (var beach = SceneryKit.Hill(-200, 1100, 500, 1000))
            Painter.Shape(canvas, beach, Sand, Outline);
        // Fixed spots rather than random ones, so the specks match in both pictures and do not
        // pass for a difference.
        using (var speck = Painter.Fill(ArtPalette.Darker(Sand, 0.12f)))
            foreach (var (x, y) in new[] { (380f, 600f), (560f, 590f), (610f, 780f), (250f, 790f), (870f, 600f), (360f, 760f) })
                canvas.DrawCircle(x, y, 5, speck);

        Umbrella(canvas, changed[3] ? ArtPalette.LeafGreen : ArtPalette.HotPink);
        Sandcastle(canvas);
        // The extra starfish is the last place in the list, (298, 756), reached only when the
        // count is 4. Another order would change which one is missing from the unchanged picture.
        var starfish = changed[6] ? 4 : 3;
        (float X, float Y, float Turn)[] places = [(95, 670, 0), (190, 745, 20), (280, 660, -15), (298, 756, 35)];
        for (var i = 0; i < starfish; i++)
            Starfish(canvas, places[i].X, places[i].Y, places[i].Turn);
        // The ball grows about a fixed centre. Even at radius 66 it stays within the 75 that its
        // area allows on each side.
        BeachBall(canvas, changed[4] ? 66 : 42);
        // Drawn 10 below the centre of its area because the crab is taller above its origin than
        // below: eyes and claws reach up 74, the lowest leg down 58.
        At(canvas, 760, 710, 1f, c => Crab(c, changed[7] ? FaceMouth.Open : FaceMouth.Smile));
    }

    private static void Seagull(SKCanvas canvas)
    {
        // An open line stroked twice: 22 wide in navy, then 12 wide in white, which leaves a navy
        // rim of 5 on either side.
        using var wings = new SKPath();
        wings.MoveTo(-62, 0);
        wings.QuadTo(-34, -34, -4, 4);
        wings.QuadTo(30, -34, 62, 0);
        using (var edge = Painter.Stroke(ArtPalette.Navy, 22))
            canvas.DrawPath(wings, edge);
        using (var fill = Painter.Stroke(ArtPalette.White, 12))
            canvas.DrawPath(wings, fill);
        Oval(canvas, new SKRect(-20, -4, 22, 22), ArtPalette.White, 6);
        Polygon(canvas, ArtPalette.Orange, new(18, 4), new(38, 10), new(18, 16));
        using var eye = Painter.Fill(ArtPalette.Navy);
        canvas.DrawCircle(10, 6, 4, eye);
    }

    /// <summary>
    /// Drawn in picture coordinates, not around an origin of its own as the gull and fish are, so
    /// moving it means editing each point as well as the first area.
    /// </summary>
    private static void Sailboat(SKCanvas canvas)
    {
        Line(canvas, new SKPoint(200, 300), new SKPoint(200, 405), ArtPalette.Darker(ArtPalette.Orange, 0.3f), 6);
        Polygon(canvas, ArtPalette.White, new(208, 300), new(270, 392), new(208, 392));
        Polygon(canvas, ArtPalette.SunnyYellow, new(192, 318), new(140, 392), new(192, 392));
        using var hull = new SKPath();
        hull.MoveTo(120, 400);
        hull.LineTo(280, 400);
        hull.LineTo(250, 440);
        hull.LineTo(150, 440);
        hull.Close();
        Painter.Shape(canvas, hull, ArtPalette.AppleRed, Outline);
    }

    /// <summary>Leaping to the right out of the water, a splash under its tail.</summary>
    private static void JumpingFish(SKCanvas canvas)
    {
        canvas.Save();
        // With y down, a negative angle lifts the nose on the right. The splash is drawn after
        // Restore, so it stays level under the lowered tail. Its farthest drop reaches 91 from the
        // origin, inside the half width of 95 in area 5, whichever way the fish is mirrored.
        canvas.RotateDegrees(-25);
        Polygon(canvas, ArtPalette.Orange, new(-48, 0), new(-78, -26), new(-78, 26));
        Oval(canvas, new SKRect(-58, -30, 52, 30), ArtPalette.Orange);
        Polygon(canvas, ArtPalette.SunnyYellow, new(-10, -28), new(8, -48), new(20, -26));
        Painter.Face(canvas, new SKPoint(22, -2), 44, cheeks: false);
        canvas.Restore();
        foreach (var (x, y, r) in new[] { (-70f, 52f, 9f), (-52f, 62f, 6f), (-86f, 64f, 5f) })
            Disc(canvas, x, y, r, ArtPalette.White, 4);
    }

    private static void Umbrella(SKCanvas canvas, SKColor stripes)
    {
        Line(canvas, new SKPoint(700, 385), new SKPoint(700, 640), ArtPalette.White, 8);
        using var canopy = new SKPath();
        // Sweeps from the left end over the top to the right end; Close adds the flat lower edge
        // at y 470.
        canopy.AddArc(new SKRect(600, 380, 800, 560), 180, 180);
        canopy.Close();
        using var white = Painter.Fill(ArtPalette.White);
        canvas.DrawPath(canopy, white);
        canvas.Save();
        canvas.ClipPath(canopy, antialias: true);
        using var stripe = Painter.Fill(stripes);
        // The half circle divides into five wedges of 36 degrees. Steps 0, 2 and 4 paint those
        // starting at 180, 252 and 324, and the white base shows through the two between.
        for (var i = 0; i < 5; i += 2)
        {
            using var wedge = new SKPath();
            wedge.MoveTo(700, 470);
            wedge.ArcTo(new SKRect(600, 380, 800, 560), 180 + i * 36, 36, false);
            wedge.Close();
            canvas.DrawPath(wedge, stripe);
        }
        // The clip is lifted before the edge is stroked, or it would cut off the outer half of the
        // outline.
        canvas.Restore();
        using var edge = Painter.Stroke(ArtPalette.Navy, Outline);
        canvas.DrawPath(canopy, edge);
        Disc(canvas, 700, 378, 8, stripes, 5);
    }

    private static void Sandcastle(SKCanvas canvas)
    {
        var sand = ArtPalette.Darker(Sand, 0.12f);
        // The wall goes first so that the side towers overlap its ends; the door is painted over
        // it afterwards.
        Box(canvas, new SKRect(240, 515, 370, 600), sand, 6);
        Box(canvas, new SKRect(220, 490, 265, 600), sand, 6);
        Box(canvas, new SKRect(345, 490, 390, 600), sand, 6);
        Box(canvas, new SKRect(285, 470, 325, 520), sand, 6);
        Box(canvas, new SKRect(288, 560, 322, 600), ArtPalette.Darker(Sand, 0.4f), 14);
        Line(canvas, new SKPoint(305, 470), new SKPoint(305, 430), ArtPalette.Navy, 2);
        Polygon(canvas, ArtPalette.HotPink, new(308, 430), new(338, 440), new(308, 450));
    }

    private static void Starfish(SKCanvas canvas, float x, float y, float turn)
    {
        canvas.Save();
        // Moving before turning spins the star about its own centre; the other way round, the turn
        // would swing its position about the canvas origin.
        canvas.Translate(x, y);
        canvas.RotateDegrees(turn);
        using var star = ShapePaths.Star(new SKPoint(0, 0), 34, 15);
        Painter.RoundedShape(canvas, star, ArtPalette.Orange, 14, 6);
        using var dot = Painter.Fill(ArtPalette.Lighter(ArtPalette.Orange, 0.5f));
        canvas.DrawCircle(0, 0, 5, dot);
        canvas.Restore();
    }

    private static void BeachBall(SKCanvas canvas, float radius)
    {
        const float x = 470, y = 690;
        using var ball = Painter.Circle(x, y, radius);
        using var white = Painter.Fill(ArtPalette.White);
        canvas.DrawPath(ball, white);
        canvas.Save();
        canvas.ClipPath(ball, antialias: true);
        SKColor[] colours = [ArtPalette.AppleRed, ArtPalette.SkyBlue, ArtPalette.SunnyYellow];
        for (var i = 0; i < 3; i++)
        {
            using var segment = new SKPath();
            segment.MoveTo(x, y);
            // Three coloured segments of 60 degrees start at -90, 30 and 150, leaving equal white
            // gaps. The rectangle follows the radius, so the pattern scales with the ball.
            segment.ArcTo(new SKRect(x - radius, y - radius, x + radius, y + radius), -90 + i * 120, 60, false);
            segment.Close();
            using var paint = Painter.Fill(colours[i]);
            canvas.DrawPath(segment, paint);
        }
        canvas.Restore();
        Painter.Gloss(canvas, ball, 0.7f);
        using var edge = Painter.Stroke(ArtPalette.Navy, Outline);
        canvas.DrawPath(ball, edge);
    }

    /// <summary>Centred on its body.</summary>
    private static void Crab(SKCanvas canvas, FaceMouth mouth)
    {
        // Multiplying each x by side mirrors the limbs, so one set of numbers serves both halves.
        foreach (var side in new[] { -1f, 1f })
        {
            for (var leg = 0; leg < 3; leg++)
                Line(canvas, new SKPoint(side * 40, 10 + leg * 12), new SKPoint(side * (72 + leg * 6), 30 + leg * 14), CrabRed, 6);
            Line(canvas, new SKPoint(side * 48, -10), new SKPoint(side * 72, -38), CrabRed, 8);
            using var claw = new SKPath();
            claw.AddCircle(side * 80, -54, 20);
            // The smaller circle, shifted 12 outwards and 12 up, is cut out of the claw to leave
            // an open pincer.
            using var bite = Painter.Circle(side * 92, -66, 10);
            using var pincer = claw.Op(bite, SKPathOp.Difference);
            Painter.Shape(canvas, pincer, CrabRed, 6);
            Line(canvas, new SKPoint(side * 16, -34), new SKPoint(side * 20, -58), CrabRed, 4);
            Disc(canvas, side * 20, -62, 12, ArtPalette.White, 5);
            using var pupil = Painter.Fill(ArtPalette.Navy);
            canvas.DrawCircle(side * 20, -61, 5, pupil);
        }
        // Painted after the limbs so that the body hides the inner ends of the arms and eye
        // stalks.
        Oval(canvas, new SKRect(-56, -38, 56, 38), CrabRed);
        Painter.Face(canvas, new SKPoint(0, 4), 84, mouth: mouth);
    }
}
