using SkiaSharp;

namespace BrainGames.Art;

/// <summary>
/// Big bold letters in the toy-block look: a thick round-cornered navy outline, a bright fill and a
/// white rim of light along the upper left of every stroke.
/// </summary>
internal static class BubbleLetters
{
    /// <summary>The outline of each letter of <paramref name="text"/> at the given size, laid out from x = 0 on the baseline.</summary>
    public static List<SKPath> Shapes(SKTypeface typeface, string text, float size, float spacing)
    {
        using var font = new SKFont(typeface, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        var shapes = new List<SKPath>();
        var x = 0f;
        foreach (var letter in text)
        {
            var glyph = letter.ToString();
            if (!char.IsWhiteSpace(letter))
                shapes.Add(font.GetTextPath(glyph, new SKPoint(x, 0)));
            x += font.MeasureText(glyph) + spacing;
        }
        return shapes;
    }

    public static SKRect Bounds(IEnumerable<SKPath> shapes)
    {
        var bounds = SKRect.Empty;
        foreach (var shape in shapes)
            bounds = bounds.IsEmpty ? shape.Bounds : SKRect.Union(bounds, shape.Bounds);
        return bounds;
    }

    /// <summary>Paints one letter; <paramref name="outline"/> is the full width of the navy edge.</summary>
    public static void Paint(SKCanvas canvas, SKPath letter, SKColor fill, float outline, bool shadow = true)
    {
        if (shadow)
        {
            using var shadowPaint = Painter.Stroke(ArtPalette.Navy.WithAlpha(64), outline);
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, outline * 0.5f);
            shadowPaint.Style = SKPaintStyle.StrokeAndFill;
            shadowPaint.MaskFilter = blur;
            canvas.Save();
            canvas.Translate(0, outline * 0.8f);
            canvas.DrawPath(letter, shadowPaint);
            canvas.Restore();
        }

        // The stroke goes underneath so the letters keep their full weight and the corners come out round.
        using var edge = Painter.Stroke(ArtPalette.Navy, outline);
        edge.Style = SKPaintStyle.StrokeAndFill;
        canvas.DrawPath(letter, edge);

        var shift = outline * 0.32f;
        canvas.Save();
        canvas.ClipPath(letter, SKClipOperation.Intersect, antialias: true);
        using var light = Painter.Fill(ArtPalette.Lighter(fill, 0.85f));
        canvas.DrawPath(letter, light);
        canvas.Translate(shift, shift * 1.3f);
        using var body = Painter.Fill(fill);
        canvas.DrawPath(letter, body);
        canvas.Restore();
    }
}
