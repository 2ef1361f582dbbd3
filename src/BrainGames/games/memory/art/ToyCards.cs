/*
 * Paints the toy pictures for the memory cards, called through the list in MemoryCardPainter on a
 * canvas already scaled to design units. Each method builds its toy from back to front with the
 * shared helpers, so parts that should look attached are drawn before whatever covers their joint.
 * Positions are plain numbers that depend on one another: moving a part means moving the details
 * that sit on it.
 */
using BrainGames.Art;
using SkiaSharp;
using static BrainGames.Games.Memory.Art.CardKit;

namespace BrainGames.Games.Memory.Art;

/// <summary>Card pictures of toys.</summary>
internal static class ToyCards
{
    public static readonly SKColor TeddyBrown = Rgb(136, 84, 44);
    public static readonly SKColor BlocksMint = Rgb(130, 236, 190);
    public static readonly SKColor KitePink = Rgb(255, 70, 160);
    public static readonly SKColor BalloonPlum = Rgb(150, 36, 108);
    public static readonly SKColor RobotLime = Rgb(127, 240, 20);

    public static void Teddy(SKCanvas canvas)
    {
        // One pale tint serves the inner ears, belly and muzzle, so they stay matched to the fur
        // colour.
        var muzzle = ArtPalette.Lighter(TeddyBrown, 0.55f);
        Oval(canvas, 70, 62, 26, 26, TeddyBrown);
        Oval(canvas, 186, 62, 26, 26, TeddyBrown);
        Oval(canvas, 70, 62, 12, 12, muzzle);
        Oval(canvas, 186, 62, 12, 12, muzzle);
        Oval(canvas, 128, 190, 64, 48, TeddyBrown);
        Oval(canvas, 128, 198, 34, 26, muzzle);
        // The head follows the ears and body because it overlaps both; the body starts at y 142
        // and the head reaches down to 170.
        Oval(canvas, 128, 110, 68, 60, TeddyBrown, gloss: true);
        Oval(canvas, 128, 132, 28, 20, muzzle);
        Dot(canvas, 128, 124, 8, ArtPalette.Navy);
        Eye(canvas, 104, 100, 8);
        Eye(canvas, 152, 100, 8);
        Smile(canvas, 128, 136, 18);
    }

    public static void Blocks(SKCanvas canvas)
    {
        Box(canvas, 34, 138, 120, 224, 14, BlocksMint, gloss: true);
        Box(canvas, 136, 138, 222, 224, 14, BlocksMint, gloss: true);
        Box(canvas, 86, 46, 172, 132, 14, BlocksMint, gloss: true);
        // Each decoration is placed by its block's centre, here (77, 181), and does not follow if
        // the block is moved.
        Painter.OutlinedStar(canvas, new SKPoint(77, 182), 24, ArtPalette.SunnyYellow, 4);
        Oval(canvas, 179, 181, 22, 22, ArtPalette.HotPink);
        Painter.Face(canvas, new SKPoint(129, 92), 70, cheeks: false);
    }

    public static void Kite(SKCanvas canvas)
    {
        using var tail = new SKPath();
        tail.MoveTo(120, 168);
        tail.CubicTo(90, 200, 150, 210, 110, 236);
        Limb(canvas, tail, ArtPalette.Navy, 3);
        foreach (var (x, y) in new[] { (112f, 196f), (124f, 220f) })
        {
            // The corners are listed crosswise, so the outline crosses itself at (x, y) and forms
            // two triangles, a bow. Listed around the edge they would make a plain rectangle.
            using var bow = Polygon((x - 14, y - 8), (x + 14, y + 8), (x + 14, y - 8), (x - 14, y + 8));
            Part(canvas, bow, ArtPalette.SunnyYellow, outline: 4);
        }
        using var kite = Polygon((150, 28), (214, 98), (120, 172), (62, 84));
        Part(canvas, kite, KitePink, gloss: true);
        // The spars join opposite corners of the kite, so these points must match those of the
        // polygon above.
        using var spars = new SKPath();
        spars.MoveTo(150, 28);
        spars.LineTo(120, 172);
        spars.MoveTo(62, 84);
        spars.LineTo(214, 98);
        using var sparPaint = Painter.Stroke(ArtPalette.Darker(KitePink, 0.35f), 4);
        canvas.DrawPath(spars, sparPaint);
        Painter.Face(canvas, new SKPoint(138, 102), 70, cheeks: false);
    }

    public static void Balloon(SKCanvas canvas)
    {
        using var line = new SKPath();
        line.MoveTo(128, 176);
        line.CubicTo(110, 200, 146, 214, 124, 240);
        Limb(canvas, line, ArtPalette.Navy, 2);
        // The knot covers the top of the string at y 176, and the balloon, reaching down to y 180,
        // then covers the tip of the knot.
        using var knot = Polygon((128, 168), (140, 184), (116, 184));
        Part(canvas, knot, BalloonPlum, outline: 5);
        Oval(canvas, 128, 104, 66, 76, BalloonPlum, gloss: true);
        Painter.Face(canvas, new SKPoint(128, 110), 92);
    }

    public static void Robot(SKCanvas canvas)
    {
        // The antenna goes first: the head's top edge at y 50 meets its foot, and the bulb covers
        // its upper end.
        Line(canvas, 128, 50, 128, 30, RobotLime, 6);
        Oval(canvas, 128, 28, 11, 11, ArtPalette.HotPink);
        // The arms mirror each other about x 128, as do the torso and head, so a change on one
        // side needs its match: 30 to 54 pairs with 202 to 226.
        Box(canvas, 30, 150, 54, 200, 10, RobotLime);
        Box(canvas, 202, 150, 226, 200, 10, RobotLime);
        Box(canvas, 66, 136, 190, 226, 18, RobotLime, gloss: true);
        Box(canvas, 72, 50, 184, 132, 22, RobotLime, gloss: true);
        Box(canvas, 90, 66, 166, 114, 14, ArtPalette.Lighter(ArtPalette.SkyBlue, 0.55f));
        Eye(canvas, 112, 86, 8);
        Eye(canvas, 144, 86, 8);
        Smile(canvas, 128, 98, 22);
        Dot(canvas, 104, 176, 10, ArtPalette.SunnyYellow);
        Dot(canvas, 152, 176, 10, ArtPalette.HotPink);
        Box(canvas, 100, 200, 156, 212, 5, ArtPalette.Orange);
    }
}
