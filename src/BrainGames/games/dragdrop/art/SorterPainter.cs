/*
 * Paints the shape sorter theme: a playroom with a big lidded box, and smiling shapes chosen by
 * name. Item asks Outline for the path of a shape, then adds colour, gloss and a face placed to
 * suit it. Outline hands over a new path on each call, and Item disposes of it. Shapes live in a
 * 100-unit square, the room in view pixels.
 */
using BrainGames.Art;
using SkiaSharp;

namespace BrainGames.Games.DragAndDrop.Art;

/// <summary>Smiling toy shapes, each into its own hole of a big shape sorter in a playroom.</summary>
internal sealed class SorterPainter : IThemePainter
{
    public SKColor PlaceColour => ArtPalette.Navy.WithAlpha(175);
    public SKColor ButtonTint => ArtPalette.Orchid;
    public string Emblem => "Star";

    public void Item(SKCanvas canvas, string name)
    {
        // Outline throws for an unknown name before anything is drawn. The catch-all arm below is
        // therefore reached only by "Diamond", and a new shape needs a case in Outline first.
        using var shape = Outline(name);
        var (fill, faceY, faceSize) = name switch
        {
            "Circle" => (ArtPalette.HotPink, 52f, 40f),
            "Square" => (ArtPalette.SkyBlue, 52f, 40f),
            "Triangle" => (new SKColor(90, 210, 60), 66f, 32f),
            "Star" => (ArtPalette.SunnyYellow, 56f, 28f),
            "Heart" => (ArtPalette.AppleRed, 46f, 36f),
            "Moon" => (ArtPalette.Orchid, 60f, 22f),
            _ => (ArtPalette.Orange, 50f, 34f),
        };
        // With an outline of 3.6 these come to 7.92 and 0.72, and both follow any change to the
        // shared constant.
        Painter.RoundedShape(canvas, shape, fill, ThemeKit.Outline * 2.2f, ThemeKit.Outline * 0.2f);
        Painter.Gloss(canvas, shape, 0.5f);
        // At the face's height of 60 the crescent runs from about x 7 to 42; x 50 would fall in
        // the part cut away.
        var faceX = name == "Moon" ? 30f : 50f;
        Painter.Face(canvas, new SKPoint(faceX, faceY), faceSize);
    }

    public void Scenery(SKCanvas canvas)
    {
        // Playroom wall in soft stripes over a wooden floor.
        using var wall = Painter.Fill(ArtPalette.Lighter(ArtPalette.Aqua, 0.7f));
        canvas.DrawRect(new SKRect(0, 0, ThemeKit.ViewWidth, 720), wall);
        using var stripe = Painter.Fill(ArtPalette.Lighter(ArtPalette.Aqua, 0.82f));
        // Stripes of 80 every 160 alternate evenly with the wall: twelve fit the view exactly.
        for (var x = 0f; x < ThemeKit.ViewWidth; x += 160)
            canvas.DrawRect(SKRect.Create(x, 0, 80, 720), stripe);
        using var floor = Painter.Fill(new SKColor(236, 190, 130));
        canvas.DrawRect(new SKRect(0, 720, ThemeKit.ViewWidth, ThemeKit.ViewHeight), floor);
        using var plank = Painter.Stroke(new SKColor(210, 160, 100), 5);
        for (var y = 780f; y < ThemeKit.ViewHeight; y += 70)
            canvas.DrawLine(0, y, ThemeKit.ViewWidth, y, plank);
        ThemeKit.Line(canvas, 0, 720, ThemeKit.ViewWidth, 720, ArtPalette.Navy, ThemeKit.SceneryOutline);

        // The sorter: a chunky box with a pale lid that holds the holes.
        using var box = ThemeKit.Panel(canvas, new SKRect(250, 250, 1670, 790), ArtPalette.SkyBlue, 70);
        // Panel has already painted the box and returns its path, which is kept for this highlight
        // and disposed of here.
        Painter.Gloss(canvas, box, 0.35f);
        using var lid = Painter.RoundRect(new SKRect(300, 290, 1620, 760), 50);
        Painter.Shape(canvas, lid, ArtPalette.Lighter(ArtPalette.SkyBlue, 0.7f), ThemeKit.SceneryOutline * 0.75f);
        // Each stud is centred 25 in from two sides of the box, outside the lid.
        foreach (var (x, y) in new[] { (275f, 275f), (1645f, 275f), (275f, 765f), (1645f, 765f) })
            ThemeKit.Circle(canvas, x, y, 16, ArtPalette.SunnyYellow);

        // Blocks are 120 high, so a top of 600 stands them on the floor line at 720; the third,
        // ending at 590, is stacked on the second.
        Block(canvas, 70, 600, ArtPalette.HotPink);
        Block(canvas, 1730, 600, ArtPalette.Chartreuse);
        Block(canvas, 1760, 470, ArtPalette.Orange);
        ThemeKit.Tray(canvas, ArtPalette.Lighter(ArtPalette.SunnyYellow, 0.7f));
    }

    private static void Block(SKCanvas canvas, float left, float top, SKColor colour)
    {
        using var block = Painter.RoundRect(SKRect.Create(left, top, 120, 120), 20);
        Painter.Shape(canvas, block, colour, ThemeKit.SceneryOutline);
        Painter.OutlinedStar(canvas, new SKPoint(left + 60, top + 62), 32, ArtPalette.White, 5);
    }

    /// <summary>
    /// The caller owns the returned path and must dispose of it.
    /// </summary>
    private static SKPath Outline(string name)
    {
        switch (name)
        {
            case "Circle":
                return Painter.Circle(50, 50, 40);
            case "Square":
                return Painter.RoundRect(new SKRect(13, 13, 87, 87), 12);
            case "Triangle":
                return ThemeKit.Polygon(new(50, 10), new(92, 86), new(8, 86));
            case "Star":
                return ShapePaths.Star(new SKPoint(50, 54), 47, 22);
            case "Heart":
            {
                // The heart has no using because it is handed to the caller. Its right half
                // mirrors the left, x becoming 100 - x, so edit both halves together.
                var heart = new SKPath();
                heart.MoveTo(50, 90);
                heart.CubicTo(16, 66, 4, 46, 10, 30);
                heart.CubicTo(16, 12, 42, 10, 50, 28);
                heart.CubicTo(58, 10, 84, 12, 90, 30);
                heart.CubicTo(96, 46, 84, 66, 50, 90);
                heart.Close();
                return heart;
            }
            case "Moon":
            {
                using var disc = Painter.Circle(48, 50, 42);
                using var bite = Painter.Circle(70, 40, 34);
                // Op builds a separate path, so both circles can be released on return.
                return disc.Op(bite, SKPathOp.Difference);
            }
            case "Diamond":
                return ThemeKit.Polygon(new(50, 6), new(88, 50), new(50, 94), new(12, 50));
            default:
                throw new ArgumentException($"no sorter shape {name}", nameof(name));
        }
    }
}
