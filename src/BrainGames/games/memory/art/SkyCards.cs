/*
 * Paints the sky pictures for the memory cards in the design units that MemoryCardPainter.Face
 * sets up on the canvas. The sun is handed to SceneryKit, the cloud is joined from circles with
 * path operations, and the rainbow is a stack of stroked half circles. Later calls cover earlier
 * ones, so their order is part of each picture.
 */
using BrainGames.Art;
using SkiaSharp;
using static BrainGames.Games.Memory.Art.CardKit;

namespace BrainGames.Games.Memory.Art;

/// <summary>Card pictures of things in the sky.</summary>
internal static class SkyCards
{
    public static readonly SKColor CloudWhite = Rgb(255, 255, 255);

    public static void Sun(SKCanvas canvas) => SceneryKit.Sun(canvas, new SKPoint(128, 128), 62);

    public static void Cloud(SKCanvas canvas)
    {
        // Drops under it, so the cloud's outline is its own and not just a wide blob.
        foreach (var (x, y) in new[] { (84f, 196f), (128f, 214f), (172f, 196f) })
        {
            using var drop = new SKPath();
            drop.MoveTo(x, y - 20);
            drop.CubicTo(x + 16, y, x + 12, y + 16, x, y + 16);
            drop.CubicTo(x - 12, y + 16, x - 16, y, x, y - 20);
            drop.Close();
            Part(canvas, drop, ArtPalette.SkyBlue, outline: 5);
        }
        (float X, float Y, float R)[] puffs = [(70, 118, 38), (112, 86, 48), (166, 82, 42), (196, 118, 34), (130, 128, 42)];
        // Joining the circles into one path gives a single outline with no arcs inside. Each Op
        // returns a new path, so the previous one is disposed by hand before the variable moves
        // on.
        var cloud = new SKPath();
        foreach (var (x, y, r) in puffs)
        {
            using var puff = Painter.Circle(x, y, r);
            var joined = cloud.Op(puff, SKPathOp.Union);
            cloud.Dispose();
            cloud = joined;
        }
        using var flat = new SKPath();
        // Cuts away everything below y 156, for example the last puff, which would reach 170, to
        // give the cloud a flat base.
        flat.AddRect(new SKRect(0, 156, 256, 256));
        using var trimmed = cloud.Op(flat, SKPathOp.Difference);
        cloud.Dispose();
        Painter.Shadow(canvas, trimmed, 6, 5);
        Part(canvas, trimmed, CloudWhite);
        // A blue underside so the white cloud stands off the white card.
        canvas.Save();
        canvas.ClipPath(trimmed, antialias: true);
        using var shade = Painter.Fill(ArtPalette.Lighter(ArtPalette.SkyBlue, 0.7f));
        canvas.DrawOval(new SKRect(30, 138, 226, 198), shade);
        canvas.Restore();
        // The shade covers the inner half of the outline already drawn, so the edge is stroked
        // again on top.
        using var edge = Painter.Stroke(ArtPalette.Navy, Outline);
        canvas.DrawPath(trimmed, edge);
        Painter.Face(canvas, new SKPoint(132, 110), 84);
    }

    public static void Rainbow(SKCanvas canvas)
    {
        SKColor[] bands = [Rgb(240, 50, 60), ArtPalette.Orange, ArtPalette.SunnyYellow, ArtPalette.LeafGreen, ArtPalette.SkyBlue, ArtPalette.Orchid];
        var width = 15f;
        var outer = 104f;
        var centre = new SKPoint(128, 190);
        // Six bands of 15 make 90 units, from radius 104 in to 14. One navy stroke centred at 59
        // and wider by an outline on either side shows as a rim around them all.
        using var rim = Painter.Stroke(ArtPalette.Navy, width * bands.Length + Outline * 2);
        // Butt caps end the arc level with the centre at y 190; other caps would run on below it.
        rim.StrokeCap = SKStrokeCap.Butt;
        var middle = outer - width * bands.Length / 2;
        canvas.DrawArc(new SKRect(centre.X - middle, centre.Y - middle, centre.X + middle, centre.Y + middle), 180, 180, false, rim);
        for (var i = 0; i < bands.Length; i++)
        {
            var r = outer - width * (i + 0.5f);
            // The extra 0.6 makes neighbouring bands overlap slightly, so no navy shows through
            // between them.
            using var band = Painter.Stroke(bands[i], width + 0.6f);
            band.StrokeCap = SKStrokeCap.Butt;
            canvas.DrawArc(new SKRect(centre.X - r, centre.Y - r, centre.X + r, centre.Y + r), 180, 180, false, band);
        }
        Oval(canvas, 40, 196, 34, 22, CloudWhite);
        Oval(canvas, 216, 196, 34, 22, CloudWhite);
    }
}
