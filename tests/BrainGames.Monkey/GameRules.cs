/*
 * Creates new rule instances on each call, so state kept in one, such as DifferenceRule's marks,
 * stays with its caller.
 */
namespace BrainGames.Monkey;

/// <summary>Every rule the monkey checks.</summary>
public static class GameRules
{
    public static IReadOnlyList<IGameRule> All() =>
    [
        new ProcessValuesRule(),
        new MemoryBoardRule(),
        new DifferenceRule(),
        new PuzzleRule(),
        new DragDropRule(),
    ];
}
