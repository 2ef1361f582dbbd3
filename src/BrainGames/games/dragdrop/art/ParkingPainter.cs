/*
 * Paints the car park theme: a town street with marked bays, and seven vehicles chosen by name.
 * Item sends a name to one private method that draws in a 100-unit square, while Scenery works in
 * pixels of the 1920 x 1080 view. The bays are not fixed numbers: Scenery reads the places of one
 * level from DragDropLevel and draws lines around them, so the picture follows that level's
 * layout. Within each method later parts cover earlier ones, and many joints rely on that overlap.
 */
using BrainGames.Art;
using SkiaSharp;

namespace BrainGames.Games.DragAndDrop.Art;

/// <summary>Things that go, each into its own painted spot on a town car park.</summary>
internal sealed class ParkingPainter : IThemePainter
{
    /// <summary>
    /// Shared by the house windows and the vehicles' panes, so a change here recolours both scenery
    /// and pictures.
    /// </summary>
    private static readonly SKColor Glass = new(190, 235, 255);
    private static readonly SKColor Asphalt = new(128, 136, 168);

    public SKColor PlaceColour => ArtPalette.White.WithAlpha(150);
    public SKColor ButtonTint => ArtPalette.SkyBlue;
    public string Emblem => "Car";

    public void Item(SKCanvas canvas, string name)
    {
        // Names must match a case exactly. Anything else, null included, throws, so a new vehicle
        // needs both a case and a method.
        switch (name)
        {
            case "Car": Car(canvas); break;
            case "Bus": Bus(canvas); break;
            case "Truck": Truck(canvas); break;
            case "Tractor": Tractor(canvas); break;
            case "Bicycle": Bicycle(canvas); break;
            case "Helicopter": Helicopter(canvas); break;
            case "Rocket": Rocket(canvas); break;
            default: throw new ArgumentException($"no parking picture {name}", nameof(name));
        }
    }

    public void Scenery(SKCanvas canvas)
    {
        ThemeKit.Sky(canvas, 330, ArtPalette.SkyBlue, ArtPalette.Lighter(ArtPalette.Aqua, 0.6f));
        SceneryKit.Cloud(canvas, 700, 90, 0.8f);
        SceneryKit.Cloud(canvas, 1300, 150, 0.7f);
        // A row of friendly town houses along the back of the car park.
        var houses = new[] { ArtPalette.HotPink, ArtPalette.SunnyYellow, ArtPalette.Orchid, ArtPalette.Orange, ArtPalette.LeafGreen, ArtPalette.Aqua };
        for (var i = 0; i < 9; i++)
        {
            // Houses are 210 wide at a step of 230, leaving gaps of 20. The first starts at -60
            // and the ninth ends at 1990, so the row runs off both sides of the view.
            var left = -60 + i * 230f;
            // Roof heights repeat 180, 210, 240. All houses end at 360, below the car park's edge
            // at 330, so the asphalt drawn later hides their rounded bottom corners.
            var top = 180 + (i % 3) * 30f;
            using var house = Painter.RoundRect(new SKRect(left, top, left + 210, 360), 24);
            // Six colours serve nine houses; the remainder wraps, so house 6 takes the first
            // colour again.
            Painter.Shape(canvas, house, ArtPalette.Lighter(houses[i % houses.Length], 0.25f), ThemeKit.SceneryOutline);
            using var window = Painter.RoundRect(SKRect.Create(left + 60, top + 40, 90, 70), 14);
            Painter.Shape(canvas, window, Glass, 6);
        }

        // The lot reaches 20 pixels beyond the view at the sides and bottom, so no edge of it
        // shows there.
        var lot = new SKRect(-20, 330, ThemeKit.ViewWidth + 20, ThemeKit.ViewHeight + 20);
        using var lotFill = Painter.Fill(Asphalt);
        canvas.DrawRect(lot, lotFill);
        ThemeKit.Line(canvas, -20, 330, ThemeKit.ViewWidth + 20, 330, ArtPalette.Navy, ThemeKit.SceneryOutline);

        // Bay lines between the places, a kerb behind them.
        using var paint = Painter.Stroke(ArtPalette.White, 12);
        paint.StrokeCap = SKStrokeCap.Round;
        // The bays are drawn for the level at index 2. Its places are measured from the middle of
        // the view with y upwards, hence 960 + X and 540 - Y below. The code needs at least two
        // places, or the indexing throws.
        var places = DragDropLevel.All[2].Places;
        // Half the distance between the first two places is used for every bay, which assumes one
        // evenly spaced row running left to right. Places at X -600 and -300 would give 150,
        // putting a line midway between them.
        var half = (places[1].X - places[0].X) / 2f;
        // Only the first place's Y is used, so all bays share one height. A Y of 0 would give
        // lines from 370 down to 690.
        var bayTop = ThemeKit.ViewHeight / 2f - places[0].Y - 170;
        var bayBottom = ThemeKit.ViewHeight / 2f - places[0].Y + 150;
        canvas.DrawLine(ThemeKit.ViewWidth / 2f + places[0].X - half, bayTop, ThemeKit.ViewWidth / 2f + places[^1].X + half, bayTop, paint);
        // Each place gets the line on its left; the last bay's right side is closed separately
        // after the loop, so n places have n + 1 lines.
        foreach (var p in places)
            canvas.DrawLine(ThemeKit.ViewWidth / 2f + p.X - half, bayTop, ThemeKit.ViewWidth / 2f + p.X - half, bayBottom, paint);
        canvas.DrawLine(ThemeKit.ViewWidth / 2f + places[^1].X + half, bayTop, ThemeKit.ViewWidth / 2f + places[^1].X + half, bayBottom, paint);

        // The road in front, with its dashes.
        using var dash = Painter.Stroke(ArtPalette.SunnyYellow, 10);
        // Dashes of 80 with gaps of 80 start at 40, and the last runs from 1800 to 1880, which
        // leaves the same margin of 40 at both ends.
        for (var x = 40f; x < ThemeKit.ViewWidth; x += 160)
            canvas.DrawLine(x, 745, x + 80, 745, dash);
        ThemeKit.Tray(canvas, ArtPalette.Lighter(ArtPalette.SunnyYellow, 0.65f));
    }

    private static void Car(SKCanvas c)
    {
        using var cabin = ThemeKit.Polygon(new(22, 52), new(34, 26), new(66, 26), new(82, 52));
        ThemeKit.Part(c, cabin, ArtPalette.AppleRed);
        using var window = ThemeKit.Polygon(new(32, 50), new(39, 33), new(61, 33), new(72, 50));
        ThemeKit.Part(c, window, Glass);
        // The body starts at y 48 and so covers the lower edge of the cabin and window, which
        // reach 52 and 50. Drawn earlier, it would leave their outlines across the bonnet.
        using var body = Painter.RoundRect(new SKRect(6, 48, 94, 78), 12);
        ThemeKit.Part(c, body, ArtPalette.AppleRed, gloss: true);
        ThemeKit.Circle(c, 90, 58, 4, ArtPalette.SunnyYellow);
        ThemeKit.Wheel(c, 28, 78, 11);
        ThemeKit.Wheel(c, 72, 78, 11);
        Painter.Face(c, new SKPoint(52, 42), 24, cheeks: false);
    }

    private static void Bus(SKCanvas c)
    {
        using var body = Painter.RoundRect(new SKRect(4, 20, 96, 78), 12);
        ThemeKit.Part(c, body, ArtPalette.SunnyYellow, gloss: true);
        for (var i = 0; i < 4; i++)
        {
            // Panes begin at x 11, 31, 51 and 71, each 15 wide with 5 between; the last ends at
            // 86, inside the body's right edge at 96.
            using var window = Painter.RoundRect(SKRect.Create(11 + i * 20, 28, 15, 16), 4);
            ThemeKit.Part(c, window, Glass);
        }
        ThemeKit.Line(c, 6, 58, 94, 58, ArtPalette.Orange, 5);
        ThemeKit.Wheel(c, 24, 80, 10);
        ThemeKit.Wheel(c, 76, 80, 10);
        Painter.Face(c, new SKPoint(50, 62), 24, cheeks: false);
    }

    private static void Truck(SKCanvas c)
    {
        using var box = Painter.RoundRect(new SKRect(4, 16, 62, 72), 6);
        ThemeKit.Part(c, box, ArtPalette.Orange, gloss: true);
        // The cab starts at x 60, two units inside the cargo box, so no gap opens between them.
        using var cab = Painter.RoundRect(new SKRect(60, 34, 96, 76), 8);
        ThemeKit.Part(c, cab, ArtPalette.SkyBlue);
        using var window = Painter.RoundRect(new SKRect(70, 40, 90, 56), 4);
        ThemeKit.Part(c, window, Glass);
        ThemeKit.Wheel(c, 20, 80, 10);
        ThemeKit.Wheel(c, 44, 80, 10);
        ThemeKit.Wheel(c, 80, 80, 10);
        // The face is centred at x 33, the middle of the cargo box, not on the cab.
        Painter.Face(c, new SKPoint(33, 46), 26, cheeks: false);
    }

    private static void Tractor(SKCanvas c)
    {
        var green = new SKColor(60, 190, 90);
        // The pipe's foot at y 46 is covered by the bonnet, which begins at 44 and is drawn later.
        ThemeKit.Line(c, 76, 22, 76, 46, ArtPalette.Navy, 6);
        using var cab = new SKPath();
        cab.AddRoundRect(new SKRect(26, 14, 60, 52), 6, 6);
        ThemeKit.Part(c, cab, green);
        using var window = Painter.RoundRect(new SKRect(32, 20, 54, 40), 4);
        ThemeKit.Part(c, window, Glass);
        using var bonnet = Painter.RoundRect(new SKRect(22, 44, 92, 70), 10);
        ThemeKit.Part(c, bonnet, green, gloss: true);
        // The wheels differ in size but stand on nearly the same ground: 72 + 22 = 94 at the back
        // and 80 + 12 = 92 in front.
        ThemeKit.Wheel(c, 34, 72, 22);
        ThemeKit.Wheel(c, 80, 80, 12);
        Painter.Face(c, new SKPoint(70, 55), 22, cheeks: false);
    }

    private static void Bicycle(SKCanvas c)
    {
        foreach (var x in new[] { 22f, 78f })
        {
            using var tyre = Painter.Stroke(ArtPalette.Navy, 8);
            c.DrawCircle(x, 66, 18, tyre);
            // The pale stroke follows the same circle as the tyre, so 2.5 units of the 8-wide navy
            // stay visible on either side of it.
            using var rim = Painter.Stroke(new SKColor(200, 205, 225), 3);
            c.DrawCircle(x, 66, 18, rim);
            ThemeKit.Circle(c, x, 66, 3.5f, ArtPalette.White);
        }
        // All tubes go into one path of open strokes. EdgedLine draws the whole navy edge, 4.5 + 2
        // x 3.6 = 11.7 wide, before the coloured middle; separate calls would lay navy edges
        // across tubes already coloured.
        using var frame = new SKPath();
        frame.MoveTo(22, 66);
        frame.LineTo(40, 40);
        frame.LineTo(70, 40);
        frame.LineTo(78, 66);
        frame.MoveTo(22, 66);
        frame.LineTo(48, 66);
        frame.LineTo(70, 40);
        frame.MoveTo(48, 66);
        frame.LineTo(40, 40);
        frame.MoveTo(40, 40);
        frame.LineTo(36, 30);
        frame.MoveTo(70, 40);
        frame.LineTo(66, 24);
        frame.LineTo(76, 22);
        ThemeKit.EdgedLine(c, frame, ArtPalette.Orchid, 4.5f);
        // The seat is drawn after the frame to cover the top of its post at (36, 30).
        using var seat = Painter.RoundRect(new SKRect(28, 24, 46, 32), 4);
        ThemeKit.Part(c, seat, ArtPalette.HotPink);
    }

    private static void Helicopter(SKCanvas c)
    {
        var pink = ArtPalette.HotPink;
        // Skids, tail and mast all have ends inside the body's oval, so they are drawn before it
        // and seem to grow out of it.
        using var skids = new SKPath();
        skids.MoveTo(18, 88);
        skids.LineTo(70, 88);
        skids.MoveTo(30, 74);
        skids.LineTo(28, 88);
        skids.MoveTo(58, 74);
        skids.LineTo(60, 88);
        ThemeKit.EdgedLine(c, skids, new SKColor(200, 205, 225), 3);
        using var tail = ThemeKit.Polygon(new(62, 46), new(94, 50), new(94, 58), new(62, 62));
        ThemeKit.Part(c, tail, pink);
        ThemeKit.Circle(c, 93, 46, 7, ArtPalette.SunnyYellow);
        ThemeKit.Line(c, 44, 34, 44, 22, ArtPalette.Navy, 5);
        // The rotor follows the mast to cover its upper end at y 22.
        using var rotor = Painter.RoundRect(new SKRect(6, 16, 82, 24), 4);
        ThemeKit.Part(c, rotor, new SKColor(200, 205, 225));
        using var body = ThemeKit.Oval(12, 32, 74, 78);
        ThemeKit.Part(c, body, pink, gloss: true);
        using var window = ThemeKit.Oval(16, 38, 42, 60);
        ThemeKit.Part(c, window, Glass);
        Painter.Face(c, new SKPoint(54, 58), 24, cheeks: false);
    }

    private static void Rocket(SKCanvas c)
    {
        // The flame's top edge at y 76 and the fins' inner edges at x 32 and 68 lie just inside
        // the hull, which is drawn over them.
        using var flame = ThemeKit.Polygon(new(38, 76), new(50, 99), new(62, 76));
        ThemeKit.Part(c, flame, ArtPalette.Orange);
        foreach (var side in new[] { -1f, 1f })
        {
            using var fin = ThemeKit.Polygon(new(50 + side * 18, 52), new(50 + side * 34, 84), new(50 + side * 18, 76));
            ThemeKit.Part(c, fin, ArtPalette.AppleRed);
        }
        using var body = new SKPath();
        body.MoveTo(50, 2);
        body.CubicTo(66, 14, 70, 30, 70, 44);
        body.LineTo(70, 78);
        body.LineTo(30, 78);
        body.LineTo(30, 44);
        body.CubicTo(30, 30, 34, 14, 50, 2);
        body.Close();
        ThemeKit.Part(c, body, ArtPalette.White, gloss: false);
        // The nose must fit the hull's curve, whose halfway point is (66, 22.25); its lower
        // corners at (66, 22) and (34, 22) sit on that edge. Reshape one and the other has to
        // follow.
        using var nose = new SKPath();
        nose.MoveTo(50, 2);
        nose.CubicTo(60, 9, 64, 16, 66, 22);
        nose.LineTo(34, 22);
        nose.CubicTo(36, 16, 40, 9, 50, 2);
        nose.Close();
        ThemeKit.Part(c, nose, ArtPalette.AppleRed);
        ThemeKit.Circle(c, 50, 40, 9, Glass);
        Painter.Face(c, new SKPoint(50, 63), 22, cheeks: false);
    }
}
