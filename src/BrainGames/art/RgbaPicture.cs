using SkiaSharp;

namespace BrainGames.Art;

/// <summary>Runs a drawing on a fresh transparent canvas and hands back its pixels as sprites keep them.</summary>
internal static class RgbaPicture
{
    public static byte[] Paint(int width, int height, Action<SKCanvas> draw)
    {
        // Premultiplied, as Skia draws and as the window uploads them: no conversion on either side.
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
            canvas.Flush();
        }
        return bitmap.Bytes;
    }

    /// <summary>
    /// Runs a drawing laid out in canvas units straight into pixels someone else owns, stretched
    /// by the scales given: every stroke, blur and letter is painted at the size it is shown, not
    /// magnified or shrunk afterwards.
    /// </summary>
    public static void PaintInto(nint pixels, int width, int height, float scaleX, float scaleY, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap();
        if (!bitmap.InstallPixels(info, pixels, info.RowBytes)) throw new InvalidOperationException($"could not paint into {width}x{height} pixels");
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        if (scaleX != 1f || scaleY != 1f) canvas.Scale(scaleX, scaleY);
        draw(canvas);
        canvas.Flush();
    }
}
