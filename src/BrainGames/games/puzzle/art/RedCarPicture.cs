/*
 * Paints the car scene in the 1024-unit square set up by PuzzlePictures.Paint, working from the
 * far background to the front. Paint lays down sky, grass and road, then hands over to Car, which
 * stacks the parts of the car and calls Wheel for each wheel. Later shapes cover earlier ones, so
 * moving a call changes what is visible.
 */
using BrainGames.Art;
using SkiaSharp;

namespace BrainGames.Games.Puzzle.Art;

/// <summary>Puzzle picture: a happy red car driving along a road.</summary>
internal static class RedCarPicture
{
    public static void Paint(SKCanvas canvas)
    {
        SceneryKit.Sky(canvas, 620, ArtPalette.SkyBlue, ArtPalette.Lighter(ArtPalette.Aqua, 0.6f));
        // The birds go first so that the sun and the clouds lie over any they meet.
        SceneryKit.Sprinkle(canvas, new SKRect(0, 0, 1024, 560), 160, (c, x, y, _) => SceneryKit.Bird(c, x, y, 20));
        SceneryKit.Sun(canvas, new SKPoint(850, 170), 90);
        SceneryKit.Cloud(canvas, 230, 170, 1.1f);
        SceneryKit.Cloud(canvas, 560, 300, 0.75f);

        using var grass = new SKPath();
        // The rectangle runs 20 units past the left, right and bottom edges, so the clip removes
        // its outline there and only the horizon line at y 600 shows. The road does the same at
        // its two ends.
        grass.AddRect(new SKRect(-20, 600, 1044, 1044));
        Painter.Shape(canvas, grass, ArtPalette.LeafGreen, SceneryKit.Outline);
        // The flowers fill the strip below the road. They are drawn before it, so the road covers
        // any petals reaching above y 960.
        SceneryKit.Sprinkle(canvas, new SKRect(0, 960, 1024, 1024), 90, (c, x, y, i) => SceneryKit.Flower(c, x, y, ArtPalette.Bright(i), 0.5f));
        using var road = new SKPath();
        road.AddRect(new SKRect(-20, 760, 1044, 960));
        Painter.Shape(canvas, road, new SKColor(120, 130, 160), SceneryKit.Outline);
        using var lines = Painter.Stroke(ArtPalette.White, 18);
        lines.StrokeCap = SKStrokeCap.Round;
        // Five dashes start at x 40, 240, 440, 640 and 840. The round caps add 9 units at each
        // end, so a dash looks 118 long with a gap of 82.
        for (var x = 40f; x < 1024; x += 200)
            canvas.DrawLine(x, 900, x + 100, 900, lines);

        SceneryKit.Flower(canvas, 110, 660, ArtPalette.HotPink);
        SceneryKit.Flower(canvas, 930, 670, ArtPalette.Orchid);

        Car(canvas);
    }

    /// <summary>
    /// Assembles the car from back to front: shadow, cabin, windows, body, lamps, face, wheels.
    /// </summary>
    private static void Car(SKCanvas canvas)
    {
        Painter.GroundShadow(canvas, new SKRect(170, 840, 870, 890), 70, 10);

        // The roof sits back, the bonnet forward, facing right.
        using var cabin = new SKPath();
        // The cabin's base at y 610 and the windows' at 600 lie below the body's top at 580, so
        // the body painted later hides the joints.
        cabin.MoveTo(290, 610);
        cabin.CubicTo(300, 450, 360, 420, 480, 420);
        cabin.LineTo(560, 420);
        cabin.CubicTo(640, 420, 690, 470, 740, 610);
        cabin.Close();
        Painter.Shape(canvas, cabin, ArtPalette.AppleRed, SceneryKit.Outline);

        using var backWindow = new SKPath();
        backWindow.MoveTo(340, 600);
        backWindow.CubicTo(350, 490, 390, 465, 470, 465);
        backWindow.LineTo(490, 465);
        backWindow.LineTo(490, 600);
        backWindow.Close();
        Painter.Shape(canvas, backWindow, ArtPalette.Lighter(ArtPalette.Aqua, 0.3f), SceneryKit.Outline * 0.8f);
        // It starts at x 530 where the back window ends at 490, leaving a red pillar 40 units wide
        // between them.
        using var frontWindow = new SKPath();
        frontWindow.MoveTo(530, 465);
        frontWindow.LineTo(560, 465);
        frontWindow.CubicTo(620, 465, 655, 510, 685, 600);
        frontWindow.LineTo(530, 600);
        frontWindow.Close();
        Painter.Shape(canvas, frontWindow, ArtPalette.Lighter(ArtPalette.Aqua, 0.3f), SceneryKit.Outline * 0.8f);

        using var body = new SKPath();
        body.AddRoundRect(new SKRect(150, 580, 880, 810), 80, 80);
        Painter.Shape(canvas, body, ArtPalette.AppleRed, SceneryKit.Outline);
        Painter.Gloss(canvas, body, 0.5f);
        // The gloss is painted over the body, so its edge is stroked once more to stay crisp.
        using var bodyEdge = Painter.Stroke(ArtPalette.Navy, SceneryKit.Outline);
        canvas.DrawPath(body, bodyEdge);

        using var lamp = Painter.RoundRect(new SKRect(830, 630, 878, 680), 16);
        Painter.Shape(canvas, lamp, ArtPalette.SunnyYellow, 8);
        using var rearLamp = Painter.RoundRect(new SKRect(152, 630, 186, 676), 12);
        Painter.Shape(canvas, rearLamp, ArtPalette.Orange, 8);
        using var handle = Painter.Stroke(ArtPalette.Navy, 12);
        canvas.DrawLine(420, 640, 460, 640, handle);

        // The face goes on the front end, where a child expects a car to "look".
        Painter.Face(canvas, new SKPoint(720, 690), 180);

        // The centres sit on the body's lower edge at y 810, so half of each wheel hangs below it,
        // down to 888 and just above the road dashes at 900. Drawn earlier, the wheels would lose
        // their upper halves behind the body.
        Wheel(canvas, new SKPoint(320, 810));
        Wheel(canvas, new SKPoint(710, 810));
    }

    private static void Wheel(SKCanvas canvas, SKPoint centre)
    {
        using var tyre = Painter.Circle(centre.X, centre.Y, 78);
        Painter.Shape(canvas, tyre, ArtPalette.Navy, SceneryKit.Outline);
        using var hub = Painter.Circle(centre.X, centre.Y, 36);
        Painter.Shape(canvas, hub, new SKColor(210, 220, 235), 8);
        // The glint sits up and to the left of the centre, about 17 units away and so within the
        // hub's radius of 36.
        Painter.Glint(canvas, centre.X - 12, centre.Y - 12, 9);
    }
}
