/*
 * Paints six fruits, one method each, on the 256-unit square that CardKit's helpers use. Each
 * method lays its shapes down from back to front and puts the face on last, so that no leaf, seed
 * or highlight covers it. Most faces come from Painter.Face, but the banana's is assembled from
 * single eyes and a smile. The methods share only the colours below and depend on no order among
 * themselves.
 */
using BrainGames.Art;
using SkiaSharp;
using static BrainGames.Games.Memory.Art.CardKit;

namespace BrainGames.Games.Memory.Art;

/// <summary>Card pictures of fruit, each with a little face like every friendly thing in the game.</summary>
internal static class FruitCards
{
    public static readonly SKColor StrawberryRed = Rgb(228, 30, 48);
    public static readonly SKColor CherryMaroon = Rgb(135, 14, 44);
    public static readonly SKColor OrangeOrange = Rgb(255, 145, 0);
    /// <summary>
    /// Also colours the strawberry's seeds, so a change here shows on both cards.
    /// </summary>
    public static readonly SKColor BananaYellow = Rgb(255, 236, 110);
    public static readonly SKColor PearLime = Rgb(150, 205, 40);
    public static readonly SKColor GrapeViolet = Rgb(150, 60, 204);

    public static void Strawberry(SKCanvas canvas)
    {
        // Starts and ends at the bottom tip, with control points mirrored about x 128.
        using var berry = new SKPath();
        berry.MoveTo(128, 224);
        berry.CubicTo(60, 180, 40, 110, 70, 80);
        berry.CubicTo(96, 60, 160, 60, 186, 80);
        berry.CubicTo(216, 110, 196, 180, 128, 224);
        berry.Close();
        Part(canvas, berry, StrawberryRed, gloss: true);
        foreach (var (x, y) in new[] { (92f, 110f), (164f, 110f), (110f, 180f), (146f, 180f), (80f, 140f), (176f, 140f), (128f, 200f) })
            Dot(canvas, x, y, 4.5f, BananaYellow);
        // The angles fan out evenly around straight up, which is 270: two leaves lean 20 degrees
        // from it and two lean 70.
        foreach (var angle in new[] { 200f, 250f, 290f, 340f })
            Leaf(canvas, 128, 74, 46, angle, ArtPalette.LeafGreen);
        Painter.Face(canvas, new SKPoint(128, 138), 84, cheeks: false);
    }

    public static void Cherries(SKCanvas canvas)
    {
        // Both stems are in one path so that Limb paints all the navy before any green; drawn
        // separately, the second rim would cut across the first stem where they meet at (150, 42).
        using var stems = new SKPath();
        stems.MoveTo(84, 160);
        stems.QuadTo(110, 80, 150, 42);
        stems.MoveTo(176, 170);
        stems.QuadTo(160, 100, 150, 42);
        Limb(canvas, stems, ArtPalette.Darker(ArtPalette.LeafGreen, 0.2f), 6);
        Leaf(canvas, 150, 44, 58, -20, ArtPalette.LeafGreen);
        // Painted after the stems, whose lower ends lie inside the cherries and are hidden by
        // them.
        Oval(canvas, 80, 176, 46, 44, CherryMaroon, gloss: true);
        Oval(canvas, 176, 186, 46, 44, CherryMaroon, gloss: true);
        Painter.Face(canvas, new SKPoint(80, 182), 62, cheeks: false);
        Painter.Face(canvas, new SKPoint(176, 192), 62, cheeks: false);
    }

    public static void Orange(SKCanvas canvas)
    {
        Oval(canvas, 128, 140, 86, 86, OrangeOrange, gloss: true);
        // The stalk starts at y 56, just inside the fruit's top at 54, so no gap shows.
        Line(canvas, 128, 56, 132, 40, ArtPalette.Darker(ArtPalette.LeafGreen, 0.3f), 7);
        Leaf(canvas, 134, 48, 58, -25, ArtPalette.LeafGreen);
        foreach (var (x, y) in new[] { (88f, 170f), (170f, 176f), (150f, 96f) })
            Dot(canvas, x, y, 3.5f, ArtPalette.Darker(OrangeOrange, 0.15f));
        Painter.Face(canvas, new SKPoint(128, 146), 110);
    }

    public static void Banana(SKCanvas canvas)
    {
        // Runs down the outer curve, round the blunt tip and back along the inner curve. The
        // straight closing edge at the top is then covered by the brown stem box.
        using var banana = new SKPath();
        banana.MoveTo(190, 40);
        banana.CubicTo(236, 120, 180, 226, 40, 206);
        banana.CubicTo(30, 196, 34, 178, 50, 174);
        banana.CubicTo(130, 170, 166, 112, 156, 50);
        banana.Close();
        Part(canvas, banana, BananaYellow, gloss: true);
        Box(canvas, 154, 28, 190, 54, 8, Rgb(150, 110, 40));
        // The eyes sit at different heights to follow the slant of the crescent.
        Eye(canvas, 150, 134, 8);
        Eye(canvas, 174, 112, 8);
        Smile(canvas, 150, 160, 24);
    }

    public static void Pear(SKCanvas canvas)
    {
        // Four curves, the left pair mirroring the right about x 128; the narrow neck turns into
        // the belly at y 130.
        using var pear = new SKPath();
        pear.MoveTo(128, 54);
        pear.CubicTo(160, 54, 162, 100, 176, 130);
        pear.CubicTo(206, 180, 188, 226, 128, 226);
        pear.CubicTo(68, 226, 50, 180, 80, 130);
        pear.CubicTo(94, 100, 96, 54, 128, 54);
        pear.Close();
        Part(canvas, pear, PearLime, gloss: true);
        Line(canvas, 128, 56, 122, 34, Rgb(140, 90, 40), 7);
        Leaf(canvas, 126, 44, 44, -30, ArtPalette.LeafGreen);
        Painter.Face(canvas, new SKPoint(128, 170), 92);
    }

    public static void Grapes(SKCanvas canvas)
    {
        (float X, float Y)[] berries =
        [
            (62, 84), (106, 84), (150, 84), (194, 84),
            (84, 124), (128, 124), (172, 124),
            (106, 164), (150, 164),
            (128, 204),
        ];
        // Stalk and leaf come first so that the berries lie in front of them.
        Line(canvas, 128, 62, 134, 34, Rgb(140, 90, 40), 7);
        Leaf(canvas, 132, 46, 54, -15, ArtPalette.LeafGreen);
        // Berries 50 wide stand 44 apart, so neighbours overlap by 6 and the bunch has no gaps
        // along a row; each lower row overlaps the one above.
        foreach (var (x, y) in berries)
            Oval(canvas, x, y, 25, 25, GrapeViolet);
        // A second pass puts the glints above all the berries' outlines, each up and to the left
        // of its berry's centre.
        foreach (var (x, y) in berries)
            Painter.Glint(canvas, x - 8, y - 9, 5);
        Painter.Face(canvas, new SKPoint(128, 126), 76, cheeks: false);
    }
}
