using BrainGames.Games.DragAndDrop;

namespace BrainGames.Shell;

/// <summary>The drag-and-drop menu: one choice per level.</summary>
public sealed class MenuDandDScript : CategoryMenuScript
{
    public static readonly MenuChoice[] Table =
        [.. Enumerable.Range(1, DragDropLevel.Count).Select(level => new MenuChoice(DragDropLevel.MenuKeyOf(level), DragDropLevel.SceneOf(level)))];

    public override IReadOnlyList<MenuChoice> Choices => Table;
}
