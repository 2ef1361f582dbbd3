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
        var file = FontconfigLookup.FindBoldSans(out var why);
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

    public void Dispose()
    {
        if (owned) UnloadFont(Font);
    }
}
