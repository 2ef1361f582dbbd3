using BrainGames.Platform.Rendering;

namespace BrainGames.Tests.Art.Look;

/// <summary>
/// What of a picture meets the background: its outer rim (the solid pixels within a few pixels
/// of the transparent ones or of the picture's edge, where an outline lies), the band along its
/// edge that a halo or plate fills, the average colour of that band and of the whole picture,
/// and how they stand out from a background colour once the picture is laid over it.
/// </summary>
internal sealed class PictureEdge
{
    private const float Solid = 0.5f;
    private readonly float[] rimPixels; // premultiplied r, g, b, a of each rim pixel

    // An outline of 6 to 10 units at full size is at least this many pixels of the picture.
    private const int RimDepth = 4;
    // A halo or plate along the edge, as the eye sees it against the background.
    private const int BandDepth = 16;

    private PictureEdge(string name, float[] rim, (double R, double G, double B) band, (double R, double G, double B) average, (double R, double G, double B) light)
    {
        Name = name;
        rimPixels = rim;
        BandAverage = band;
        Average = average;
        LightAverage = light;
    }

    public string Name { get; }
    /// <summary>The average colour of the band along the edge.</summary>
    public (double R, double G, double B) BandAverage { get; }
    /// <summary>The average of the whole solid picture's stored colour values.</summary>
    public (double R, double G, double B) Average { get; }
    /// <summary>
    /// The colour the whole object shows to an eye that does not pick out its details: the light of
    /// every pixel at least half opaque (its outline, halo and plate included), weighted by its
    /// opacity, added up the way light mixes (linear, not in the stored gamma) and encoded again.
    /// </summary>
    public (double R, double G, double B) LightAverage { get; }
    public int RimCount => rimPixels.Length / 4;
    /// <summary>Whether anything of it is solid: a soft shadow alone is no object.</summary>
    public bool HasBody => RimCount > 0;

    public static PictureEdge Of(Sprite sprite)
    {
        var w = sprite.Width;
        var h = sprite.Height;
        var px = sprite.Pixels;
        var depth = Math.Min(BandDepth, Math.Max(2, Math.Min(w, h) / 6));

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
        var rimDepth = Math.Min(RimDepth, depth);
        double sr = 0, sg = 0, sb = 0, sa = 0, br = 0, bg = 0, bb = 0, ba = 0, lr = 0, lg = 0, lb = 0;
        for (var i = 0; i < w * h; i++)
        {
            float r = px[i * 4] / 255f, g = px[i * 4 + 1] / 255f, b = px[i * 4 + 2] / 255f, a = px[i * 4 + 3] / 255f;
            // The object's own colour: its solid pixels, not the soft shadow around it.
            if (a < Solid) continue;
            sr += r; sg += g; sb += b; sa += a;
            lr += a * ColourMeasure.Linear(Math.Min(1, r / a)); lg += a * ColourMeasure.Linear(Math.Min(1, g / a)); lb += a * ColourMeasure.Linear(Math.Min(1, b / a));
            if (distance[i] <= depth) { br += r; bg += g; bb += b; ba += a; }
            if (distance[i] <= rimDepth) rim.AddRange([r, g, b, a]);
        }
        var average = sa > 0 ? (sr / sa, sg / sa, sb / sa) : (0, 0, 0);
        var band = ba > 0 ? (br / ba, bg / ba, bb / ba) : (0, 0, 0);
        var light = sa > 0 ? (ColourMeasure.Encoded(lr / sa), ColourMeasure.Encoded(lg / sa), ColourMeasure.Encoded(lb / sa)) : (0, 0, 0);
        return new PictureEdge(sprite.Name, rim.ToArray(), band, average, light);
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
