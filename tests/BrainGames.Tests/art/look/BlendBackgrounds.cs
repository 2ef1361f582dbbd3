using BrainGames.Platform.Rendering;

namespace BrainGames.Tests.Art.Look;

/// <summary>
/// Every colour the moving background can show: the bright colours it fades between and the
/// straight blends between each pair of them, sampled finely enough that the darkest and
/// dullest colours of each blend (olive, brown) are among them.
/// </summary>
internal static class BlendBackgrounds
{
    public static readonly (byte R, byte G, byte B)[] Six =
    [
        (64, 255, 255), (255, 105, 180), (255, 165, 0), (127, 255, 0), (0, 191, 255), (186, 85, 211),
    ];

    private const int StepsPerPair = 16;

    public static IReadOnlyList<(double R, double G, double B)> All { get; } =
        Of(Six.Select(c => ((double)c.R / 255, (double)c.G / 255, (double)c.B / 255)).ToList());

    /// <summary>The blends of the colours a live fade picks from, the way it mixes them (channel by channel).</summary>
    public static IReadOnlyList<(double R, double G, double B)> Of(IReadOnlyList<Color> colours) =>
        Of(colours.Select(c => ((double)c.R, (double)c.G, (double)c.B)).ToList());

    private static List<(double R, double G, double B)> Of(List<(double R, double G, double B)> colours)
    {
        var samples = new List<(double, double, double)>();
        for (var a = 0; a < colours.Count; a++)
            for (var b = a + 1; b < colours.Count; b++)
                for (var step = 0; step <= StepsPerPair; step++)
                {
                    var t = step / (double)StepsPerPair;
                    samples.Add((Mix(colours[a].R, colours[b].R, t), Mix(colours[a].G, colours[b].G, t), Mix(colours[a].B, colours[b].B, t)));
                }
        return samples;

        static double Mix(double from, double to, double t) => from + (to - from) * t;
    }
}
