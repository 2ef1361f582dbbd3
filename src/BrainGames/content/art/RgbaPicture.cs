using SkiaSharp;

namespace BrainGames.Content.Art;

/// <summary>Runs a drawing on a fresh transparent canvas and hands back the pixels the renderer expects.</summary>
internal static class RgbaPicture
{
    public static byte[] Paint(int width, int height, Action<SKCanvas> draw)
    {
        // Skia only draws into premultiplied pixels; the renderer wants straight alpha, so undo it afterwards.
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
            canvas.Flush();
        }
        var bytes = bitmap.Bytes;
        Unpremultiply(bytes);
        return bytes;
    }

    private static void Unpremultiply(byte[] rgba)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var alpha = rgba[i + 3];
            if (alpha is 0 or 255)
                continue;
            for (var channel = 0; channel < 3; channel++)
                rgba[i + channel] = (byte)Math.Min(255, (rgba[i + channel] * 255 + alpha / 2) / alpha);
        }
    }
}
