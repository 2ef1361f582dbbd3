using BrainGames.Platform.Services;
using SkiaSharp;

namespace BrainGames.Content.Art;

/// <summary>
/// The bold sans face the desktop already has, found through fontconfig. The bundled native Skia has no
/// fontconfig of its own, so the file is asked for and loaded directly. Null when nothing usable is found;
/// pictures then fall back to shapes.
/// </summary>
internal static class SystemFont
{
    private static readonly Lazy<SKTypeface?> boldSans = new(FindBoldSans);

    public static SKTypeface? BoldSans => boldSans.Value;

    private static SKTypeface? FindBoldSans()
    {
        try
        {
            var path = FontconfigLookup.FindFontFile("sans:bold", out _);
            if (path is null || !File.Exists(path))
                return null;
            var typeface = SKTypeface.FromFile(path);
            // A face without the letters we need would draw empty boxes; better to draw no letters at all.
            return typeface is not null && typeface.ContainsGlyphs("BrainGames12345") ? typeface : null;
        }
        catch (Exception)
        {
            return null;
        }
    }
}
