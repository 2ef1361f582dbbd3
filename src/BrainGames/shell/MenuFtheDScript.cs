using BrainGames.Games.Difference;

namespace BrainGames.Shell;

/// <summary>The find-the-difference menu: one choice per level.</summary>
public sealed class MenuFtheDScript : CategoryMenuScript
{
    public static readonly MenuChoice[] Table =
        [.. Enumerable.Range(1, DifferenceLevel.Count).Select(level => new MenuChoice(DifferenceLevel.MenuKeyOf(level), DifferenceLevel.SceneOf(level)))];

    public override IReadOnlyList<MenuChoice> Choices => Table;
}
