using SkiaSharp;

namespace BrainGames.Art;

/// <summary>The shared house style: soft shadows, navy outlines, one glossy highlight and friendly faces.</summary>
internal static class Painter
{
    // The thinnest edge that still rims a card on every background: a thicker one darkens the whole card.
    public const float CardOutline = 6f;

    // Room left around a card for its shadow, which falls 10 px down and blurs about 16 px.
    public const float ShadowSide = 22f;
    public const float ShadowTop = 12f;
    public const float ShadowBottom = 34f;

    public static SKPaint Fill(SKColor colour) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Fill,
        Color = colour,
    };

    public static SKPaint Stroke(SKColor colour, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = colour,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>The area a card may fill so that its shadow still fits in the bitmap.</summary>
    public static SKRect CardArea(float width, float height) =>
        new(ShadowSide, ShadowTop, width - ShadowSide, height - ShadowBottom);

    public static float CornerRadius(SKRect rect) => Math.Min(rect.Width, rect.Height) / 4f;

    public static SKPath RoundRect(SKRect rect, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(rect, radius, radius);
        return path;
    }

    public static SKPath Circle(float x, float y, float radius)
    {
        var path = new SKPath();
        path.AddCircle(x, y, radius);
        return path;
    }

    public static void Shadow(SKCanvas canvas, SKPath shape, float drop = 10f, float sigma = 8f)
    {
        using var paint = Fill(ArtPalette.Navy.WithAlpha(64));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        paint.MaskFilter = blur;
        canvas.Save();
        canvas.Translate(0, drop);
        canvas.DrawPath(shape, paint);
        canvas.Restore();
    }

    /// <summary>The soft navy oval a figure stands on.</summary>
    public static void GroundShadow(SKCanvas canvas, SKRect oval, byte alpha, float sigma)
    {
        using var shadow = Fill(ArtPalette.Navy.WithAlpha(alpha));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        shadow.MaskFilter = blur;
        canvas.DrawOval(oval, shadow);
    }

    /// <summary>A shape with its corners rounded by the strokes: a wide navy edge, then the fill stroked thinly over it.</summary>
    public static void RoundedShape(SKCanvas canvas, SKPath shape, SKColor fill, float edgeWidth, float fillWidth)
    {
        using var edge = Stroke(ArtPalette.Navy, edgeWidth);
        edge.Style = SKPaintStyle.StrokeAndFill;
        canvas.DrawPath(shape, edge);
        using var inner = Stroke(fill, fillWidth);
        inner.Style = SKPaintStyle.StrokeAndFill;
        canvas.DrawPath(shape, inner);
    }

    /// <summary>Fill then a navy outline centred on the edge.</summary>
    public static void Shape(SKCanvas canvas, SKPath shape, SKColor fill, float outline)
    {
        using var fillPaint = Fill(fill);
        canvas.DrawPath(shape, fillPaint);
        if (outline <= 0)
            return;
        using var strokePaint = Stroke(ArtPalette.Navy, outline);
        canvas.DrawPath(shape, strokePaint);
    }

    public static void Shape(SKCanvas canvas, SKPath shape, SKShader fill, float outline)
    {
        using var fillPaint = Fill(SKColors.White);
        fillPaint.Shader = fill;
        canvas.DrawPath(shape, fillPaint);
        using var strokePaint = Stroke(ArtPalette.Navy, outline);
        canvas.DrawPath(shape, strokePaint);
    }

    /// <summary>A shape with its soft shadow, the fill, the single highlight and the outline on top.</summary>
    public static void Raised(SKCanvas canvas, SKPath shape, SKColor fill, float outline, bool gloss = true)
    {
        Shadow(canvas, shape);
        using var fillPaint = Fill(fill);
        canvas.DrawPath(shape, fillPaint);
        if (gloss)
            Gloss(canvas, shape);
        using var strokePaint = Stroke(ArtPalette.Navy, outline);
        canvas.DrawPath(shape, strokePaint);
    }

    /// <summary>A rounded card: shadow, fill, outline. The corner is a quarter of the short side.</summary>
    public static void Card(SKCanvas canvas, SKRect rect, SKColor fill, float outline = CardOutline)
    {
        using var shape = RoundRect(rect, CornerRadius(rect));
        Raised(canvas, shape, Face(fill), outline, gloss: fill != ArtPalette.White);
    }

    // White cards are painted a breath warm: pure white with its navy edge sits too near the pale
    // blues the moving background passes through.
    private static SKColor Face(SKColor fill) => fill == ArtPalette.White ? ArtPalette.WarmWhite : fill;

    /// <summary>A round button filling the card area, centred; gives back the circle for placing the icon.</summary>
    public static (SKPoint Centre, float Radius) RoundButton(SKCanvas canvas, float width, float height, SKColor fill)
    {
        var area = CardArea(width, height);
        var radius = Math.Min(area.Width, area.Height) / 2f;
        var centre = new SKPoint(area.MidX, area.MidY);
        using var shape = Circle(centre.X, centre.Y, radius);
        Raised(canvas, shape, Face(fill), CardOutline, gloss: fill != ArtPalette.White);
        return (centre, radius);
    }

    /// <summary>One white shine along the upper left, kept inside the shape.</summary>
    public static void Gloss(SKCanvas canvas, SKPath shape, float strength = 0.55f)
    {
        var bounds = shape.Bounds;
        var small = Math.Min(bounds.Width, bounds.Height);
        var oval = SKRect.Inflate(bounds, -small * 0.16f, -small * 0.16f);
        using var paint = Stroke(SKColors.White.WithAlpha((byte)(255 * strength)), small * 0.07f);
        using var arc = new SKPath();
        arc.AddArc(oval, 196, 58);
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, antialias: true);
        canvas.DrawPath(arc, paint);
        canvas.Restore();
    }

    /// <summary>A round white shine dot, for eyes, bubbles and balls.</summary>
    public static void Glint(SKCanvas canvas, float x, float y, float radius)
    {
        using var paint = Fill(SKColors.White);
        canvas.DrawCircle(x, y, radius, paint);
    }

    /// <summary>
    /// Two big eyes with a white glint and a small smile, centred on <paramref name="centre"/>.
    /// <paramref name="size"/> is the width of the whole face.
    /// </summary>
    /// <param name="winking">Closes only the eye on the right, for a wink.</param>
    public static void Face(SKCanvas canvas, SKPoint centre, float size, bool cheeks = true, FaceMouth mouth = FaceMouth.Smile, bool eyesClosed = false, bool winking = false)
    {
        var eyeGap = size * 0.22f;
        var eyeRadiusX = size * 0.11f;
        var eyeRadiusY = size * 0.14f;
        var eyeY = centre.Y - size * 0.08f;
        using var eyePaint = Fill(ArtPalette.Navy);
        using var lidPaint = Stroke(ArtPalette.Navy, Math.Max(2.5f, size * 0.05f));
        foreach (var side in new[] { -1f, 1f })
        {
            var eyeX = centre.X + side * eyeGap;
            if (eyesClosed || (winking && side > 0))
            {
                // A closed eye is a soft downward curve where the eye's lower half was: a happy blink.
                using var lid = new SKPath();
                lid.MoveTo(eyeX - eyeRadiusX, eyeY + eyeRadiusY * 0.2f);
                lid.QuadTo(eyeX, eyeY + eyeRadiusY * 0.95f, eyeX + eyeRadiusX, eyeY + eyeRadiusY * 0.2f);
                canvas.DrawPath(lid, lidPaint);
                continue;
            }
            canvas.DrawOval(new SKRect(eyeX - eyeRadiusX, eyeY - eyeRadiusY, eyeX + eyeRadiusX, eyeY + eyeRadiusY), eyePaint);
            Glint(canvas, eyeX + eyeRadiusX * 0.3f, eyeY - eyeRadiusY * 0.38f, eyeRadiusX * 0.42f);
            Glint(canvas, eyeX - eyeRadiusX * 0.35f, eyeY + eyeRadiusY * 0.35f, eyeRadiusX * 0.16f);
        }

        if (cheeks)
        {
            using var cheekPaint = Fill(ArtPalette.Cheek);
            foreach (var side in new[] { -1f, 1f })
                canvas.DrawOval(centre.X + side * size * 0.40f, centre.Y + size * 0.12f, size * 0.09f, size * 0.055f, cheekPaint);
        }

        if (mouth == FaceMouth.Open)
        {
            // A round "oh" under raised brows: surprised, never frightened.
            using var open = Fill(ArtPalette.Navy);
            canvas.DrawOval(centre.X, centre.Y + size * 0.16f, size * 0.09f, size * 0.11f, open);
            using var brow = Stroke(ArtPalette.Navy, Math.Max(2.5f, size * 0.05f));
            foreach (var side in new[] { -1f, 1f })
            {
                using var arc = new SKPath();
                var browY = eyeY - eyeRadiusY * 1.9f;
                arc.MoveTo(centre.X + side * (eyeGap - eyeRadiusX * 1.2f), browY + size * 0.02f);
                arc.QuadTo(centre.X + side * eyeGap, browY - size * 0.05f, centre.X + side * (eyeGap + eyeRadiusX * 1.2f), browY + size * 0.02f);
                canvas.DrawPath(arc, brow);
            }
            return;
        }

        var smileWidth = size * 0.26f;
        var smileTop = centre.Y + size * 0.06f;
        using var smile = new SKPath();
        smile.MoveTo(centre.X - smileWidth / 2, smileTop);
        smile.QuadTo(centre.X, smileTop + size * 0.22f, centre.X + smileWidth / 2, smileTop);
        using var smilePaint = Stroke(ArtPalette.Navy, Math.Max(2.5f, size * 0.055f));
        canvas.DrawPath(smile, smilePaint);
    }

    /// <summary>A star drawn with shadow, fill and outline; used as a reward mark on many buttons.</summary>
    public static void OutlinedStar(SKCanvas canvas, SKPoint centre, float radius, SKColor fill, float outline, bool shadow = false)
    {
        using var star = ShapePaths.Star(centre, radius, radius * 0.5f);
        if (shadow)
            Shadow(canvas, star, radius * 0.12f, radius * 0.12f);
        using var fillPaint = Fill(fill);
        canvas.DrawPath(star, fillPaint);
        using var strokePaint = Stroke(ArtPalette.Navy, outline);
        canvas.DrawPath(star, strokePaint);
    }
}
