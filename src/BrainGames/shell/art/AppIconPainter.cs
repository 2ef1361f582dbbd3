using BrainGames.Art;
using SkiaSharp;

namespace BrainGames.Shell.Art;

/// <summary>
/// The desktop icon: the mascot on a rounded sunny tile, so it reads on light and dark panels alike.
/// Painted from the same code as the game's pictures and handed out as PNG files for the installer.
/// </summary>
internal static class AppIconPainter
{
    public static byte[] PaintPng(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(size, 1024);
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        Paint(canvas, size);
        canvas.Flush();
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private static void Paint(SKCanvas canvas, int size)
    {
        // Small icons lose a thin margin's worth of detail, so the tile fills nearly all of them.
        var margin = size * 0.04f;
        var tile = new SKRect(margin, margin, size - margin, size - margin);
        using (var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill })
        {
            fill.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, tile.Top), new SKPoint(0, tile.Bottom),
                [ArtPalette.Lighter(ArtPalette.SunnyYellow, 0.35f), ArtPalette.Orange], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(tile, tile.Width * 0.22f, tile.Width * 0.22f, fill);
        }
        using (var edge = Painter.Stroke(ArtPalette.Navy, Math.Max(1f, size / 48f)))
        {
            var inset = edge.StrokeWidth / 2f;
            var outline = new SKRect(tile.Left + inset, tile.Top + inset, tile.Right - inset, tile.Bottom - inset);
            canvas.DrawRoundRect(outline, outline.Width * 0.22f, outline.Width * 0.22f, edge);
        }

        var mascot = size * 0.84f;
        canvas.Save();
        canvas.Translate((size - mascot) / 2f, (size - mascot) / 2f + size * 0.02f);
        MascotPainter.Paint(canvas, (int)Math.Round(mascot));
        canvas.Restore();
    }
}
