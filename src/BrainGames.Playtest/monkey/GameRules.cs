using BrainGames.Games.DragAndDrop;
using BrainGames.Games.Puzzle;
using BrainGames.Platform.UI;

namespace BrainGames.Playtest.Monkey;

/// <summary>Every rule the monkey checks.</summary>
public static class GameRules
{
    public static IReadOnlyList<IGameRule> All() =>
    [
        new ProcessValuesRule(),
        new MemoryBoardRule(),
        new DifferenceRule(),
        new PlacedStaysPutRule("puzzle piece", o => o.GetComponent<IPuzzlePiece>()?.IsPlaced),
        // A placed item is see-through and no longer takes touches.
        new PlacedStaysPutRule("drag-and-drop item", o => o.GetComponent<DragDrop>() is { } item
            ? !item.Enabled && o.GetComponent<Image>() is { Color.A: <= 0f }
            : null),
    ];
}
