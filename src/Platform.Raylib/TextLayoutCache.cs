using System.Text;
using static Raylib_cs.Raylib;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// Labels wrapped to their rectangle's width, measured once per text and shape. Layouts are
/// kept at a height of one pixel, so the same one serves a label as it grows, shrinks on a
/// press or follows a window resize; each line is kept as null-terminated UTF-8 in a pinned
/// array that Raylib reads directly, so drawing a known label allocates nothing.
/// </summary>
internal sealed class TextLayoutCache
{
    /// <summary>Distance between the tops of two lines, in text heights.</summary>
    public const float LineAdvance = 1.1f;

    // Texts that change every so often (scores, counters) would otherwise pile up for ever.
    private const int MaxLayouts = 2000;

    private readonly Dictionary<(string Text, int Shape), TextLine[]> layouts = new();
    private readonly WindowFont font;
    private readonly StringBuilder builder = new();

    public TextLayoutCache(WindowFont font) => this.font = font;

    public int Count => layouts.Count;

    /// <summary>The lines of a text that fit in the given width, for text of the given height.</summary>
    public TextLine[] Lines(string text, float width, float height)
    {
        var shape = ShapeKey(width, height);
        if (layouts.TryGetValue((text, shape), out var lines)) return lines;
        if (layouts.Count >= MaxLayouts) layouts.Clear();
        lines = Wrap(text, shape == int.MaxValue ? float.PositiveInfinity : shape / 64f);
        layouts.Add((text, shape), lines);
        return lines;
    }

    /// <summary>The width allowed per pixel of height, in steps of 1/64, so tiny float jitter does not defeat the cache.</summary>
    private static int ShapeKey(float width, float height)
    {
        if (width <= 0f || height <= 0f || float.IsNaN(width / height)) return int.MaxValue;
        var ratio = width / height * 64f;
        return ratio >= int.MaxValue - 1 ? int.MaxValue : (int)MathF.Round(ratio);
    }

    private TextLine[] Wrap(string text, float maxWidth)
    {
        var lines = new List<TextLine>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            var words = paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
            {
                lines.Add(Line(""));
                continue;
            }
            builder.Clear().Append(words[0]);
            for (var i = 1; i < words.Length; i++)
            {
                var before = builder.Length;
                builder.Append(' ').Append(words[i]);
                if (Measure(builder.ToString()) <= maxWidth) continue;
                builder.Length = before;
                lines.Add(Line(builder.ToString()));
                builder.Clear().Append(words[i]);
            }
            lines.Add(Line(builder.ToString()));
        }
        return lines.ToArray();
    }

    private TextLine Line(string text)
    {
        var utf8 = Utf8(text, pinned: true);
        return new TextLine(utf8, Measure(utf8));
    }

    private float Measure(string text) => Measure(Utf8(text, pinned: false));

    private unsafe float Measure(byte[] utf8)
    {
        var size = (float)font.Font.BaseSize;
        fixed (byte* p = utf8)
            return MeasureTextEx(font.Font, (sbyte*)p, size, size * font.SpacingPerPixel).X / size;
    }

    private static byte[] Utf8(string text, bool pinned)
    {
        var length = Encoding.UTF8.GetByteCount(text);
        var bytes = GC.AllocateArray<byte>(length + 1, pinned);
        Encoding.UTF8.GetBytes(text, bytes);
        return bytes;
    }
}
