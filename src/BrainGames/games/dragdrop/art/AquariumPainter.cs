/*
 * Paints the aquarium theme of the drag-and-drop game, both the seven sea creatures and the tank
 * behind them. DragDropPainter scales the canvas so that a creature fills a square of about 100
 * units, then calls Item, which picks a private drawing method by name. The same call, made inside
 * a tinted layer, yields the creature's empty place, so a change to an outline changes picture and
 * place together. Scenery works in view units instead and lays its parts from back to front. The
 * class holds no state, and drawing order alone decides what covers what.
 */
using BrainGames.Art;
using SkiaSharp;

namespace BrainGames.Games.DragAndDrop.Art;

/// <summary>Sea friends, each back to its outline in a bubbly aquarium.</summary>
internal sealed class AquariumPainter : IThemePainter
{
    // The water runs from pale aqua to deep blue: a white shadow faded into the pale top, so the
    // places are deep-water shadows with a white rim, which read over both.
    public SKColor PlaceColour => new(40, 96, 176);
    /// <summary>
    /// A value here makes DragDropPainter.Place draw the silhouette twice: first whole in this
    /// colour, then eroded by 2.8% of the size in PlaceColour. At size 200 the rim is thus about
    /// 5.6 pixels wide.
    /// </summary>
    public SKColor? PlaceRing => ArtPalette.White;
    public SKColor ButtonTint => ArtPalette.Aqua;
    public string Emblem => "Fish";

    /// <summary>
    /// Names match exactly, case included, and Emblem must be one of them because the level button
    /// draws it through here. An unknown name throws, so a new creature needs its own case.
    /// </summary>
    public void Item(SKCanvas canvas, string name)
    {
        switch (name)
        {
            case "Fish": Fish(canvas); break;
            case "Crab": Crab(canvas); break;
            case "Octopus": Octopus(canvas); break;
            case "Starfish": Starfish(canvas); break;
            case "Jellyfish": Jellyfish(canvas); break;
            case "Whale": Whale(canvas); break;
            case "Shell": Shell(canvas); break;
            default: throw new ArgumentException($"no aquarium picture {name}", nameof(name));
        }
    }

    public void Scenery(SKCanvas canvas)
    {
        using var water = Painter.Fill(SKColors.White);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 800),
            [ArtPalette.Lighter(ArtPalette.Aqua, 0.3f), new SKColor(20, 140, 230)], SKShaderTileMode.Clamp);
        // The shader takes the place of the paint's white. Clamp keeps the deep blue for
        // everything below y 800, where the gradient ends.
        water.Shader = shader;
        canvas.DrawRect(new SKRect(0, 0, ThemeKit.ViewWidth, ThemeKit.ViewHeight), water);

        // Soft light falling through the water.
        using var ray = Painter.Fill(ArtPalette.White.WithAlpha(34));
        // Each beam leans left and widens on its way down: for x 200 it spans 200 to 320 at the
        // top and 60 to 220 at y 800.
        foreach (var x in new[] { 200f, 700f, 1250f, 1650f })
        {
            using var beam = ThemeKit.Polygon(new(x, 0), new(x + 120, 0), new(x + 20, 800), new(x - 140, 800));
            canvas.DrawPath(beam, ray);
        }

        // The sides and bottom of the sand lie 20 units outside the view, so only its wavy upper
        // edge shows an outline.
        using var sand = new SKPath();
        sand.MoveTo(-20, 760);
        sand.CubicTo(500, 700, 1300, 740, ThemeKit.ViewWidth + 20, 700);
        sand.LineTo(ThemeKit.ViewWidth + 20, ThemeKit.ViewHeight + 20);
        sand.LineTo(-20, ThemeKit.ViewHeight + 20);
        sand.Close();
        Painter.Shape(canvas, sand, new SKColor(255, 222, 150), ThemeKit.SceneryOutline);

        // The weeds come after the sand because their roots stand on it, and it would otherwise
        // cover them.
        Seaweed(canvas, 70, 760, 360);
        Seaweed(canvas, 150, 760, 250);
        Seaweed(canvas, 1800, 720, 380);
        Seaweed(canvas, 1700, 730, 230);
        foreach (var (x, y, r) in new[] { (90f, 200f, 20f), (130f, 140f, 12f), (1830f, 330f, 22f), (1780f, 250f, 13f), (960f, 300f, 10f), (1500f, 720f, 14f) })
            SceneryKit.Bubble(canvas, x, y, r);
        using var pebble = ThemeKit.Oval(380, 740, 500, 790);
        Painter.Shape(canvas, pebble, new SKColor(200, 170, 230), ThemeKit.SceneryOutline);

        // The glass edge of the tank.
        using var glass = Painter.Stroke(ArtPalette.White.WithAlpha(170), 16);
        canvas.DrawRoundRect(new SKRect(14, 14, ThemeKit.ViewWidth - 14, ThemeKit.ViewHeight - 14), 60, 60, glass);
        ThemeKit.Tray(canvas, ArtPalette.Lighter(new SKColor(255, 222, 150), 0.5f));
    }

    private static void Seaweed(SKCanvas canvas, float x, float bottom, float height)
    {
        using var weed = new SKPath();
        weed.MoveTo(x, bottom);
        // The control points pull to opposite sides, giving an S-shaped stem whose tip is straight
        // above its root. With bottom 760 and height 360 the tip is at y 400.
        weed.CubicTo(x - 50, bottom - height * 0.3f, x + 50, bottom - height * 0.6f, x, bottom - height);
        ThemeKit.EdgedLine(canvas, weed, ArtPalette.LeafGreen, 22);
    }

    private static void Fish(SKCanvas c)
    {
        var orange = ArtPalette.Orange;
        // Tail and fin go first so that the body, drawn later, hides where they join: the tail's
        // point at x 66 lies inside the body, which reaches x 76.
        using var tail = ThemeKit.Polygon(new(66, 52), new(96, 28), new(92, 52), new(96, 76));
        ThemeKit.Part(c, tail, ArtPalette.Mix(orange, ArtPalette.HotPink, 0.4f));
        using var fin = ThemeKit.Polygon(new(34, 30), new(50, 14), new(58, 32));
        ThemeKit.Part(c, fin, ArtPalette.Mix(orange, ArtPalette.HotPink, 0.4f));
        using var body = ThemeKit.Oval(6, 26, 76, 80);
        ThemeKit.Part(c, body, orange, gloss: true);
        ThemeKit.Line(c, 54, 34, 54, 72, ArtPalette.White, 5);
        Painter.Face(c, new SKPoint(30, 52), 32);
    }

    private static void Crab(SKCanvas c)
    {
        var red = new SKColor(245, 80, 60);
        // Each x is written as 50 plus side times an offset, which mirrors the half about the
        // middle: offset 26 gives 24 and 76.
        foreach (var side in new[] { -1f, 1f })
        {
            // The legs spread as they go down: they start 7 units apart but end 9 apart, at y 74,
            // 83 and 92.
            for (var i = 0; i < 3; i++)
                ThemeKit.Line(c, 50 + side * 26, 66 + i * 7, 50 + side * 44, 74 + i * 9, ArtPalette.Navy, 4.5f);
            using var arm = new SKPath();
            arm.MoveTo(50 + side * 26, 56);
            arm.QuadTo(50 + side * 40, 52, 50 + side * 38, 36);
            ThemeKit.EdgedLine(c, arm, red, 4);
            using var claw = Painter.Circle(50 + side * 38, 26, 13);
            using var notch = ThemeKit.Polygon(new(50 + side * 38, 26), new(50 + side * 30, 8), new(50 + side * 46, 8));
            // Cutting the wedge out of the circle makes the opening part of the claw's own
            // outline, so it also shows in the empty place. The claw reaches from x 75 to 101 on
            // the right, and the margin in DragDropPainter leaves room for that overshoot.
            using var pincer = claw.Op(notch, SKPathOp.Difference);
            ThemeKit.Part(c, pincer, red);
            ThemeKit.Line(c, 50 + side * 10, 48, 50 + side * 12, 30, ArtPalette.Navy, 3);
            ThemeKit.Circle(c, 50 + side * 12, 28, 6.5f, ArtPalette.White);
            using var pupil = Painter.Fill(ArtPalette.Navy);
            c.DrawCircle(50 + side * 12, 29, 3.5f, pupil);
        }
        // The body follows the loop to cover the lower ends of the eye stalks and the inner ends
        // of the arms and legs.
        using var body = ThemeKit.Oval(20, 42, 80, 84);
        ThemeKit.Part(c, body, red, gloss: true);
        using var smile = new SKPath();
        smile.MoveTo(40, 62);
        smile.QuadTo(50, 72, 60, 62);
        using var mouth = Painter.Stroke(ArtPalette.Navy, 3);
        c.DrawPath(smile, mouth);
    }

    private static void Octopus(SKCanvas c)
    {
        var purple = ArtPalette.Orchid;
        // The sign of bend mirrors the arms. For x 24 and bend -10 the curve swings through
        // control points at x 14 and 34 and ends at x 10, while x 76 with bend 10 ends at x 90.
        foreach (var (x, bend) in new[] { (24f, -10f), (40f, -6f), (60f, 6f), (76f, 10f) })
        {
            using var arm = new SKPath();
            arm.MoveTo(x, 54);
            arm.CubicTo(x + bend, 70, x - bend, 82, x + bend * 1.4f, 94);
            ThemeKit.EdgedLine(c, arm, purple, 9);
        }
        using var head = ThemeKit.Oval(18, 6, 82, 66);
        ThemeKit.Part(c, head, purple, gloss: true);
        Painter.Face(c, new SKPoint(50, 40), 42);
    }

    private static void Starfish(SKCanvas c)
    {
        using var star = ShapePaths.Star(new SKPoint(50, 54), 44, 22);
        Painter.RoundedShape(c, star, new SKColor(255, 140, 90), ThemeKit.Outline * 4.5f, ThemeKit.Outline * 2.3f);
        using var dot = Painter.Fill(ArtPalette.Lighter(new SKColor(255, 140, 90), 0.5f));
        // These dots lie about 32 units from the star's centre at (50, 54), so they must move
        // along if the star moves.
        foreach (var (x, y) in new[] { (50f, 22f), (80f, 44f), (68f, 80f), (32f, 80f), (20f, 44f) })
            c.DrawCircle(x, y, 3, dot);
        Painter.Face(c, new SKPoint(50, 56), 28);
    }

    private static void Jellyfish(SKCanvas c)
    {
        var pink = ArtPalette.Lighter(ArtPalette.HotPink, 0.15f);
        foreach (var x in new[] { 28f, 42f, 58f, 72f })
        {
            using var strand = new SKPath();
            strand.MoveTo(x, 54);
            strand.CubicTo(x - 8, 66, x + 8, 78, x, 96);
            ThemeKit.EdgedLine(c, strand, pink, 4);
        }
        using var dome = new SKPath();
        // The arc runs from the left over the top to the right, ending at (88, 50). Four scallops
        // of 19 units then lead back along y 56, from x 88 through 69, 50 and 31 to 12, and Close
        // joins the left side. Another number of scallops needs a width that still adds up to 76.
        dome.AddArc(new SKRect(12, 8, 88, 92), 180, 180);
        dome.LineTo(88, 56);
        for (var i = 0; i < 4; i++)
            dome.QuadTo(88 - i * 19 - 9.5f, 66, 88 - (i + 1) * 19, 56);
        dome.Close();
        ThemeKit.Part(c, dome, pink, gloss: true);
        Painter.Face(c, new SKPoint(50, 36), 36);
    }

    private static void Whale(SKCanvas c)
    {
        var blue = new SKColor(40, 150, 240);
        using var spout = new SKPath();
        spout.MoveTo(56, 30);
        spout.QuadTo(50, 14, 40, 10);
        // A second MoveTo to the same point starts a new contour, so the two jets fork from one
        // spot instead of forming a single line.
        spout.MoveTo(56, 30);
        spout.QuadTo(62, 14, 72, 10);
        ThemeKit.EdgedLine(c, spout, ArtPalette.Lighter(ArtPalette.Aqua, 0.3f), 5);
        // Body and tail share one contour, so no outline runs between them.
        using var body = new SKPath();
        body.MoveTo(8, 62);
        body.CubicTo(8, 30, 60, 24, 78, 48);
        body.CubicTo(84, 40, 88, 30, 96, 26);
        body.CubicTo(96, 40, 94, 52, 86, 58);
        body.CubicTo(88, 66, 92, 72, 96, 80);
        body.CubicTo(88, 80, 82, 76, 78, 68);
        body.CubicTo(62, 86, 8, 88, 8, 62);
        body.Close();
        ThemeKit.Part(c, body, blue, gloss: true);
        using var belly = new SKPath();
        belly.MoveTo(12, 68);
        belly.CubicTo(30, 80, 56, 80, 70, 70);
        using var bellyLine = Painter.Stroke(ArtPalette.Lighter(blue, 0.6f), 5);
        c.DrawPath(belly, bellyLine);
        Painter.Face(c, new SKPoint(32, 54), 30);
    }

    private static void Shell(SKCanvas c)
    {
        var peach = new SKColor(255, 186, 150);
        using var hinge = ThemeKit.Polygon(new(38, 78), new(62, 78), new(66, 94), new(34, 94));
        ThemeKit.Part(c, hinge, ArtPalette.Darker(peach, 0.15f));
        using var fan = new SKPath();
        fan.MoveTo(50, 86);
        fan.LineTo(8, 48);
        // With y pointing down, angles from pi to two pi pass over the top. Each of the five
        // scallops spans 36 degrees and joins the next at radius 42 around (50, 48). The control
        // point at radius 54 makes it bulge to about 47. The loop relies on the path already
        // standing at (8, 48), which is the point at angle pi.
        for (var i = 0; i < 5; i++)
        {
            var a0 = MathF.PI + i * MathF.PI / 5;
            var a1 = MathF.PI + (i + 1) * MathF.PI / 5;
            var mid = (a0 + a1) / 2;
            fan.QuadTo(50 + MathF.Cos(mid) * 54, 48 + MathF.Sin(mid) * 54, 50 + MathF.Cos(a1) * 42, 48 + MathF.Sin(a1) * 42);
        }
        fan.Close();
        ThemeKit.Part(c, fan, peach, gloss: true);
        using var ridge = Painter.Stroke(ArtPalette.Darker(peach, 0.25f), 3);
        // Starting at 1 and stopping before 5 gives the four inner joints between scallops. Radius
        // 40 ends each ridge just short of the joint at 42.
        for (var i = 1; i < 5; i++)
        {
            var a = MathF.PI + i * MathF.PI / 5;
            c.DrawLine(50, 84, 50 + MathF.Cos(a) * 40, 48 + MathF.Sin(a) * 40, ridge);
        }
        Painter.Face(c, new SKPoint(50, 58), 30, cheeks: false);
    }
}
