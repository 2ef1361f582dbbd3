using BrainGames.Games.Memory;

namespace BrainGames.Shell;

/// <summary>The memory menu: one choice per grid size.</summary>
public sealed class MenuMemoryScript : CategoryMenuScript
{
    public static readonly MenuChoice[] Table = [.. MemoryBoard.All.Select(board => new MenuChoice(board.MenuKey, board.Scene))];

    public override IReadOnlyList<MenuChoice> Choices => Table;
}
