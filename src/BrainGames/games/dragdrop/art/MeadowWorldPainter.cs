/*
 * Paints the meadow theme: the landscape behind the game and seven animal pictures chosen by name.
 * Item maps a name to one private drawing method, while Scenery lays the landscape from back to
 * front and finishes with the tray. The animals are built around the vertical line x = 50, the
 * landscape on a far larger scale. No state is kept between calls, so what hides what depends on
 * the order of drawing inside each method.
 */
using BrainGames.Art;
using SkiaSharp;

namespace BrainGames.Games.DragAndDrop.Art;

/// <summary>Farm friends' heads, each to its shadow on a sunny meadow; the ears tell the shadows apart.</summary>
internal sealed class MeadowWorldPainter : IWorldPainter
{
    /// <summary>
    /// Alpha 120 of 255 is a little under half opaque, so what lies beneath still shows through.
    /// </summary>
    public SKColor PlaceColour => ArtPalette.Navy.WithAlpha(120);
    public SKColor ButtonTint => ArtPalette.LeafGreen;
    public string Emblem => "Cat";

    public void Item(SKCanvas canvas, string name)
    {
        // Matching is exact and case-sensitive. An unknown name, or null, reaches the default and
        // throws rather than drawing nothing, so a new animal needs a case here as well as a
        // method.
        switch (name)
        {
            case "Cat": Cat(canvas); break;
            case "Rabbit": Rabbit(canvas); break;
            case "Bear": Bear(canvas); break;
            case "Mouse": Mouse(canvas); break;
            case "Pig": Pig(canvas); break;
            case "Frog": Frog(canvas); break;
            case "Chick": Chick(canvas); break;
            default: throw new ArgumentException($"no meadow picture {name}", nameof(name));
        }
    }

    public void Scenery(SKCanvas canvas)
    {
        WorldKit.Sky(canvas, 520, ArtPalette.SkyBlue, ArtPalette.Lighter(ArtPalette.Aqua, 0.55f));
        SceneKit.Sun(canvas, new SKPoint(1180, 105), 62);
        SceneKit.Cloud(canvas, 520, 120, 1.1f);
        SceneKit.Cloud(canvas, 1560, 220, 0.9f);
        // The two far hills go down before the meadow so that the meadow lies in front wherever
        // they overlap.
        using var far = SceneKit.Hill(-200, 1100, 300, 1080);
        Painter.Shape(canvas, far, ArtPalette.Lighter(ArtPalette.LeafGreen, 0.35f), WorldKit.SceneryOutline);
        using var farRight = SceneKit.Hill(800, 2150, 250, 1080);
        Painter.Shape(canvas, farRight, ArtPalette.Lighter(ArtPalette.Chartreuse, 0.3f), WorldKit.SceneryOutline);
        using var meadow = SceneKit.Hill(-400, 2320, 330, 1100);
        Painter.Shape(canvas, meadow, ArtPalette.Mix(ArtPalette.LeafGreen, ArtPalette.Chartreuse, 0.45f), WorldKit.SceneryOutline);
        // Tree and flowers come after the hills, whose fills would otherwise cover them.
        Tree(canvas, 1790, 600);
        foreach (var (x, y, colour) in new[] { (130f, 640f, ArtPalette.HotPink), (300f, 760f, ArtPalette.SunnyYellow), (1480f, 770f, ArtPalette.Orchid), (1820f, 720f, ArtPalette.HotPink), (840f, 770f, ArtPalette.White) })
            SceneKit.Flower(canvas, x, y, colour, 0.9f);
        WorldKit.Tray(canvas, ArtPalette.Lighter(ArtPalette.SunnyYellow, 0.7f));
    }

    /// <summary>
    /// The point (x, y) lies inside the tree, not at its foot: the trunk ends at y + 150. For the
    /// call with (1790, 600) the trunk runs from 560 to 750 and the crown from 390 to 630, so the
    /// crown, drawn second, hides the trunk's top.
    /// </summary>
    private static void Tree(SKCanvas canvas, float x, float y)
    {
        using var trunk = Painter.RoundRect(new SKRect(x - 28, y - 40, x + 28, y + 150), 14);
        Painter.Shape(canvas, trunk, new SKColor(170, 110, 60), WorldKit.SceneryOutline);
        using var crown = Painter.Circle(x, y - 90, 120);
        Painter.Shape(canvas, crown, ArtPalette.LeafGreen, WorldKit.SceneryOutline);
        Painter.Gloss(canvas, crown, 0.45f);
        // Offsets count from (x, y), not from the crown's centre 90 higher. The farthest apple is
        // about 61 from that centre, well inside the radius of 120.
        foreach (var (ax, ay) in new[] { (-50f, -120f), (40f, -60f), (10f, -150f) })
            WorldKit.Circle(canvas, x + ax, y + ay, 14, ArtPalette.AppleRed);
    }

    private static void Cat(SKCanvas c)
    {
        var fur = ArtPalette.Orange;
        // Multiplying by side mirrors the ear about x = 50: the tip is at x 24 on the left and 76
        // on the right. The head is drawn afterwards and covers both lower corners, which joins
        // the ears to it.
        foreach (var side in new[] { -1f, 1f })
        {
            using var ear = WorldKit.Polygon(new(50 + side * 30, 44), new(50 + side * 26, 8), new(50 + side * 4, 30));
            WorldKit.Part(c, ear, fur);
            using var inner = WorldKit.Polygon(new(50 + side * 25, 34), new(50 + side * 24, 17), new(50 + side * 13, 29));
            using var pink = Painter.Fill(ArtPalette.HotPink);
            c.DrawPath(inner, pink);
        }
        using var head = WorldKit.Oval(16, 24, 84, 88);
        WorldKit.Part(c, head, fur, gloss: true);
        Painter.Face(c, new SKPoint(50, 58), 52);
        // Whiskers run from x 70 to 90 and mirrored from 30 to 10. The head is only about 31 wide
        // to each side at this height, so they must follow it and reach past its edge.
        foreach (var side in new[] { -1f, 1f })
        {
            WorldKit.Line(c, 50 + side * 20, 68, 50 + side * 40, 64, ArtPalette.Navy, 2f);
            WorldKit.Line(c, 50 + side * 20, 72, 50 + side * 40, 75, ArtPalette.Navy, 2f);
        }
    }

    private static void Rabbit(SKCanvas c)
    {
        var fur = new SKColor(245, 243, 255);
        foreach (var side in new[] { -1f, 1f })
        {
            // Each ear is 16 wide around x 37 or 63. It reaches down to 52, but the head covers it
            // from about 39, leaving no gap at the root.
            using var ear = WorldKit.Oval(50 + side * 13 - 8, 2, 50 + side * 13 + 8, 52);
            WorldKit.Part(c, ear, fur);
            using var inner = WorldKit.Oval(50 + side * 13 - 3.5f, 10, 50 + side * 13 + 3.5f, 42);
            using var pink = Painter.Fill(ArtPalette.Lighter(ArtPalette.HotPink, 0.3f));
            c.DrawPath(inner, pink);
        }
        using var head = WorldKit.Oval(20, 36, 80, 94);
        WorldKit.Part(c, head, fur, gloss: true);
        Painter.Face(c, new SKPoint(50, 66), 48);
    }

    private static void Bear(SKCanvas c)
    {
        var fur = new SKColor(196, 128, 70);
        foreach (var side in new[] { -1f, 1f })
        {
            WorldKit.Circle(c, 50 + side * 25, 28, 13, fur);
            using var inner = Painter.Fill(new SKColor(240, 200, 150));
            c.DrawCircle(50 + side * 25, 28, 6, inner);
        }
        using var head = WorldKit.Oval(16, 26, 84, 90);
        WorldKit.Part(c, head, fur, gloss: true);
        // The muzzle precedes the face so that it cannot cover any of the features; the nose goes
        // on last, on the muzzle's upper half.
        using var muzzle = WorldKit.Oval(35, 60, 65, 82);
        WorldKit.Part(c, muzzle, new SKColor(240, 205, 160));
        Painter.Face(c, new SKPoint(50, 52), 50, cheeks: false);
        using var nose = Painter.Fill(ArtPalette.Navy);
        c.DrawOval(50, 65, 5, 3.5f, nose);
    }

    private static void Mouse(SKCanvas c)
    {
        var fur = new SKColor(176, 182, 204);
        foreach (var side in new[] { -1f, 1f })
        {
            // Ears of radius 18 reach x 2 and 98, nearly the full width of the picture, and stand
            // wide of a head that spans only 24 to 76.
            WorldKit.Circle(c, 50 + side * 30, 34, 18, fur);
            using var inner = Painter.Fill(ArtPalette.Lighter(ArtPalette.HotPink, 0.35f));
            c.DrawCircle(50 + side * 30, 34, 10, inner);
        }
        using var head = WorldKit.Oval(24, 32, 76, 90);
        WorldKit.Part(c, head, fur, gloss: true);
        Painter.Face(c, new SKPoint(50, 60), 44);
        WorldKit.Circle(c, 50, 72, 4, ArtPalette.HotPink);
    }

    private static void Pig(SKCanvas c)
    {
        var skin = new SKColor(255, 172, 196);
        foreach (var side in new[] { -1f, 1f })
        {
            // The inner corner, at x 36 or 64, ends up under the head, while the other two stay
            // outside it and form the drooping ear.
            using var ear = WorldKit.Polygon(new(50 + side * 14, 30), new(50 + side * 44, 24), new(50 + side * 40, 56));
            WorldKit.Part(c, ear, ArtPalette.Mix(skin, ArtPalette.HotPink, 0.4f));
        }
        using var head = WorldKit.Oval(16, 24, 84, 88);
        WorldKit.Part(c, head, skin, gloss: true);
        Painter.Face(c, new SKPoint(50, 46), 48);
        // Unlike the bear's muzzle, the snout is drawn over the face, which is centred higher, at
        // y 46, to stay clear of it.
        using var snout = WorldKit.Oval(37, 60, 63, 80);
        WorldKit.Part(c, snout, ArtPalette.Mix(skin, ArtPalette.HotPink, 0.5f));
        using var nostril = Painter.Fill(ArtPalette.Navy);
        c.DrawOval(45, 70, 2.5f, 4, nostril);
        c.DrawOval(55, 70, 2.5f, 4, nostril);
    }

    private static void Frog(SKCanvas c)
    {
        var skin = new SKColor(110, 214, 80);
        // These skin-coloured bumps go under the head, which hides their lower part; the white
        // eyeballs must wait until the head is down.
        WorldKit.Circle(c, 30, 36, 15, skin);
        WorldKit.Circle(c, 70, 36, 15, skin);
        using var head = WorldKit.Oval(10, 38, 90, 90);
        WorldKit.Part(c, head, skin, gloss: true);
        foreach (var x in new[] { 30f, 70f })
        {
            WorldKit.Circle(c, x, 36, 9, ArtPalette.White);
            using var pupil = Painter.Fill(ArtPalette.Navy);
            c.DrawCircle(x + 1, 37, 5, pupil);
            Painter.Glint(c, x + 2.5f, 34.5f, 1.8f);
        }
        using var smile = new SKPath();
        smile.MoveTo(28, 64);
        // The curve does not reach its control point: its lowest point is halfway between 64 and
        // 82, at y 73.
        smile.QuadTo(50, 82, 72, 64);
        using var mouth = Painter.Stroke(ArtPalette.Navy, 3);
        c.DrawPath(smile, mouth);
        using var cheek = Painter.Fill(ArtPalette.Cheek);
        c.DrawOval(22, 66, 5, 3, cheek);
        c.DrawOval(78, 66, 5, 3, cheek);
    }

    private static void Chick(SKCanvas c)
    {
        var feathers = ArtPalette.SunnyYellow;
        // The legs start at y 86, inside the body, and show only from about 89 once the body is
        // painted over them.
        foreach (var x in new[] { 40f, 58f })
            WorldKit.Line(c, x, 86, x, 97, ArtPalette.Orange, 4);
        using var tuft = new SKPath();
        tuft.MoveTo(46, 26);
        tuft.QuadTo(40, 10, 50, 8);
        tuft.QuadTo(54, 16, 52, 26);
        tuft.Close();
        WorldKit.Part(c, tuft, feathers);
        // The back corners at x 80 lie just inside the body circle, about 33 from its centre
        // against a radius of 34, so the body drawn next closes the joint.
        using var beak = WorldKit.Polygon(new(80, 48), new(98, 56), new(80, 64));
        WorldKit.Part(c, beak, ArtPalette.Orange);
        using var body = Painter.Circle(48, 56, 34);
        WorldKit.Part(c, body, feathers, gloss: true);
        using var wing = WorldKit.Oval(20, 58, 44, 78);
        WorldKit.Part(c, wing, ArtPalette.Mix(feathers, ArtPalette.Orange, 0.35f));
        // The face is centred 10 to the right of the body's centre, towards the beak, so the chick
        // looks sideways.
        Painter.Face(c, new SKPoint(58, 48), 40);
    }
}
