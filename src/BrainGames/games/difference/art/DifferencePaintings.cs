/*
 * Turns a level number into its painting by position, so the order of the array is the order of
 * the levels.
 */
namespace BrainGames.Games.Difference.Art;

/// <summary>The five find-the-difference worlds, level 1 to 5.</summary>
internal static class DifferencePaintings
{
    public const int Count = 5;

    private static readonly DifferencePainting[] worlds =
    [
        FarmPainting.Painting,
        BeachPainting.Painting,
        BedroomPainting.Painting,
        ParkPainting.Painting,
        SpacePainting.Painting,
    ];

    public static DifferencePainting ForLevel(int level)
    {
        // Level 1 reads worlds[0]; 0 and 6 throw here.
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, Count);
        return worlds[level - 1];
    }
}
