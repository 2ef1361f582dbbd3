using SkiaSharp;

namespace BrainGames.Art;

/// <summary>
/// The first picture ever painted pays for loading the painting library, readying its code and
/// finding the face for letters. A tiny picture made of the same strokes as the real ones takes
/// that cost on a worker at start-up, while the window opens, instead of the first screen's
/// pictures waiting for it.
/// </summary>
internal static class PaintingWarmUp
{
    public static void Run()
    {
        try
        {
            RgbaPicture.Paint(32, 32, canvas =>
            {
                using var shape = Painter.RoundRect(new SKRect(4, 4, 28, 28), 6);
                Painter.Shadow(canvas, shape, 2, 2);
                Painter.Raised(canvas, shape, ArtPalette.White, 2);
                Painter.OutlinedStar(canvas, new SKPoint(16, 16), 8, ArtPalette.White, 1, shadow: true);
                if (SystemFont.BoldSans is not { } face) return;
                foreach (var letter in BubbleLetters.Shapes(face, "B", 20, 1))
                {
                    BubbleLetters.Paint(canvas, letter, ArtPalette.White, 2);
                    letter.Dispose();
                }
            });
        }
        catch (Exception)
        {
            // Only a head start: whatever failed here fails again, and is told, when a real picture is painted.
        }
    }
}
