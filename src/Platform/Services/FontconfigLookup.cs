using System.ComponentModel;
using System.Diagnostics;

namespace BrainGames.Platform.Services;

/// <summary>
/// Asks the desktop's fontconfig (`fc-match`) which font file answers a pattern. The pattern
/// goes in as one argument, never through a shell.
/// </summary>
public static class FontconfigLookup
{
    // The painted pictures and the window's labels share one face, asked for once: starting
    // fc-match costs about as much as opening the window.
    private static readonly Lazy<(string? Path, string Why)> boldSans = new(() => (FindFontFile("sans:bold", out var why), why));

    /// <summary>The bold sans-serif face every text of the game is set in, looked up on first use.</summary>
    public static string? FindBoldSans(out string why)
    {
        (var path, why) = boldSans.Value;
        return path;
    }

    /// <summary>The path of a TrueType or OpenType file, or null with <paramref name="why"/> saying what went wrong.</summary>
    public static string? FindFontFile(string pattern, out string why)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                CreateNoWindow = true,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null)
            {
                why = "fc-match did not start";
                return null;
            }
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                why = "fc-match did not answer";
                return null;
            }
            var path = output.Result.Trim();
            if (process.ExitCode != 0 || path.Length == 0 || !File.Exists(path))
            {
                why = "fc-match named no font file";
                return null;
            }
            if (!IsOutlineFont(path))
            {
                why = $"{path} is not a TrueType or OpenType file";
                return null;
            }
            why = "";
            return path;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            why = "fc-match is not available";
            return null;
        }
    }

    private static bool IsOutlineFont(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase)
        || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)
        || path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase);
}
