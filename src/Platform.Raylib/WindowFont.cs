using BrainGames.Platform.Services;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// The one typeface all labels use: the bold sans-serif the pictures use too, found through the
/// system's font service (fontconfig unless the game says otherwise) and rasterised once, on a worker while the window opens, at about
/// the largest size labels are shown and scaled down with plain smoothing when drawn. Without one,
/// Raylib's small built-in font keeps the labels readable, if plainer.
/// </summary>
internal sealed unsafe class WindowFont : IDisposable
{
    private const int RasterSize = 64;
    private const int GlyphPadding = 4;

    private readonly Task<Rasterised> ahead;
    private readonly ProblemReporter problems;
    private Font font;
    private bool owned;
    private bool loaded;
    private float spacingPerPixel;

    private WindowFont(Task<Rasterised> ahead, ProblemReporter problems)
    {
        this.ahead = ahead;
        this.problems = problems;
    }

    /// <summary>The face on the graphics card; sent there on first use.</summary>
    public Font Font
    {
        get
        {
            Load();
            return font;
        }
    }

    /// <summary>Extra space between letters, as a fraction of the text height.</summary>
    public float SpacingPerPixel
    {
        get
        {
            Load();
            return spacingPerPixel;
        }
    }

    /// <summary>Finds and rasterises the face on a worker; needs no window.</summary>
    public static Task<Rasterised> RasteriseAhead(Func<FontFaceData>? findFace) => Task.Run(() => Rasterise(findFace ?? FromFontconfig));

    private static FontFaceData FromFontconfig() => FontFaceData.FromFontconfig(FontconfigLookup.FindBoldSans(out var why), why);

    /// <summary>
    /// The face rasterised ahead, put on the graphics card when it is first used or readied, so
    /// a first screen without labels is not held up by it. Falls back to the built-in font.
    /// </summary>
    public static WindowFont For(Task<Rasterised> ahead, ProblemReporter problems) => new(ahead, problems);

    /// <summary>Puts the face on the graphics card unless it is there already; needs the window open.</summary>
    public void Load()
    {
        if (loaded) return;
        loaded = true;
        var face = ahead.GetAwaiter().GetResult();
        if (face.Glyphs is not null)
        {
            var texture = LoadTextureFromImage(face.Atlas);
            UnloadImage(face.Atlas);
            if (texture.Id != 0)
            {
                SetTextureFilter(texture, TextureFilter.Bilinear);
                font = new Font
                {
                    BaseSize = RasterSize,
                    GlyphCount = face.GlyphCount,
                    GlyphPadding = GlyphPadding,
                    Texture = texture,
                    Recs = face.Recs,
                    Glyphs = face.Glyphs,
                };
                owned = true;
                return;
            }
            UnloadFontData(face.Glyphs, face.GlyphCount);
            MemFree(face.Recs);
            face = face with { Why = "its letters could not be sent to the graphics card" };
        }

        problems.Report($"no TrueType font found ({face.Why}); labels use the plain built-in font");
        font = GetFontDefault();
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        spacingPerPixel = 0.1f;
    }

    private static Rasterised Rasterise(Func<FontFaceData> findFace)
    {
        var face = findFace();
        if (face.Bytes is not { } data) return new Rasterised(face.Why);
        var file = face.Source;

        var codepoints = Codepoints();
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* wanted = codepoints)
            glyphs = LoadFontData(bytes, data.Length, RasterSize, wanted, codepoints.Length, FontType.Default);
        if (glyphs is null) return new Rasterised($"{file} could not be read as a font");
        Rectangle* recs;
        var atlas = GenImageFontAtlas(glyphs, &recs, codepoints.Length, RasterSize, GlyphPadding, 0);
        return new Rasterised("", glyphs, recs, codepoints.Length, atlas);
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
        if (owned) UnloadFont(font);
        owned = false;
        if (loaded || !ahead.IsCompletedSuccessfully) return;
        // Rasterised but never used: its letters still live in memory of the window library's own.
        loaded = true;
        var face = ahead.Result;
        if (face.Glyphs is null) return;
        UnloadImage(face.Atlas);
        UnloadFontData(face.Glyphs, face.GlyphCount);
        MemFree(face.Recs);
    }

    /// <summary>A face's letters in memory, not yet on the graphics card; no glyphs, and why, when there is none.</summary>
    internal readonly struct Rasterised(string why, GlyphInfo* glyphs = null, Rectangle* recs = null, int glyphCount = 0, Image atlas = default)
    {
        public string Why { get; init; } = why;
        public GlyphInfo* Glyphs { get; } = glyphs;
        public Rectangle* Recs { get; } = recs;
        public int GlyphCount { get; } = glyphCount;
        public Image Atlas { get; } = atlas;
    }
}
