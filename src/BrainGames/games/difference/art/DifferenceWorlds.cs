/*
 * Looks up a level's world by position, so reordering the array renumbers the levels.
 */
namespace BrainGames.Games.Difference.Art;

/// <summary>The five find-the-difference worlds, level 1 to 5.</summary>
internal static class DifferenceWorlds
{
    /// <summary>
    /// ForLevel checks against this, not the array's length, so both must change together.
    /// </summary>
    public const int Count = 5;

    private static readonly DifferenceWorld[] worlds =
    [
        FarmWorld.World,
        BeachWorld.World,
        BedroomWorld.World,
        ParkWorld.World,
        SpaceWorld.World,
    ];

    public static DifferenceWorld ForLevel(int level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, Count);
        return worlds[level - 1];
    }
}
