/*
 * Paints the sun and hills scene in the 1024-unit square that PuzzlePictures.Paint scales and
 * clips. Everything happens in one pass from back to front: sky, birds and clouds, sun, three
 * hills, grass, flowers. Each layer may cover the ones before it, so the order of the calls
 * matters.
 */
using BrainGames.Art;
using SkiaSharp;

namespace BrainGames.Games.Puzzle.Art;

/// <summary>Puzzle picture: a smiling sun over green hills.</summary>
internal static class SunnyHillsPicture
{
    public static void Paint(SKCanvas canvas)
    {
        SceneryKit.Sky(canvas, 760, ArtPalette.SkyBlue, ArtPalette.Lighter(ArtPalette.Aqua, 0.55f));
        // Birds and puffs over the whole sky, so no piece of it is plain.
        using var puffs = Painter.Fill(SKColors.White.WithAlpha(150));
        SceneryKit.Sprinkle(canvas, new SKRect(0, 0, 1024, 600), 150, (c, x, y, i) =>
        {
            // Even indexes give a bird and odd ones a puff 60 units wide and 24 high, so the two
            // kinds alternate.
            if (i % 2 == 0) SceneryKit.Bird(c, x, y, 22);
            else c.DrawOval(new SKRect(x - 30, y - 12, x + 30, y + 12), puffs);
        });
        SceneryKit.Cloud(canvas, 180, 170, 1.15f);
        SceneryKit.Cloud(canvas, 880, 110, 0.8f);
        SceneryKit.Cloud(canvas, 900, 420, 0.7f);
        SceneryKit.Sun(canvas, new SKPoint(540, 300), 150);

        // The hills go from the farthest to the nearest, each covering the foot of those behind
        // it.
        using var backHill = SceneryKit.Hill(-120, 560, 520, 1024);
        Painter.Shape(canvas, backHill, ArtPalette.Chartreuse, SceneryKit.Outline);
        using var rightHill = SceneryKit.Hill(420, 1150, 580, 1024);
        Painter.Shape(canvas, rightHill, ArtPalette.LeafGreen, SceneryKit.Outline);
        using var front = SceneryKit.Hill(-200, 1224, 780, 1300);
        Painter.Shape(canvas, front, ArtPalette.Lighter(ArtPalette.LeafGreen, 0.25f), SceneryKit.Outline);
        // Tufts of grass all over the hills.
        using (var tuft = Painter.Stroke(ArtPalette.Darker(ArtPalette.LeafGreen, 0.25f), 6))
        {
            tuft.StrokeCap = SKStrokeCap.Round;
            // The callback draws with tuft, so the sprinkling has to finish before the block
            // disposes that paint. Each tuft is three blades that spread from 24 units at the base
            // to 36 at the tips, the middle one 6 units taller.
            SceneryKit.Sprinkle(canvas, new SKRect(0, 560, 1024, 1024), 110, (c, x, y, _) =>
            {
                c.DrawLine(x - 12, y + 10, x - 18, y - 12, tuft);
                c.DrawLine(x, y + 10, x, y - 18, tuft);
                c.DrawLine(x + 12, y + 10, x + 18, y - 12, tuft);
            });
        }

        // The flowers follow the grass so that no blade crosses them. Those low in the picture are
        // scaled 1.1 to 1.3 and the higher two 0.8, which makes them look farther away.
        SceneryKit.Flower(canvas, 170, 860, ArtPalette.HotPink, 1.3f);
        SceneryKit.Flower(canvas, 400, 900, ArtPalette.Orchid, 1.1f);
        SceneryKit.Flower(canvas, 640, 880, ArtPalette.Orange, 1.2f);
        SceneryKit.Flower(canvas, 880, 900, ArtPalette.SkyBlue, 1.3f);
        SceneryKit.Flower(canvas, 300, 640, ArtPalette.White, 0.8f);
        SceneryKit.Flower(canvas, 840, 700, ArtPalette.HotPink, 0.8f);
    }
}
