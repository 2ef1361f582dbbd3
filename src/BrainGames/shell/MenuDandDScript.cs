using BrainGames.Games.DragAndDrop;

namespace BrainGames.Shell;

/// <summary>The drag-and-drop menu: one choice per level.</summary>
public sealed class MenuDandDScript : CategoryMenuScript
{
    public static readonly MenuChoice[] Table = DragDropLevel.Ring.MenuChoices();

    public override IReadOnlyList<MenuChoice> Choices => Table;
}
