using BrainGames.Art;
using SkiaSharp;

namespace BrainGames.Games.Frame.Art;

/// <summary>The reward at the end of every game: a big smiling star over a ribbon that says "Well done!".</summary>
internal static class CelebrationPainter
{
    private const float Design = 640f;
    private const string Words = "Well done!";

    public static void Badge(SKCanvas canvas, int size)
    {
        canvas.Scale(size / Design);
        Ribbon(canvas);
        var centre = new SKPoint(320, 222);
        using var star = ShapePaths.Star(centre, 200, 104);
        // A wide stroke in the star's own colour rounds its points, so it looks soft and friendly.
        Painter.Shadow(canvas, star, 12, 10);
        Painter.RoundedShape(canvas, star, ArtPalette.SunnyYellow, 46, 30);
        Painter.Gloss(canvas, star, 0.6f);
        Painter.Face(canvas, new SKPoint(centre.X, centre.Y + 26), 150);
        Lettering(canvas);
    }

    private static void Ribbon(SKCanvas canvas)
    {
        var band = new SKRect(60, 420, 580, 560);
        // The two tails behind the band, cut in a swallow tail.
        foreach (var side in new[] { -1f, 1f })
        {
            var inner = side < 0 ? band.Left + 40 : band.Right - 40;
            var outer = side < 0 ? 10f : 630f;
            using var tail = new SKPath();
            tail.MoveTo(inner, band.Top + 40);
            tail.LineTo(outer, band.Top + 40);
            tail.LineTo(outer + side * -30, band.Top + 110);
            tail.LineTo(outer, band.Bottom + 30);
            tail.LineTo(inner, band.Bottom + 30);
            tail.Close();
            Painter.Shape(canvas, tail, ArtPalette.Darker(ArtPalette.HotPink, 0.2f), 8);
        }
        using var shape = new SKPath();
        shape.MoveTo(band.Left, band.Top);
        shape.QuadTo(band.MidX, band.Top - 40, band.Right, band.Top);
        shape.LineTo(band.Right, band.Bottom);
        shape.QuadTo(band.MidX, band.Bottom - 40, band.Left, band.Bottom);
        shape.Close();
        Painter.Shadow(canvas, shape, 8, 8);
        Painter.Shape(canvas, shape, ArtPalette.HotPink, 9);
        Painter.Gloss(canvas, shape, 0.45f);
    }

    private static void Lettering(SKCanvas canvas)
    {
        var typeface = SystemFont.BoldSans;
        if (typeface is null)
        {
            // Without letters the ribbon carries a row of little stars, which says the same to a child.
            for (var i = 0; i < 5; i++)
                Painter.OutlinedStar(canvas, new SKPoint(170 + i * 75, 478), 26, ArtPalette.White, 5);
            return;
        }
        var letters = BubbleLetters.Shapes(typeface, Words, 100, 2);
        var bounds = BubbleLetters.Bounds(letters);
        var scale = Math.Min(420 / bounds.Width, 84 / bounds.Height);
        for (var i = 0; i < letters.Count; i++)
        {
            var letter = letters[i];
            letter.Transform(SKMatrix.CreateTranslation(-bounds.MidX, -bounds.MidY));
            letter.Transform(SKMatrix.CreateScale(scale, scale));
            // Follows the ribbon's gentle curve.
            var x = letter.Bounds.MidX;
            letter.Transform(SKMatrix.CreateTranslation(320, 476 - 16 * (1 - x * x / (210f * 210f))));
            BubbleLetters.Paint(canvas, letter, ArtPalette.White, 12, shadow: false);
            letter.Dispose();
        }
    }
}
