/*
 * Paints the title across the given canvas, choosing between two renderings by whether the system
 * offers a bold sans typeface. With one, PaintLetters fits the letter shapes to the canvas, tilts
 * them alternately and hands the row's top and bottom to Sparkles for the stars. Without one,
 * PaintBubbles draws a circle for each letter, so the picture is never left empty for lack of a
 * font.
 */
using BrainGames.Art;
using SkiaSharp;

namespace BrainGames.Shell.Art;

/// <summary>The game's name as a row of bouncy coloured letters, or coloured bubbles when no font is found.</summary>
internal static class TitlePainter
{
    private const string Words = "Brain Games";

    public static void Paint(SKCanvas canvas, int width, int height)
    {
        var typeface = SystemFont.BoldSans;
        if (typeface is null)
            PaintBubbles(canvas, width, height);
        else
            PaintLetters(canvas, typeface, width, height);
    }

    private static void PaintLetters(SKCanvas canvas, SKTypeface typeface, int width, int height)
    {
        var outline = 16f;
        var letters = BubbleLetters.Shapes(typeface, Words, 100, 3);
        var bounds = BubbleLetters.Bounds(letters);
        // Leaves more space above and below than the outline needs, for the wave, the tilt and the
        // stars. A 1200 by 420 canvas leaves a room of 1148 by 308.
        var room = new SKRect(outline + 10, outline + 30, width - outline - 10, height - outline - 50);
        var scale = Math.Min(room.Width / bounds.Width, room.Height / bounds.Height);

        // Lay out at a reference size, then scale so the row fills the picture whatever the font's proportions.
        var fitted = new List<SKPath>();
        foreach (var letter in letters)
        {
            var placed = new SKPath(letter);
            // Moves the centre of the whole row to the origin, scales there, then moves it to the
            // room's centre. Every letter gets the same three steps, so the spacing scales with
            // the letters; another order would push the row off centre.
            placed.Transform(SKMatrix.CreateTranslation(-bounds.MidX, -bounds.MidY));
            placed.Transform(SKMatrix.CreateScale(scale, scale));
            placed.Transform(SKMatrix.CreateTranslation(room.MidX, room.MidY));
            fitted.Add(placed);
            letter.Dispose();
        }

        for (var i = 0; i < fitted.Count; i++)
        {
            var letter = fitted[i];
            // A gentle wave and tilt makes the row look playful without hurting legibility.
            var lift = (i % 2 == 0 ? -1f : 1f) * height * 0.03f;
            // Even letters rise and lean left, odd ones sink and lean right, since y grows
            // downwards and positive angles turn clockwise. At height 420 the lift is 12.6 either
            // way.
            var tilt = i % 2 == 0 ? -5f : 5f;
            var centre = new SKPoint(letter.Bounds.MidX, letter.Bounds.MidY);
            // Turning about the letter's own centre tilts it in place; about the origin it would
            // swing away from its spot in the row.
            letter.Transform(SKMatrix.CreateRotationDegrees(tilt, centre.X, centre.Y));
            letter.Transform(SKMatrix.CreateTranslation(0, lift));
            BubbleLetters.Paint(canvas, letter, ArtPalette.Bright(i), outline);
            letter.Dispose();
        }

        // The letters are disposed by now, so the row's edges are worked out from its bounds and
        // scale, before the lift and tilt.
        Sparkles(canvas, room.MidY - bounds.Height * scale / 2, room.MidY + bounds.Height * scale / 2, width);
    }

    /// <summary>A few stars in the space above and below the words, for a bit of celebration.</summary>
    private static void Sparkles(SKCanvas canvas, float textTop, float textBottom, int width)
    {
        (float X, float Y, float Radius, SKColor Colour)[] stars =
        [
            (width * 0.05f, textTop - 42, 26, ArtPalette.SunnyYellow),
            (width * 0.43f, textTop - 52, 18, ArtPalette.HotPink),
            (width * 0.96f, textTop - 36, 22, ArtPalette.Aqua),
            (width * 0.27f, textBottom + 56, 20, ArtPalette.Chartreuse),
            (width * 0.72f, textBottom + 60, 26, ArtPalette.SunnyYellow),
        ];
        foreach (var (x, y, radius, colour) in stars)
            Painter.OutlinedStar(canvas, new SKPoint(x, y), radius, colour, 10, shadow: true);
    }

    private static void PaintBubbles(SKCanvas canvas, int width, int height)
    {
        var count = Words.Replace(" ", "").Length;
        // The 2.2 leaves width for gaps between circles of diameter 2 radii. Ten letters on 1200
        // by 420 give a radius of about 54.5, and the remaining 109 is split into 11 gaps of about
        // 9.9, counting one at each end.
        var radius = Math.Min(width / (count * 2.2f), height * 0.3f);
        var gap = (width - count * radius * 2) / (count + 1);
        for (var i = 0; i < count; i++)
        {
            var x = gap + radius + i * (radius * 2 + gap);
            var y = height / 2f + (i % 2 == 0 ? -1 : 1) * radius * 0.25f;
            using var bubble = Painter.Circle(x, y, radius);
            Painter.Raised(canvas, bubble, ArtPalette.Bright(i), 10);
        }
    }
}
