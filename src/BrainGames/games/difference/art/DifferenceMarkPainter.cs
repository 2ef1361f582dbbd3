using BrainGames.Art;
using SkiaSharp;

namespace BrainGames.Games.Difference.Art;

/// <summary>The find-the-difference marks: the ring round a found difference, the row's markers and the level buttons.</summary>
internal static class DifferenceMarkPainter
{
    /// <summary>A bright yellow ring with navy edges and a soft glow, filling the picture's oval.</summary>
    public static void Ring(SKCanvas canvas, int width, int height)
    {
        const float band = 16f;
        var oval = new SKRect(band + 8, band + 8, width - band - 8, height - band - 8);
        using var glow = Painter.Stroke(ArtPalette.White.WithAlpha(190), band + 14);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
        glow.MaskFilter = blur;
        canvas.DrawOval(oval, glow);
        using var edge = Painter.Stroke(ArtPalette.Navy, band + 8);
        canvas.DrawOval(oval, edge);
        using var fill = Painter.Stroke(ArtPalette.SunnyYellow, band - 2);
        canvas.DrawOval(oval, fill);
        using var shine = Painter.Stroke(ArtPalette.White.WithAlpha(170), 4);
        using var arc = new SKPath();
        arc.AddArc(SKRect.Inflate(oval, -band * 0.15f, -band * 0.15f), 200, 50);
        canvas.DrawPath(arc, shine);
    }

    /// <summary>A star slot: pale and waiting, or a shining yellow star once a difference is found.</summary>
    public static void Marker(SKCanvas canvas, int size, bool found)
    {
        var centre = new SKPoint(size / 2f, size * 0.53f);
        var radius = size * 0.44f;
        if (found)
        {
            Painter.OutlinedStar(canvas, centre, radius, ArtPalette.SunnyYellow, size * 0.07f, shadow: true);
            Painter.Glint(canvas, centre.X - radius * 0.18f, centre.Y - radius * 0.3f, size * 0.05f);
            return;
        }
        using var star = ShapePaths.Star(centre, radius, radius * 0.5f);
        using var fill = Painter.Fill(ArtPalette.Navy.WithAlpha(40));
        canvas.DrawPath(star, fill);
        using var edge = Painter.Stroke(ArtPalette.Navy.WithAlpha(110), size * 0.05f);
        canvas.DrawPath(star, edge);
    }

    /// <summary>A level button: a window onto the level's painting over as many stars as the level's number.</summary>
    public static void LevelButton(SKCanvas canvas, DifferencePainting painting, int level, int size)
    {
        var area = Painter.CardArea(size, size);
        Painter.Card(canvas, area, ArtPalette.Lighter(ArtPalette.Chartreuse, 0.35f));
        // The window leaves room below for stars big enough to count.
        var inset = area.Width * 0.09f;
        var width = area.Width - inset * 2;
        var height = width * DifferencePainting.Height / DifferencePainting.Width;
        var picture = SKRect.Create(area.Left + inset, area.Top + area.Height * 0.08f, width, height);
        using var window = Painter.RoundRect(picture, width * 0.14f);
        canvas.Save();
        canvas.ClipPath(window, antialias: true);
        canvas.Translate(picture.Left, picture.Top);
        painting.Paint(canvas, DifferenceChanges.None, width / DifferencePainting.Width);
        canvas.Restore();
        using var edge = Painter.Stroke(ArtPalette.Navy, 5);
        canvas.DrawPath(window, edge);

        var starRow = (picture.Bottom + area.Bottom) / 2f;
        // Kept inside the card's rounded corners, however many stars the row holds.
        var starRadius = Math.Min((area.Bottom - picture.Bottom) * 0.34f, area.Width * 0.7f / (level * 2.1f));
        var spacing = starRadius * 2.15f;
        var first = area.MidX - spacing * (level - 1) / 2;
        for (var i = 0; i < level; i++)
            Painter.OutlinedStar(canvas, new SKPoint(first + i * spacing, starRow), starRadius, ArtPalette.SunnyYellow, 4f);
    }
}
