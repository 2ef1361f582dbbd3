namespace BrainGames.Platform.Services;

/// <summary>The game's random numbers, replaceable so that tests can fix them.</summary>
public interface IRandomSource
{
    /// <summary>A uniform integer from minInclusive up to but not including maxExclusive.</summary>
    int Range(int minInclusive, int maxExclusive);
}
