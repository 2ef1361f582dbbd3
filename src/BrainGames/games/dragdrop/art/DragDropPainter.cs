using BrainGames.Art;
using SkiaSharp;

namespace BrainGames.Games.DragAndDrop.Art;

/// <summary>
/// The drag-and-drop pictures: each theme's pictures, the empty places that show their shape,
/// the scenery and the menu's level buttons. Theme 0 is level 1's.
/// </summary>
internal static class DragDropPainter
{
    public static void CheckTheme(int theme) => ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)theme, (uint)DragDropLevel.Ring.Count, nameof(theme));

    private static IThemePainter ThemeOf(int theme) => DragDropLevel.All[theme].Painter;

    // The themes draw on a square of 100 units and their outlines and rounded ends may reach a
    // little past it; drawn edge to edge they would be cut off straight at the picture's border.
    private const float Margin = 0.04f;

    public static void Item(SKCanvas canvas, int theme, string name, float size)
    {
        canvas.Save();
        canvas.Translate(size * Margin, size * Margin);
        canvas.Scale(size * (1 - 2 * Margin) / 100f);
        ThemeOf(theme).Item(canvas, name);
        canvas.Restore();
    }

    /// <summary>The picture's whole shape in one flat colour: its place, waiting to be filled.</summary>
    public static void Place(SKCanvas canvas, int theme, string name, float size)
    {
        if (ThemeOf(theme).PlaceRing is { } ring)
        {
            // The whole shape in the ring's colour, then the shape shrunk a little in the place's
            // colour over it: a rim inside the outline, which the placed picture covers whole.
            Flat(canvas, theme, name, size, ring, null);
            using var erode = SKImageFilter.CreateErode(size * 0.028f, size * 0.028f);
            Flat(canvas, theme, name, size, ThemeOf(theme).PlaceColour, erode);
            return;
        }
        Flat(canvas, theme, name, size, ThemeOf(theme).PlaceColour, null);
    }

    private static void Flat(SKCanvas canvas, int theme, string name, float size, SKColor colour, SKImageFilter? filter)
    {
        using var flat = new SKPaint();
        using var tint = SKColorFilter.CreateBlendMode(colour, SKBlendMode.SrcIn);
        flat.ColorFilter = tint;
        flat.ImageFilter = filter;
        canvas.SaveLayer(flat);
        Item(canvas, theme, name, size);
        canvas.Restore();
    }

    public static void Scenery(SKCanvas canvas, int theme) => ThemeOf(theme).Scenery(canvas);

    /// <summary>A card in the theme's colour showing one of its pictures over as many stars as the level.</summary>
    public static void LevelButton(SKCanvas canvas, int theme, int size)
    {
        var area = Painter.CardArea(size, size);
        Painter.Card(canvas, area, ArtPalette.Lighter(ThemeOf(theme).ButtonTint, 0.35f));
        var picture = area.Height * 0.62f;
        canvas.Save();
        canvas.Translate(area.MidX - picture / 2, area.Top + area.Height * 0.06f);
        Item(canvas, theme, ThemeOf(theme).Emblem, picture);
        canvas.Restore();

        var level = theme + 1;
        // Kept inside the card's rounded corners, however many stars the row holds.
        var starRadius = Math.Min(area.Width * 0.7f / (level * 2.1f), area.Width * 0.085f);
        var spacing = starRadius * 2.15f;
        var first = area.MidX - spacing * (level - 1) / 2;
        var row = area.Top + area.Height * 0.83f;
        for (var i = 0; i < level; i++)
            Painter.OutlinedStar(canvas, new SKPoint(first + i * spacing, row), starRadius, ArtPalette.SunnyYellow, 4.5f);
    }
}
