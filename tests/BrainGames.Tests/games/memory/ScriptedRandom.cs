using BrainGames.Platform.Services;

namespace BrainGames.Tests.Games.Memory;

/// <summary>A random source that answers every draw by a rule, so a shuffle's outcome is known.</summary>
internal sealed class ScriptedRandom(Func<int, int, int> draw) : IRandomSource
{
    public static ScriptedRandom LowerBound => new((min, _) => min);
    public static ScriptedRandom LargestValue => new((_, max) => max - 1);

    public int Range(int minInclusive, int maxExclusive) => draw(minInclusive, maxExclusive);
}
