using BrainGames.Art;
using BrainGames.Games.Memory.Art;

namespace BrainGames.Tests.Games.Memory.Art;

/// <summary>
/// A child matches cards by what they look like, so every two card pictures must differ in
/// outline and in main colour, whatever pair ends up on one board.
/// </summary>
public class MemoryCardPictureTests
{
    private const int Side = 128;

    // Below these two pictures start to look alike at a glance: the colour distance is CIE76 in
    // Lab, where about 2 is just noticeable and 25 is another colour name; the outline overlap is
    // the share of the two silhouettes they have in common.
    private const double DifferentColour = 22;
    private const double SameOutline = 0.8;

    private sealed record Look(string Name, bool[] Silhouette, (double L, double A, double B) MainColour);

    private static readonly Lazy<Look[]> looks = new(() => MemoryCardPainter.Pictures.Select(p => Measure(p.Name, p.Paint)).ToArray());

    [Fact]
    public void Every_picture_has_its_own_name_and_the_cards_carry_those_names()
    {
        var names = MemoryCardPainter.Pictures.Select(p => p.Name).ToList();
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        var sprites = MemoryArt.CardPictures.Select(s => s.Name).ToList();
        Assert.Equal(sprites.Count, sprites.Distinct(StringComparer.Ordinal).Count());
        Assert.True(sprites.Count >= 30, $"{sprites.Count} pictures");
        Assert.DoesNotContain(MemoryArt.CardBack.Name, sprites);
    }

    [Fact]
    public void Every_two_pictures_differ_in_main_colour_and_in_outline()
    {
        var clashes = new List<string>();
        var all = looks.Value;
        for (var i = 0; i < all.Length; i++)
            for (var j = i + 1; j < all.Length; j++)
            {
                var colour = Distance(all[i].MainColour, all[j].MainColour);
                var overlap = Overlap(all[i].Silhouette, all[j].Silhouette);
                if (colour < DifferentColour && !IsManyColoured(all[i]) && !IsManyColoured(all[j])) clashes.Add($"{all[i].Name} and {all[j].Name}: colours {colour:F1} apart");
                if (overlap > SameOutline) clashes.Add($"{all[i].Name} and {all[j].Name}: outlines {overlap:P0} alike");
            }
        Assert.True(clashes.Count == 0, string.Join("; ", clashes));
    }

    [Fact]
    public void Every_picture_fills_a_good_part_of_its_card_and_stays_inside_it()
    {
        foreach (var look in looks.Value)
        {
            var share = look.Silhouette.Count(x => x) / (double)look.Silhouette.Length;
            Assert.True(share > 0.2, $"{look.Name} covers only {share:P0} of its square");
            for (var i = 0; i < Side; i++)
                Assert.False(look.Silhouette[i] || look.Silhouette[(Side - 1) * Side + i] || look.Silhouette[i * Side] || look.Silhouette[i * Side + Side - 1],
                    $"{look.Name} runs off its square");
        }
    }

    private static Look Measure(string name, Action<SkiaSharp.SKCanvas> paint)
    {
        var pixels = RgbaPicture.Paint(Side, Side, c =>
        {
            c.Scale(Side / CardKit.Design);
            paint(c);
        });
        var silhouette = new bool[Side * Side];
        var counts = new Dictionary<int, int>();
        for (var i = 0; i < silhouette.Length; i++)
        {
            var (r, g, b, a) = (pixels[i * 4], pixels[i * 4 + 1], pixels[i * 4 + 2], pixels[i * 4 + 3]);
            if (a < 128) continue;
            silhouette[i] = true;
            // Outlines, eyes and glints are shared by every picture; the main colour is what fills the rest.
            if (IsInk(r, g, b) || (r > 245 && g > 245 && b > 245 && name != "cloud")) continue;
            var key = (r >> 4) << 8 | (g >> 4) << 4 | (b >> 4);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        var main = counts.MaxBy(kv => kv.Value).Key;
        var colour = ((main >> 8) * 16 + 8, ((main >> 4) & 15) * 16 + 8, (main & 15) * 16 + 8);
        return new Look(name, silhouette, ToLab(colour.Item1, colour.Item2, colour.Item3));
    }

    // A rainbow is all colours at once; no single one of them is what a child sees.
    private static bool IsManyColoured(Look look) => look.Name == "rainbow";

    private static bool IsInk(byte r, byte g, byte b) => Math.Abs(r - 35) + Math.Abs(g - 45) + Math.Abs(b - 90) < 40;

    private static double Overlap(bool[] a, bool[] b)
    {
        int both = 0, either = 0;
        for (var i = 0; i < a.Length; i++)
        {
            if (a[i] && b[i]) both++;
            if (a[i] || b[i]) either++;
        }
        return both / (double)either;
    }

    private static double Distance((double L, double A, double B) x, (double L, double A, double B) y) =>
        Math.Sqrt((x.L - y.L) * (x.L - y.L) + (x.A - y.A) * (x.A - y.A) + (x.B - y.B) * (x.B - y.B));

    private static (double L, double A, double B) ToLab(int r, int g, int b)
    {
        static double Linear(int c)
        {
            var v = c / 255.0;
            return v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        }
        var (lr, lg, lb) = (Linear(r), Linear(g), Linear(b));
        var x = (0.4124 * lr + 0.3576 * lg + 0.1805 * lb) / 0.95047;
        var y = 0.2126 * lr + 0.7152 * lg + 0.0722 * lb;
        var z = (0.0193 * lr + 0.1192 * lg + 0.9505 * lb) / 1.08883;
        static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : 7.787 * t + 16.0 / 116;
        return (116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }
}
