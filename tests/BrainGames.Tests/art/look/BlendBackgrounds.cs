namespace BrainGames.Tests.Art.Look;

/// <summary>
/// Every colour the moving background can show: the six bright colours and the straight blends
/// between each of the fifteen pairs, sampled finely enough that the darkest and dullest
/// colours of each blend (olive, brown) are among them.
/// </summary>
internal static class BlendBackgrounds
{
    public static readonly (byte R, byte G, byte B)[] Six =
    [
        (64, 255, 255), (255, 105, 180), (255, 165, 0), (127, 255, 0), (0, 191, 255), (186, 85, 211),
    ];

    private const int StepsPerPair = 16;

    public static IReadOnlyList<(double R, double G, double B)> All { get; } = Sample();

    private static List<(double R, double G, double B)> Sample()
    {
        var samples = new List<(double, double, double)>();
        for (var a = 0; a < Six.Length; a++)
            for (var b = a + 1; b < Six.Length; b++)
                for (var step = 0; step <= StepsPerPair; step++)
                {
                    var t = step / (double)StepsPerPair;
                    samples.Add((Mix(Six[a].R, Six[b].R, t), Mix(Six[a].G, Six[b].G, t), Mix(Six[a].B, Six[b].B, t)));
                }
        return samples;

        static double Mix(byte from, byte to, double t) => (from + (to - from) * t) / 255.0;
    }
}
