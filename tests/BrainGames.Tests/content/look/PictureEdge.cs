using BrainGames.Platform.Rendering;

namespace BrainGames.Tests.Content.Look;

/// <summary>
/// What of a picture meets the background: its outer rim (the solid pixels within a few pixels
/// of the transparent ones or of the picture's edge) and its average colour, and how both stand
/// out from a background colour once the picture is laid over it.
/// </summary>
internal sealed class PictureEdge
{
    private const float Solid = 0.5f;
    private readonly float[] rimPixels; // premultiplied r, g, b, a of each rim pixel

    private PictureEdge(string name, float[] rim, (double R, double G, double B) average)
    {
        Name = name;
        rimPixels = rim;
        Average = average;
    }

    public string Name { get; }
    public (double R, double G, double B) Average { get; }
    public int RimCount => rimPixels.Length / 4;

    public static PictureEdge Of(Sprite sprite)
    {
        var w = sprite.Width;
        var h = sprite.Height;
        var px = sprite.Pixels;
        var depth = Math.Max(2, (int)MathF.Round(0.02f * Math.Min(w, h)));

        // Distance in pixels (8-connected) from the nearest pixel that is not solid.
        var distance = new int[w * h];
        var queue = new Queue<int>();
        for (var i = 0; i < w * h; i++)
        {
            var x = i % w;
            var y = i / w;
            var solid = px[i * 4 + 3] / 255f >= Solid;
            if (!solid) { distance[i] = 0; queue.Enqueue(i); }
            else if (x == 0 || y == 0 || x == w - 1 || y == h - 1) { distance[i] = 1; queue.Enqueue(i); }
            else distance[i] = int.MaxValue;
        }
        while (queue.Count > 0)
        {
            var i = queue.Dequeue();
            if (distance[i] >= depth) continue;
            var x = i % w;
            var y = i / w;
            for (var dy = -1; dy <= 1; dy++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    int nx = x + dx, ny = y + dy;
                    if (nx < 0 || ny < 0 || nx >= w || ny >= h) continue;
                    var n = ny * w + nx;
                    if (distance[n] > distance[i] + 1) { distance[n] = distance[i] + 1; queue.Enqueue(n); }
                }
        }

        var rim = new List<float>();
        double sr = 0, sg = 0, sb = 0, sa = 0;
        for (var i = 0; i < w * h; i++)
        {
            float r = px[i * 4] / 255f, g = px[i * 4 + 1] / 255f, b = px[i * 4 + 2] / 255f, a = px[i * 4 + 3] / 255f;
            sr += r; sg += g; sb += b; sa += a;
            if (distance[i] >= 1 && distance[i] <= depth) rim.AddRange([r, g, b, a]);
        }
        var average = sa > 0 ? (sr / sa, sg / sa, sb / sa) : (0, 0, 0);
        return new PictureEdge(sprite.Name, rim.ToArray(), average);
    }

    /// <summary>The share of rim pixels, laid over the background, with at least the given contrast to it.</summary>
    public double RimShareStandingOut((double R, double G, double B) background, double ratio)
    {
        if (RimCount == 0) return 0;
        var clear = 0;
        for (var i = 0; i < rimPixels.Length; i += 4)
        {
            var a = rimPixels[i + 3];
            var over = (rimPixels[i] + (1 - a) * background.R, rimPixels[i + 1] + (1 - a) * background.G, rimPixels[i + 2] + (1 - a) * background.B);
            if (ColourMeasure.ContrastRatio(over, background) >= ratio) clear++;
        }
        return clear / (double)RimCount;
    }
}
