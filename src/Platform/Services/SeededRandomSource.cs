namespace BrainGames.Platform.Services;

/// <summary>Random numbers from a seed (repeatable), or from the system when no seed is given.</summary>
public sealed class SeededRandomSource : IRandomSource
{
    private readonly Random random;

    public SeededRandomSource(int? seed = null) => random = seed is { } s ? new Random(s) : new Random();

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);
}
