using BrainGames.Platform.Services;
using SkiaSharp;

namespace BrainGames.Art;

/// <summary>
/// The bold sans face the desktop already has, found through fontconfig. The bundled native Skia has no
/// fontconfig of its own, so the file is asked for and loaded directly. Null when nothing usable is found;
/// pictures then fall back to shapes, and why is told once as a problem.
/// </summary>
internal static class SystemFont
{
    private static readonly Lazy<SKTypeface?> boldSans = new(FindBoldSans);

    public static SKTypeface? BoldSans => boldSans.Value;

    private static SKTypeface? FindBoldSans()
    {
        try
        {
            var path = FontconfigLookup.FindBoldSans(out var why);
            if (path is null)
                return Missing(why);
            var typeface = SKTypeface.FromFile(path);
            if (typeface is null)
                return Missing($"{path} could not be read as a font");
            // A face without the letters we need would draw empty boxes; better to draw no letters at all.
            return typeface.ContainsGlyphs("BrainGames12345") ? typeface : Missing($"{path} lacks the letters the pictures need");
        }
        catch (Exception e)
        {
            return Missing($"{e.GetType().Name}: {e.Message}");
        }
    }

    private static SKTypeface? Missing(string why)
    {
        GameArt.ReportProblem($"no font for the letters in the pictures ({why}); they are drawn without letters");
        return null;
    }
}
