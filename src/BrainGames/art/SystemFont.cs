using BrainGames.Platform.Services;
using BrainGames.Platform.Systems;
using SkiaSharp;

namespace BrainGames.Art;

/// <summary>
/// The bold sans face the desktop already has, asked of the system's own font service. On Linux
/// that is fontconfig: the bundled native Skia has no fontconfig of its own, so the file is asked
/// for and loaded directly. Windows and macOS answer through Skia's font manager, which speaks to
/// their font services. Null when nothing usable is found; pictures then fall back to shapes, and
/// why is told once as a problem. The window's labels are set in the same face.
/// </summary>
internal static class SystemFont
{
    /// <summary>Each system's usual bold sans first, then faces often installed beside them.</summary>
    private static readonly string[] Families = ["Segoe UI", "Helvetica Neue", "Arial", "Helvetica", "Verdana", "Tahoma", "DejaVu Sans", "Liberation Sans", "Noto Sans"];

    private const string NeededLetters = "BrainGames12345";

    private static readonly Lazy<(SKTypeface? Face, string Why)> boldSans = new(() => Find(DesktopSystems.Current));
    private static readonly Lazy<bool> reported = new(() =>
    {
        if (boldSans.Value.Face is null)
            GameArt.ReportProblem($"no font for the letters in the pictures ({boldSans.Value.Why}); they are drawn without letters");
        return true;
    });

    public static SKTypeface? BoldSans
    {
        get
        {
            _ = reported.Value;
            return boldSans.Value.Face;
        }
    }

    /// <summary>The same face as a font file, for the window's labels; needs no window.</summary>
    public static FontFaceData BoldSansData() => DataOf(DesktopSystems.Current, () => boldSans.Value);

    /// <summary>The face as a font file: fontconfig's own file on Linux, else the face the font manager gave.</summary>
    internal static FontFaceData DataOf(DesktopSystem system, Func<(SKTypeface? Face, string Why)> found)
    {
        if (system == DesktopSystem.Linux)
        {
            var path = FontconfigLookup.FindBoldSans(out var why);
            return FontFaceData.FromFontconfig(path, why);
        }
        var (face, notFound) = found();
        if (face is null) return FontFaceData.Missing(notFound);
        try
        {
            return SingleFaceFont.Bytes(face) is { } bytes ? FontFaceData.Of(bytes, face.FamilyName) : FontFaceData.Missing($"{face.FamilyName} gives no font data");
        }
        catch (Exception e)
        {
            return FontFaceData.Missing($"{face.FamilyName} could not be read: {e.Message}");
        }
    }

    /// <summary>The face, asked of the font service the system has; null with why when there is none to use.</summary>
    internal static (SKTypeface? Face, string Why) Find(DesktopSystem system)
    {
        try
        {
            return system == DesktopSystem.Linux ? FromFontconfig() : FromFontManager(SKFontManager.Default, Families);
        }
        catch (Exception e)
        {
            return (null, $"{e.GetType().Name}: {e.Message}");
        }
    }

    private static (SKTypeface?, string) FromFontconfig()
    {
        var path = FontconfigLookup.FindBoldSans(out var why);
        if (path is null) return (null, why);
        var typeface = SKTypeface.FromFile(path);
        if (typeface is null) return (null, $"{path} could not be read as a font");
        // A face without the letters we need would draw empty boxes; better to draw no letters at all.
        return typeface.ContainsGlyphs(NeededLetters) ? (typeface, "") : (null, $"{path} lacks the letters the pictures need");
    }

    internal static (SKTypeface?, string) FromFontManager(SKFontManager fonts, IReadOnlyList<string> families)
    {
        foreach (var family in families)
        {
            var typeface = fonts.MatchFamily(family, SKFontStyle.Bold);
            if (typeface is null) continue;
            if (typeface.ContainsGlyphs(NeededLetters)) return (typeface, "");
            typeface.Dispose();
        }
        return (null, $"the system's font service has none of {string.Join(", ", families)} in bold");
    }
}
