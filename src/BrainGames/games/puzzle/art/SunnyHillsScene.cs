/*
 * Paints a sun over three hills with SceneKit's shapes, in one pass from the sky forward to the
 * flowers. Its coordinates suit a 1024-unit square, and the caller has to supply a canvas already
 * scaled to that.
 */
using BrainGames.Art;
using SkiaSharp;

namespace BrainGames.Games.Puzzle.Art;

/// <summary>Puzzle picture: a smiling sun over green hills.</summary>
internal static class SunnyHillsScene
{
    public static void Paint(SKCanvas canvas)
    {
        SceneKit.Sky(canvas, 760, ArtPalette.SkyBlue, ArtPalette.Lighter(ArtPalette.Aqua, 0.55f));
        SceneKit.Cloud(canvas, 180, 170, 1.15f);
        SceneKit.Cloud(canvas, 880, 110, 0.8f);
        SceneKit.Cloud(canvas, 900, 420, 0.7f);
        SceneKit.Sun(canvas, new SKPoint(540, 300), 150);

        // The front hill comes last because it has to overlap the two behind it.
        using var backHill = SceneKit.Hill(-120, 560, 520, 1024);
        Painter.Shape(canvas, backHill, ArtPalette.Chartreuse, SceneKit.Outline);
        using var rightHill = SceneKit.Hill(420, 1150, 580, 1024);
        Painter.Shape(canvas, rightHill, ArtPalette.LeafGreen, SceneKit.Outline);
        using var front = SceneKit.Hill(-200, 1224, 780, 1300);
        Painter.Shape(canvas, front, ArtPalette.Lighter(ArtPalette.LeafGreen, 0.25f), SceneKit.Outline);

        // The flowers stand on the finished hills, so they must follow all three. The two at y 640
        // and 700 are smaller to suggest distance.
        SceneKit.Flower(canvas, 170, 860, ArtPalette.HotPink, 1.3f);
        SceneKit.Flower(canvas, 400, 900, ArtPalette.Orchid, 1.1f);
        SceneKit.Flower(canvas, 640, 880, ArtPalette.Orange, 1.2f);
        SceneKit.Flower(canvas, 880, 900, ArtPalette.SkyBlue, 1.3f);
        SceneKit.Flower(canvas, 300, 640, ArtPalette.White, 0.8f);
        SceneKit.Flower(canvas, 840, 700, ArtPalette.HotPink, 0.8f);
    }
}
