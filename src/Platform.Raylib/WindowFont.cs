using System.ComponentModel;
using System.Diagnostics;
using BrainGames.Platform.Services;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// The one typeface all labels use: a bold sans-serif found through the desktop's font
/// configuration, rasterised once at a large size and scaled down when drawn. Without one,
/// Raylib's small built-in font keeps the labels readable, if plainer.
/// </summary>
internal sealed class WindowFont : IDisposable
{
    private const int RasterSize = 96;
    private const string Wanted = "DejaVu Sans:bold";

    private readonly bool owned;

    private WindowFont(Font font, bool owned, float spacingPerPixel)
    {
        Font = font;
        this.owned = owned;
        SpacingPerPixel = spacingPerPixel;
    }

    public Font Font { get; }

    /// <summary>Extra space between letters, as a fraction of the text height.</summary>
    public float SpacingPerPixel { get; }

    public static WindowFont Load(ProblemReporter problems)
    {
        var file = FindFontFile(out var why);
        if (file is not null)
        {
            var codepoints = Codepoints();
            var font = LoadFontEx(file, RasterSize, codepoints, codepoints.Length);
            if (IsFontValid(font) && font.Texture.Id != GetFontDefault().Texture.Id)
            {
                // Labels are mostly drawn well below the raster size, so smooth between mip levels too.
                var texture = font.Texture;
                GenTextureMipmaps(ref texture);
                font.Texture = texture;
                SetTextureFilter(font.Texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
                return new WindowFont(font, owned: true, spacingPerPixel: 0f);
            }
            why = $"{file} could not be read as a font";
        }

        problems.Report($"no TrueType font found ({why}); labels use the plain built-in font");
        var fallback = GetFontDefault();
        SetTextureFilter(fallback.Texture, TextureFilter.Bilinear);
        return new WindowFont(fallback, owned: false, spacingPerPixel: 0.1f);
    }

    /// <summary>Printable ASCII, Latin-1 and the few typographic marks children's texts tend to use.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>(200);
        for (var c = 32; c <= 126; c++) list.Add(c);
        for (var c = 160; c <= 255; c++) list.Add(c);
        list.AddRange(['–', '—', '‘', '’', '“', '”', '…', '•', '€', '™']);
        return list.ToArray();
    }

    private static string? FindFontFile(out string why)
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
            start.ArgumentList.Add(Wanted);
            using var process = Process.Start(start);
            if (process is null)
            {
                why = "fc-match did not start";
                return null;
            }
            var output = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(5000))
            {
                why = "fc-match did not answer";
                return null;
            }
            if (output.Length == 0 || !File.Exists(output))
            {
                why = "fc-match named no font file";
                return null;
            }
            if (!output.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && !output.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
            {
                why = $"{output} is not a TrueType or OpenType file";
                return null;
            }
            why = "";
            return output;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            why = "fc-match is not available";
            return null;
        }
    }

    public void Dispose()
    {
        if (owned) UnloadFont(Font);
    }
}
