/*
 * Paints the picnic basket theme of the drag-and-drop game: seven fruits, and the kitchen scene
 * whose basket holds their outlines. Item maps a name to a private method that draws the fruit in
 * a square of about 100 units, which DragDropPainter has already scaled and placed.
 * DragDropPainter also replays Item as a flat silhouette for the empty place. Scenery uses view
 * units and builds up from wall to cloth, basket, lining and tray. In both, later shapes hide the
 * joins of earlier ones, so the order of calls matters.
 */
using BrainGames.Art;
using SkiaSharp;

namespace BrainGames.Games.DragAndDrop.Art;

/// <summary>Fruit to be laid into the outlines of a big picnic basket on a kitchen table.</summary>
internal sealed class BasketPainter : IThemePainter
{
    private static readonly SKColor Wicker = new(214, 150, 80);
    private static readonly SKColor Stem = new(150, 95, 50);

    /// <summary>
    /// This theme sets no PlaceRing, so the interface's null applies and the place is a single flat
    /// tint. The tint is applied to a whole layer, so overlapping parts of a fruit do not add up to
    /// darker patches.
    /// </summary>
    public SKColor PlaceColour => ArtPalette.Navy.WithAlpha(110);
    public SKColor ButtonTint => ArtPalette.HotPink;
    public string Emblem => "Apple";

    /// <summary>
    /// The names are case-sensitive and an unknown one throws. Emblem has to stay among them, since
    /// the level button draws it through this method.
    /// </summary>
    public void Item(SKCanvas canvas, string name)
    {
        switch (name)
        {
            case "Apple": Apple(canvas); break;
            case "Banana": Banana(canvas); break;
            case "Pear": Pear(canvas); break;
            case "Cherries": Cherries(canvas); break;
            case "Strawberry": Strawberry(canvas); break;
            case "Grapes": Grapes(canvas); break;
            case "Watermelon": Watermelon(canvas); break;
            default: throw new ArgumentException($"no basket picture {name}", nameof(name));
        }
    }

    public void Scenery(SKCanvas canvas)
    {
        using var wall = Painter.Fill(new SKColor(255, 240, 205));
        canvas.DrawRect(new SKRect(0, 0, ThemeKit.ViewWidth, ThemeKit.ViewHeight), wall);
        using var dots = Painter.Fill(new SKColor(255, 224, 165));
        // Odd rows shift by 75, half the spacing of 150, so the dots are staggered. The rows reach
        // y 950, but the cloth drawn next covers those below 700.
        for (var row = 0; row < 8; row++)
            for (var col = 0; col < 14; col++)
                canvas.DrawCircle(col * 150 + (row % 2) * 75 + 30, row * 130 + 40, 16, dots);

        // The checked cloth the basket and the tray stand on.
        var cloth = new SKRect(-20, 700, ThemeKit.ViewWidth + 20, ThemeKit.ViewHeight + 20);
        using var clothFill = Painter.Fill(ArtPalette.White);
        canvas.DrawRect(cloth, clothFill);
        using var check = Painter.Fill(ArtPalette.Lighter(ArtPalette.HotPink, 0.4f));
        // Squares with an even sum of row and column are tinted and the others leave the white
        // cloth showing. Twenty columns run from x -10 to 1990 and five rows from y 700 to 1100.
        for (var row = 0; row < 5; row++)
            for (var col = 0; col < 20; col++)
                if ((row + col) % 2 == 0)
                    canvas.DrawRect(SKRect.Create(col * 100 - 10, 700 + row * 80, 100, 80), check);
        ThemeKit.Line(canvas, -20, 700, ThemeKit.ViewWidth + 20, 700, ArtPalette.Navy, ThemeKit.SceneryOutline);

        // Handle first, so the basket's rim covers its feet.
        using var handle = new SKPath();
        handle.MoveTo(420, 300);
        handle.CubicTo(520, 40, 1400, 40, 1500, 300);
        ThemeKit.EdgedLine(canvas, handle, Wicker, 34);

        // The weave below takes its limits from this rectangle too, so moving the basket moves its
        // pattern, but the handle, rim and lining have their own coordinates.
        var body = new SKRect(200, 280, 1720, 790);
        using var basket = Painter.RoundRect(body, 120);
        Painter.Shadow(canvas, basket, 12, 14);
        Painter.Shape(canvas, basket, Wicker, ThemeKit.SceneryOutline);
        // The clip keeps the straight weave lines inside the rounded corners. It must be undone
        // before the rim, which runs from x 170 to 1750 and is wider than the basket's 200 to
        // 1720.
        canvas.Save();
        canvas.ClipPath(basket, antialias: true);
        using var weave = Painter.Stroke(ArtPalette.Darker(Wicker, 0.18f), 6);
        for (var y = body.Top + 40; y < body.Bottom; y += 46)
            canvas.DrawLine(body.Left, y, body.Right, y, weave);
        for (var x = body.Left + 30; x < body.Right; x += 70)
            canvas.DrawLine(x, body.Top, x, body.Bottom, weave);
        canvas.Restore();
        // The weave lines run over the basket's border, so the border is stroked again on top.
        // This waits until after Restore, as the clip would cut off the outer half of the stroke.
        using var edge = Painter.Stroke(ArtPalette.Navy, ThemeKit.SceneryOutline);
        canvas.DrawPath(basket, edge);
        using var rim = Painter.RoundRect(new SKRect(170, 262, 1750, 322), 30);
        Painter.Shape(canvas, rim, ArtPalette.Lighter(Wicker, 0.15f), ThemeKit.SceneryOutline);

        // A pale cloth inside the basket, so the outlines read on it.
        using var lining = Painter.RoundRect(new SKRect(270, 340, 1650, 740), 80);
        Painter.Shape(canvas, lining, new SKColor(255, 250, 235), ThemeKit.SceneryOutline * 0.7f);

        ThemeKit.Tray(canvas, ArtPalette.Lighter(ArtPalette.SkyBlue, 0.75f));
    }

    private static void Apple(SKCanvas c)
    {
        // The stem starts in the dip at (50, 30), where the apple's path begins, and is drawn
        // first so that the fruit covers its foot.
        using var stem = new SKPath();
        stem.MoveTo(50, 30);
        stem.QuadTo(51, 18, 58, 10);
        ThemeKit.EdgedLine(c, stem, Stem, 4);
        using var leaf = new SKPath();
        leaf.MoveTo(54, 22);
        leaf.CubicTo(62, 6, 80, 6, 86, 14);
        leaf.CubicTo(78, 26, 62, 28, 54, 22);
        leaf.Close();
        ThemeKit.Part(c, leaf, ArtPalette.LeafGreen);
        // The control points mirror each other about x 50, such as 88 and 12, so an edit to one
        // side needs its twin. The short third curve makes the slight dent at the bottom.
        using var apple = new SKPath();
        apple.MoveTo(50, 30);
        apple.CubicTo(62, 20, 88, 22, 88, 52);
        apple.CubicTo(88, 78, 70, 96, 56, 92);
        apple.CubicTo(52, 91, 48, 91, 44, 92);
        apple.CubicTo(30, 96, 12, 78, 12, 52);
        apple.CubicTo(12, 22, 38, 20, 50, 30);
        apple.Close();
        ThemeKit.Part(c, apple, ArtPalette.AppleRed, gloss: true);
        Painter.Face(c, new SKPoint(50, 62), 44);
    }

    private static void Banana(SKCanvas c)
    {
        using var banana = new SKPath();
        banana.MoveTo(12, 28);
        banana.CubicTo(14, 88, 74, 98, 96, 56);
        banana.CubicTo(92, 50, 86, 48, 80, 50);
        banana.CubicTo(62, 68, 36, 60, 30, 24);
        banana.Close();
        ThemeKit.Part(c, banana, ArtPalette.SunnyYellow, gloss: true);
        // The tip lies over the banana's upper end, whose closing edge runs from (30, 24) to (12,
        // 28), and hides that blunt cut.
        using var tip = ThemeKit.Polygon(new(10, 18), new(28, 16), new(30, 26), new(12, 30));
        ThemeKit.Part(c, tip, Stem);
        Painter.Face(c, new SKPoint(46, 68), 30, cheeks: false);
    }

    private static void Pear(SKCanvas c)
    {
        using var stem = new SKPath();
        stem.MoveTo(50, 22);
        stem.QuadTo(50, 12, 56, 6);
        ThemeKit.EdgedLine(c, stem, Stem, 4);
        // The outline begins at y 18, above the stem's foot at y 22, so the pear covers the foot.
        // Its halves mirror each other about x 50.
        using var pear = new SKPath();
        pear.MoveTo(50, 18);
        pear.CubicTo(64, 18, 64, 40, 72, 52);
        pear.CubicTo(86, 70, 78, 96, 50, 96);
        pear.CubicTo(22, 96, 14, 70, 28, 52);
        pear.CubicTo(36, 40, 36, 18, 50, 18);
        pear.Close();
        ThemeKit.Part(c, pear, new SKColor(176, 220, 70), gloss: true);
        Painter.Face(c, new SKPoint(50, 72), 38);
    }

    private static void Cherries(SKCanvas c)
    {
        var red = new SKColor(220, 30, 70);
        // Both stems end at (62, 10), which is also the leaf's corner, so the leaf drawn next
        // covers the join. Their lower ends lie inside the two circles drawn after that.
        using var stems = new SKPath();
        stems.MoveTo(30, 66);
        stems.QuadTo(38, 30, 62, 10);
        stems.MoveTo(70, 70);
        stems.QuadTo(66, 36, 62, 10);
        ThemeKit.EdgedLine(c, stems, ArtPalette.LeafGreen, 3);
        using var leaf = new SKPath();
        leaf.MoveTo(62, 10);
        leaf.CubicTo(72, 2, 88, 6, 92, 14);
        leaf.CubicTo(82, 22, 70, 20, 62, 10);
        leaf.Close();
        ThemeKit.Part(c, leaf, ArtPalette.LeafGreen);
        ThemeKit.Circle(c, 28, 72, 19, red, gloss: true);
        ThemeKit.Circle(c, 70, 74, 19, red, gloss: true);
        Painter.Face(c, new SKPoint(28, 74), 24, cheeks: false);
        Painter.Face(c, new SKPoint(70, 76), 24, cheeks: false);
    }

    private static void Strawberry(SKCanvas c)
    {
        using var berry = new SKPath();
        berry.MoveTo(50, 96);
        berry.CubicTo(24, 82, 8, 56, 14, 38);
        berry.CubicTo(20, 22, 40, 24, 50, 28);
        berry.CubicTo(60, 24, 80, 22, 86, 38);
        berry.CubicTo(92, 56, 76, 82, 50, 96);
        berry.Close();
        ThemeKit.Part(c, berry, new SKColor(240, 50, 80), gloss: true);
        using var seed = Painter.Fill(ArtPalette.SunnyYellow);
        // The seeds are placed around the face centred on (50, 58), which is drawn last; moving
        // either means checking the other.
        foreach (var (x, y) in new[] { (30f, 46f), (70f, 46f), (40f, 78f), (60f, 78f), (24f, 60f), (76f, 60f), (50f, 86f) })
            c.DrawOval(x, y, 1.8f, 2.6f, seed);
        using var leaves = ThemeKit.Polygon(new(28, 26), new(38, 12), new(44, 22), new(50, 6), new(56, 22), new(62, 12), new(72, 26), new(50, 34));
        ThemeKit.Part(c, leaves, ArtPalette.LeafGreen);
        Painter.Face(c, new SKPoint(50, 58), 36);
    }

    private static void Grapes(SKCanvas c)
    {
        var purple = new SKColor(150, 80, 200);
        using var stem = new SKPath();
        stem.MoveTo(50, 24);
        stem.QuadTo(50, 12, 58, 4);
        ThemeKit.EdgedLine(c, stem, Stem, 4);
        using var leaf = new SKPath();
        leaf.MoveTo(52, 14);
        leaf.CubicTo(60, 2, 80, 4, 84, 14);
        leaf.CubicTo(76, 24, 60, 24, 52, 14);
        leaf.Close();
        ThemeKit.Part(c, leaf, ArtPalette.LeafGreen);
        // The grapes go from top to bottom, so each lower one overlaps those above it. In the
        // middle row the centres are 24 apart with radius 13, an overlap of 2 units that leaves no
        // gap in the silhouette.
        foreach (var (x, y) in new[] { (27f, 38f), (50f, 35f), (73f, 38f), (38f, 58f), (62f, 58f), (50f, 79f) })
            ThemeKit.Circle(c, x, y, 13f, purple, gloss: true);
        // The face is centred where the two middle grapes meet and spreads over both, so it has to
        // wait until the whole bunch is drawn.
        Painter.Face(c, new SKPoint(50, 58), 30, cheeks: false);
    }

    private static void Watermelon(SKCanvas c)
    {
        // A thick half-moon slice: green rind, white band, red flesh with seeds.
        using var rind = new SKPath();
        // A sweep of 180 degrees from angle 0 traces only the lower half of the oval, and Close
        // adds the flat top at its middle, y 40. The negative top of the rectangle is therefore
        // never reached.
        rind.AddArc(new SKRect(4, -12, 96, 92), 0, 180);
        rind.Close();
        ThemeKit.Part(c, rind, ArtPalette.LeafGreen);
        using var flesh = new SKPath();
        // This oval is also centred on y 40, so both flat edges line up, while radii 9 units
        // smaller leave an even band of rind around the curve.
        flesh.AddArc(new SKRect(13, -3, 87, 83), 0, 180);
        flesh.Close();
        ThemeKit.Part(c, flesh, new SKColor(255, 90, 110), gloss: true);
        using var seed = Painter.Fill(ArtPalette.Navy);
        foreach (var (x, y) in new[] { (26f, 52f), (74f, 52f), (38f, 68f), (62f, 68f) })
            c.DrawOval(x, y, 2f, 3.2f, seed);
        Painter.Face(c, new SKPoint(50, 54), 32, cheeks: true);
    }
}
