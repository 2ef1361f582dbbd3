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
}
