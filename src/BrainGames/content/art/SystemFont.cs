using System.Diagnostics;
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
            var path = AskFontconfig();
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

    private static string? AskFontconfig()
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add("sans:bold");

        using var process = Process.Start(start);
        if (process is null)
            return null;
        var output = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(5000))
        {
            process.Kill();
            return null;
        }
        var path = output.Result.Trim();
        var isTrueType = path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase)
            || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)
            || path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase);
        return process.ExitCode == 0 && isTrueType ? path : null;
    }
}
