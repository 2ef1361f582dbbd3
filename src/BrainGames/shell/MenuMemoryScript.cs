/*
 * Gives the base menu its grid-size keys, each paired with a scene.
 */
namespace BrainGames.Shell;

/// <summary>The memory menu: one choice per grid size.</summary>
public sealed class MenuMemoryScript : CategoryMenuScript
{
    /// <summary>
    /// MenuPuzzlesScript also uses "2x2" and "4x4", so a key identifies a scene only within its own
    /// table.
    /// </summary>
    public static readonly MenuChoice[] Table =
    [
        new("2x2", "2x2 Memory"),
        new("2x4", "2x4 Memory"),
        new("3x4", "3x4 Memory"),
        new("4x4", "4x4 Memory"),
        new("4x5", "4x5 Memory"),
        new("4x6", "4x6 Memory"),
        new("4x7", "4x7 Memory"),
    ];

    public override IReadOnlyList<MenuChoice> Choices => Table;
}
