/*
 * Paints the sea pictures for the memory cards, each method drawing one animal or object with
 * shared shape helpers. MemoryCardPainter lists these methods, and its Face moves and scales the
 * canvas before calling one, so coordinates are card design units rather than pixels. Each picture
 * is layered from back to front: a later call covers an earlier one, which hides joints but makes
 * the order of calls matter. The methods share only the colour fields and leave the canvas
 * transform as they found it.
 */
using BrainGames.Art;
using SkiaSharp;
using static BrainGames.Games.Memory.Art.CardKit;

namespace BrainGames.Games.Memory.Art;

/// <summary>Card pictures of things from the sea.</summary>
internal static class SeaCards
{
    /// <summary>
    /// Lighter and darker details such as the fin, belly line and dots are derived from these
    /// fields, so changing a colour carries its details along.
    /// </summary>
    public static readonly SKColor FishAqua = Rgb(40, 215, 235);
    public static readonly SKColor WhaleBlue = Rgb(36, 72, 206);
    public static readonly SKColor OctopusMagenta = Rgb(216, 44, 176);
    public static readonly SKColor CrabCoral = Rgb(255, 110, 80);
    public static readonly SKColor StarfishLavender = Rgb(190, 150, 250);
    public static readonly SKColor TurtleGreen = Rgb(24, 106, 56);
    public static readonly SKColor ShellPeach = Rgb(255, 205, 160);

    public static void Fish(SKCanvas canvas)
    {
        using var tail = Polygon((170, 128), (228, 78), (228, 178));
        Part(canvas, tail, FishAqua);
        using var fin = Polygon((96, 84), (140, 50), (160, 88));
        Part(canvas, fin, ArtPalette.Darker(FishAqua, 0.15f));
        // Drawn after the tail and fin to cover their inner ends: the body spans x 28 to 196, so
        // the tail's tip at 170 disappears beneath it.
        Oval(canvas, 112, 130, 84, 56, FishAqua, gloss: true);
        Eye(canvas, 74, 116, 11);
        Smile(canvas, 62, 146, 18);
    }

    public static void Whale(SKCanvas canvas)
    {
        using var spout = new SKPath();
        spout.MoveTo(110, 80);
        spout.QuadTo(100, 48, 80, 40);
        // A second MoveTo to the same point starts a new contour, so the two jets part from one
        // base.
        spout.MoveTo(110, 80);
        spout.QuadTo(120, 48, 140, 40);
        Limb(canvas, spout, ArtPalette.Lighter(ArtPalette.SkyBlue, 0.5f), 8);
        using var body = new SKPath();
        body.MoveTo(30, 150);
        body.CubicTo(30, 80, 170, 70, 196, 140);
        body.LineTo(230, 100);
        body.LineTo(226, 168);
        body.CubicTo(200, 200, 60, 214, 30, 150);
        body.Close();
        Part(canvas, body, WhaleBlue, gloss: true);
        using var belly = new SKPath();
        belly.MoveTo(44, 170);
        belly.QuadTo(110, 206, 180, 176);
        // The belly is an open curve, so it is only stroked; filling it would give a solid
        // crescent.
        using var bellyLine = Painter.Stroke(ArtPalette.Lighter(WhaleBlue, 0.6f), 8);
        canvas.DrawPath(belly, bellyLine);
        Oval(canvas, 72, 128, 12, 12, SKColors.White);
        Eye(canvas, 72, 130, 7);
        Smile(canvas, 56, 152, 22);
    }

    public static void Octopus(SKCanvas canvas)
    {
        for (var i = 0; i < 6; i++)
        {
            // Arm i hangs at x = 60 + 27i and its curl runs from -17.5 to 17.5. Arm 0 therefore
            // starts at x 73.25 and ends at 37.25, while arm 5 starts at 197.75 and ends at
            // 217.75.
            var x = 60f + i * 27f;
            // The outer arms curl outwards, the middle ones wave, so the bunch fans out like a skirt.
            var curl = (i - 2.5f) * 7f;
            using var arm = new SKPath();
            arm.MoveTo(x + 8 - curl * 0.3f, 140);
            arm.CubicTo(x - 16 + curl * 0.3f, 180, x + 20 + curl, 196, x + curl * 1.3f, 222);
            Limb(canvas, arm, OctopusMagenta, 16);
        }
        // The head comes after the arms because its flat base at y 152 must cover their roots at y
        // 140.
        using var head = new SKPath();
        head.MoveTo(50, 152);
        head.CubicTo(40, 30, 216, 30, 206, 152);
        head.Close();
        Part(canvas, head, OctopusMagenta, gloss: true);
        Painter.Face(canvas, new SKPoint(128, 116), 110);
    }

    public static void Crab(SKCanvas canvas)
    {
        // The side factor mirrors x offsets about the centre line at 128, so one set of numbers
        // serves both halves.
        foreach (var side in new[] { -1f, 1f })
        {
            for (var i = 0; i < 3; i++)
                Line(canvas, 128 + side * 60, 164 + i * 14, 128 + side * (96 + i * 6), 190 + i * 16, CrabCoral, 9);
            Line(canvas, 128 + side * 62, 130, 128 + side * 88, 92, CrabCoral, 12);
            using var claw = new SKPath();
            claw.AddOval(new SKRect(-24, -20, 24, 20));
            // The wedge runs to x 30, past the claw's edge at 24, so the cut opens through the rim
            // instead of leaving a hole.
            using var bite = Polygon((0, 0), (30, -20), (30, 4));
            using var pincer = claw.Op(bite, SKPathOp.Difference);
            // The claw is built around the origin so it can be flipped before it is moved; the
            // other way round, the flip would mirror its position too. The left claw keeps its
            // shape and the right one is flipped, so both open towards the middle.
            pincer.Transform(SKMatrix.CreateScale(-side, 1));
            pincer.Transform(SKMatrix.CreateTranslation(128 + side * 92, 72));
            Part(canvas, pincer, CrabCoral);
        }
        // Covers the inner ends of the upper legs, so it must follow the loop; the eye stalks come
        // later and lie over it.
        Oval(canvas, 128, 156, 72, 46, CrabCoral, gloss: true);
        Line(canvas, 108, 118, 104, 96, CrabCoral, 6);
        Line(canvas, 148, 118, 152, 96, CrabCoral, 6);
        Oval(canvas, 104, 92, 12, 12, SKColors.White);
        Oval(canvas, 152, 92, 12, 12, SKColors.White);
        Eye(canvas, 104, 93, 7);
        Eye(canvas, 152, 93, 7);
        Smile(canvas, 128, 158, 34);
    }

    public static void Starfish(SKCanvas canvas)
    {
        using var star = ShapePaths.Star(new SKPoint(128, 136), 104, 46);
        // Rounded arm tips: the star's own colour stroked wide over a wider navy edge.
        Painter.RoundedShape(canvas, star, StarfishLavender, 30, 16);
        Painter.Gloss(canvas, star, 0.5f);
        // The dots sit 64 to 68 units from the star's centre, between its radii of 46 and 104,
        // which puts one on each arm.
        foreach (var (x, y) in new[] { (128f, 68f), (66f, 118f), (190f, 118f), (92f, 190f), (164f, 190f) })
            Dot(canvas, x, y, 5, ArtPalette.Lighter(StarfishLavender, 0.6f));
        Painter.Face(canvas, new SKPoint(128, 138), 78);
    }

    public static void Turtle(SKCanvas canvas)
    {
        var skin = Rgb(120, 200, 90);
        Oval(canvas, 70, 188, 20, 14, skin);
        Oval(canvas, 176, 188, 20, 14, skin);
        Oval(canvas, 206, 150, 30, 26, skin);
        // Painted over the feet and head, so the shell hides the neck side of the head; eye and
        // smile wait until the end.
        using var shell = new SKPath();
        shell.MoveTo(34, 176);
        shell.CubicTo(40, 70, 200, 70, 200, 176);
        shell.Close();
        Part(canvas, shell, TurtleGreen, gloss: true);
        var plate = ArtPalette.Lighter(TurtleGreen, 0.25f);
        foreach (var (x, y, r) in new[] { (117f, 128f, 20f), (74f, 150f, 15f), (160f, 150f, 15f) })
        {
            // The two radii are nearly equal, 20 and 18 for the large plate, so the star's notches
            // are shallow and it reads as a plate.
            using var hex = ShapePaths.Star(new SKPoint(x, y), r, r * 0.9f);
            Part(canvas, hex, plate, outline: 4);
        }
        Eye(canvas, 212, 144, 6);
        Smile(canvas, 214, 160, 14);
    }

    public static void Shell(SKCanvas canvas)
    {
        using var fan = new SKPath();
        fan.MoveTo(128, 210);
        fan.LineTo(40, 120);
        fan.CubicTo(50, 40, 206, 40, 216, 120);
        fan.Close();
        Part(canvas, fan, ShellPeach, gloss: true);
        using var ridges = new SKPath();
        for (var i = 1; i < 6; i++)
        {
            // Canvas y grows downwards, so angles from 210 to 330 degrees in steps of 30 point up.
            // The middle ridge, i = 3, ends at (128, 54); 0 and 6 are skipped because they would
            // lie level.
            var angle = MathF.PI + i * MathF.PI / 6;
            ridges.MoveTo(128, 206);
            ridges.LineTo(128 + MathF.Cos(angle) * 110, 150 + MathF.Sin(angle) * 96);
        }
        using var ridgePaint = Painter.Stroke(ArtPalette.Darker(ShellPeach, 0.3f), 5);
        canvas.DrawPath(ridges, ridgePaint);
        // The hinge hides the point at (128, 206) where the ridges meet, so it goes on after them.
        Box(canvas, 104, 198, 152, 226, 10, ArtPalette.Darker(ShellPeach, 0.1f));
        Painter.Face(canvas, new SKPoint(128, 126), 80);
    }
}
