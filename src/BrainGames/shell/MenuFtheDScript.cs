using BrainGames.Games.Difference;

namespace BrainGames.Shell;

/// <summary>The find-the-difference menu: one choice per level.</summary>
public sealed class MenuFtheDScript : CategoryMenuScript
{
    public static readonly MenuChoice[] Table = DifferenceLevel.Ring.MenuChoices();

    public override IReadOnlyList<MenuChoice> Choices => Table;
}
