/*
 * Cuts a rectangle out of one sprite to make another: the bounds are checked at once, while the
 * copying waits in the callback handed to the new sprite.
 */
using BrainGames.Platform.Rendering;

namespace BrainGames.Content.Art;

/// <summary>A rectangle of another picture's pixels, copied exactly, made when first drawn.</summary>
internal static class PixelRegion
{
    public static Sprite Of(Sprite source, string name, int x, int y, int width, int height)
    {
        if (x < 0 || y < 0 || x + width > source.Width || y + height > source.Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"{width}x{height} at {x},{y} lies outside {source.Name}");
        return new Sprite(name, width, height, () =>
        {
            // Pixels take four bytes each, row after row. In a source 10 wide, x 2 and y 3 start
            // at byte (3 * 10 + 2) * 4 = 128.
            var from = source.Pixels;
            var to = new byte[width * height * 4];
            for (var row = 0; row < height; row++)
                Array.Copy(from, ((y + row) * source.Width + x) * 4, to, row * width * 4, width * 4);
            return to;
        });
    }
}
