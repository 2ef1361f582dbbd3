using BrainGames.Platform.Services;

namespace BrainGames.Tests;

/// <summary>
/// Answers chosen draws with scripted values, keyed by the exact range asked for, and every
/// other draw from a seeded source, so a test can fix one component's draws without knowing
/// how many draws the rest of the scene makes.
/// </summary>
internal sealed class ScriptedRandom : IRandomSource
{
    private readonly Dictionary<(int, int), Queue<int>> scripted = new();
    private readonly SeededRandomSource fallback = new(1);

    public ScriptedRandom Answer(int minInclusive, int maxExclusive, params int[] values)
    {
        foreach (var value in values)
            if (value < minInclusive || value >= maxExclusive) throw new ArgumentOutOfRangeException(nameof(values), $"{value} is outside [{minInclusive}, {maxExclusive})");
        if (!scripted.TryGetValue((minInclusive, maxExclusive), out var queue)) scripted[(minInclusive, maxExclusive)] = queue = new Queue<int>();
        foreach (var value in values) queue.Enqueue(value);
        return this;
    }

    public int Range(int minInclusive, int maxExclusive) =>
        scripted.TryGetValue((minInclusive, maxExclusive), out var queue) && queue.Count > 0
            ? queue.Dequeue()
            : fallback.Range(minInclusive, maxExclusive);
}
