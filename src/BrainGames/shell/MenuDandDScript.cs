/*
 * Supplies the base menu with a fixed table pairing each button key with a scene.
 */
namespace BrainGames.Shell;

/// <summary>The drag-and-drop menu: one choice per level.</summary>
public sealed class MenuDandDScript : CategoryMenuScript
{
    /// <summary>
    /// A button passes the short key: "DandD3" opens "DandDLevel3".
    /// </summary>
    public static readonly MenuChoice[] Table =
    [
        new("DandD1", "DandDLevel1"),
        new("DandD2", "DandDLevel2"),
        new("DandD3", "DandDLevel3"),
        new("DandD4", "DandDLevel4"),
        new("DandD5", "DandDLevel5"),
    ];

    public override IReadOnlyList<MenuChoice> Choices => Table;
}
