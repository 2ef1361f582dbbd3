/*
 * Paints the meadow theme of the drag-and-drop game: seven animals and the hills behind them.
 * DragDropPainter prepares a square of about 100 units and calls Item, which hands the name on to
 * one private method per animal. It calls Item again inside a tinted layer to make the shadow,
 * where only the covered area counts and inner details vanish. The animals are therefore told
 * apart by what sticks out past the head or body. Scenery draws in view units, from the sky
 * forward to the tray.
 */
using BrainGames.Art;
using SkiaSharp;

namespace BrainGames.Games.DragAndDrop.Art;

/// <summary>Farm friends' heads, each to its shadow on a sunny meadow; the ears tell the shadows apart.</summary>
internal sealed class MeadowPainter : IThemePainter
{
    /// <summary>
    /// The colour is partly transparent, so the meadow shows through the shadow. No PlaceRing is
    /// given, which leaves the interface's null and a shadow without a rim.
    /// </summary>
    public SKColor PlaceColour => ArtPalette.Navy.WithAlpha(120);
    public SKColor ButtonTint => ArtPalette.LeafGreen;
    public string Emblem => "Cat";

    /// <summary>
    /// Matching is exact and an unknown name throws. Emblem must name one of these cases, because
    /// the level button draws it through here.
    /// </summary>
    public void Item(SKCanvas canvas, string name)
    {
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
        ThemeKit.Sky(canvas, 520, ArtPalette.SkyBlue, ArtPalette.Lighter(ArtPalette.Aqua, 0.55f));
        SceneryKit.Sun(canvas, new SKPoint(1180, 105), 62);
        SceneryKit.Cloud(canvas, 520, 120, 1.1f);
        SceneryKit.Cloud(canvas, 1560, 220, 0.9f);
        // The hills are drawn from far to near, each covering the lower part of those before it;
        // the tree and flowers follow so that they stand on top.
        using var far = SceneryKit.Hill(-200, 1100, 300, 1080);
        Painter.Shape(canvas, far, ArtPalette.Lighter(ArtPalette.LeafGreen, 0.35f), ThemeKit.SceneryOutline);
        using var farRight = SceneryKit.Hill(800, 2150, 250, 1080);
        Painter.Shape(canvas, farRight, ArtPalette.Lighter(ArtPalette.Chartreuse, 0.3f), ThemeKit.SceneryOutline);
        using var meadow = SceneryKit.Hill(-400, 2320, 330, 1100);
        Painter.Shape(canvas, meadow, ArtPalette.Mix(ArtPalette.LeafGreen, ArtPalette.Chartreuse, 0.45f), ThemeKit.SceneryOutline);
        Tree(canvas, 1790, 600);
        foreach (var (x, y, colour) in new[] { (130f, 640f, ArtPalette.HotPink), (300f, 760f, ArtPalette.SunnyYellow), (1480f, 770f, ArtPalette.Orchid), (1820f, 720f, ArtPalette.HotPink), (840f, 770f, ArtPalette.White) })
            SceneryKit.Flower(canvas, x, y, colour, 0.9f);
        ThemeKit.Tray(canvas, ArtPalette.Lighter(ArtPalette.SunnyYellow, 0.7f));
    }

    /// <summary>
    /// The point (x, y) lies on the trunk, 40 units below its top, and not at its foot. At (1790,
    /// 600) the trunk runs from y 560 to 750 and the crown from 390 to 630, so the crown hides the
    /// trunk's upper end.
    /// </summary>
    private static void Tree(SKCanvas canvas, float x, float y)
    {
        using var trunk = Painter.RoundRect(new SKRect(x - 28, y - 40, x + 28, y + 150), 14);
        Painter.Shape(canvas, trunk, new SKColor(170, 110, 60), ThemeKit.SceneryOutline);
        using var crown = Painter.Circle(x, y - 90, 120);
        Painter.Shape(canvas, crown, ArtPalette.LeafGreen, ThemeKit.SceneryOutline);
        Painter.Gloss(canvas, crown, 0.45f);
        // The offsets are measured from (x, y), while the crown is centred 90 units higher. The
        // farthest apple is about 61 units from that centre, well inside the radius of 120.
        foreach (var (ax, ay) in new[] { (-50f, -120f), (40f, -60f), (10f, -150f) })
            ThemeKit.Circle(canvas, x + ax, y + ay, 14, ArtPalette.AppleRed);
    }

    private static void Cat(SKCanvas c)
    {
        var fur = ArtPalette.Orange;
        // Side mirrors the ear about x 50, so an offset of 30 gives 20 and 80. The head comes
        // after the loop to cover the bases of both ears.
        foreach (var side in new[] { -1f, 1f })
        {
            using var ear = ThemeKit.Polygon(new(50 + side * 30, 44), new(50 + side * 26, 8), new(50 + side * 4, 30));
            ThemeKit.Part(c, ear, fur);
            using var inner = ThemeKit.Polygon(new(50 + side * 25, 34), new(50 + side * 24, 17), new(50 + side * 13, 29));
            using var pink = Painter.Fill(ArtPalette.HotPink);
            c.DrawPath(inner, pink);
        }
        using var head = ThemeKit.Oval(16, 24, 84, 88);
        ThemeKit.Part(c, head, fur, gloss: true);
        Painter.Face(c, new SKPoint(50, 58), 52);
        // The whiskers need a second loop after the head, which would hide their inner ends. They
        // reach x 10 and 90, past the head's 16 and 84, and so show in the shadow too.
        foreach (var side in new[] { -1f, 1f })
        {
            ThemeKit.Line(c, 50 + side * 20, 68, 50 + side * 40, 64, ArtPalette.Navy, 2f);
            ThemeKit.Line(c, 50 + side * 20, 72, 50 + side * 40, 75, ArtPalette.Navy, 2f);
        }
    }

    private static void Rabbit(SKCanvas c)
    {
        var fur = new SKColor(245, 243, 255);
        foreach (var side in new[] { -1f, 1f })
        {
            using var ear = ThemeKit.Oval(50 + side * 13 - 8, 2, 50 + side * 13 + 8, 52);
            ThemeKit.Part(c, ear, fur);
            // The pink runs down to y 42, a little below the head's edge there at about y 39, so
            // the head cuts it off and no strip of fur shows between them.
            using var inner = ThemeKit.Oval(50 + side * 13 - 3.5f, 10, 50 + side * 13 + 3.5f, 42);
            using var pink = Painter.Fill(ArtPalette.Lighter(ArtPalette.HotPink, 0.3f));
            c.DrawPath(inner, pink);
        }
        using var head = ThemeKit.Oval(20, 36, 80, 94);
        ThemeKit.Part(c, head, fur, gloss: true);
        Painter.Face(c, new SKPoint(50, 66), 48);
    }

    private static void Bear(SKCanvas c)
    {
        var fur = new SKColor(196, 128, 70);
        foreach (var side in new[] { -1f, 1f })
        {
            // Small round ears of radius 13 mark the bear's shadow; the mouse's have radius 18 and
            // stand farther apart, and that difference keeps the two apart.
            ThemeKit.Circle(c, 50 + side * 25, 28, 13, fur);
            using var inner = Painter.Fill(new SKColor(240, 200, 150));
            c.DrawCircle(50 + side * 25, 28, 6, inner);
        }
        using var head = ThemeKit.Oval(16, 26, 84, 90);
        ThemeKit.Part(c, head, fur, gloss: true);
        using var muzzle = ThemeKit.Oval(35, 60, 65, 82);
        ThemeKit.Part(c, muzzle, new SKColor(240, 205, 160));
        // The face follows the muzzle and sits higher, at y 52. The nose comes last, at y 65, so
        // that it lies on the muzzle.
        Painter.Face(c, new SKPoint(50, 52), 50, cheeks: false);
        using var nose = Painter.Fill(ArtPalette.Navy);
        c.DrawOval(50, 65, 5, 3.5f, nose);
    }

    private static void Mouse(SKCanvas c)
    {
        var fur = new SKColor(176, 182, 204);
        foreach (var side in new[] { -1f, 1f })
        {
            ThemeKit.Circle(c, 50 + side * 30, 34, 18, fur);
            using var inner = Painter.Fill(ArtPalette.Lighter(ArtPalette.HotPink, 0.35f));
            c.DrawCircle(50 + side * 30, 34, 10, inner);
        }
        using var head = ThemeKit.Oval(24, 32, 76, 90);
        ThemeKit.Part(c, head, fur, gloss: true);
        Painter.Face(c, new SKPoint(50, 60), 44);
        ThemeKit.Circle(c, 50, 72, 4, ArtPalette.HotPink);
    }

    private static void Pig(SKCanvas c)
    {
        var skin = new SKColor(255, 172, 196);
        foreach (var side in new[] { -1f, 1f })
        {
            // The ears spread sideways to x 6 and 94, well past the head's 16 and 84, which gives
            // the pig's shadow its wide corners.
            using var ear = ThemeKit.Polygon(new(50 + side * 14, 30), new(50 + side * 44, 24), new(50 + side * 40, 56));
            ThemeKit.Part(c, ear, ArtPalette.Mix(skin, ArtPalette.HotPink, 0.4f));
        }
        using var head = ThemeKit.Oval(16, 24, 84, 88);
        ThemeKit.Part(c, head, skin, gloss: true);
        Painter.Face(c, new SKPoint(50, 46), 48);
        using var snout = ThemeKit.Oval(37, 60, 63, 80);
        ThemeKit.Part(c, snout, ArtPalette.Mix(skin, ArtPalette.HotPink, 0.5f));
        using var nostril = Painter.Fill(ArtPalette.Navy);
        c.DrawOval(45, 70, 2.5f, 4, nostril);
        c.DrawOval(55, 70, 2.5f, 4, nostril);
    }

    private static void Frog(SKCanvas c)
    {
        var skin = new SKColor(110, 214, 80);
        // The bumps go behind the head, which covers their lower part, but the eye whites must
        // come after it. With centre y 36 and radius 9 they reach down to 45, below the head's top
        // at 38.
        ThemeKit.Circle(c, 30, 36, 15, skin);
        ThemeKit.Circle(c, 70, 36, 15, skin);
        using var head = ThemeKit.Oval(10, 38, 90, 90);
        ThemeKit.Part(c, head, skin, gloss: true);
        foreach (var x in new[] { 30f, 70f })
        {
            ThemeKit.Circle(c, x, 36, 9, ArtPalette.White);
            using var pupil = Painter.Fill(ArtPalette.Navy);
            // Both pupils shift by the same 1 unit right and down instead of being mirrored, so
            // the eyes look the same way.
            c.DrawCircle(x + 1, 37, 5, pupil);
            Painter.Glint(c, x + 2.5f, 34.5f, 1.8f);
        }
        using var smile = new SKPath();
        smile.MoveTo(28, 64);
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
        // The legs start at y 86, inside the body circle that is drawn later and reaches y 90, so
        // only their lower ends show.
        foreach (var x in new[] { 40f, 58f })
            ThemeKit.Line(c, x, 86, x, 97, ArtPalette.Orange, 4);
        using var tuft = new SKPath();
        tuft.MoveTo(46, 26);
        tuft.QuadTo(40, 10, 50, 8);
        tuft.QuadTo(54, 16, 52, 26);
        tuft.Close();
        ThemeKit.Part(c, tuft, feathers);
        // The beak's base at x 80 lies just inside the body, whose edge is at x 82, so the body
        // hides it and the point sticks out to x 98.
        using var beak = ThemeKit.Polygon(new(80, 48), new(98, 56), new(80, 64));
        ThemeKit.Part(c, beak, ArtPalette.Orange);
        using var body = Painter.Circle(48, 56, 34);
        ThemeKit.Part(c, body, feathers, gloss: true);
        using var wing = ThemeKit.Oval(20, 58, 44, 78);
        ThemeKit.Part(c, wing, ArtPalette.Mix(feathers, ArtPalette.Orange, 0.35f));
        // The face is centred 10 units right of and 8 above the body's centre, which turns the
        // chick towards its beak.
        Painter.Face(c, new SKPoint(58, 48), 40);
    }
}
