namespace BrainGames.Games.Frame;

/// <summary>One level of a ring of levels: its own number and scene, and the ones that come next.</summary>
public readonly record struct LevelInRing(int Number, string SceneName, int NextNumber, string NextSceneName)
{
    /// <summary>Level <paramref name="number"/> of 1 to <paramref name="count"/>; the last leads back to the first.</summary>
    public static LevelInRing Of(int number, int count, Func<int, string> sceneOf)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, count);
        var next = number % count + 1;
        return new LevelInRing(number, sceneOf(number), next, sceneOf(next));
    }
}
