/*
 * Gives the base menu its fixed pairs of button key and scene.
 */
namespace BrainGames.Shell;

/// <summary>The find-the-difference menu: one choice per level.</summary>
public sealed class MenuFtheDScript : CategoryMenuScript
{
    /// <summary>
    /// Scene names repeat what SceneNames.DifferenceLevel builds, "FtheDLevel3" for 3, so change
    /// both together.
    /// </summary>
    public static readonly MenuChoice[] Table =
    [
        new("FtheD1", "FtheDLevel1"),
        new("FtheD2", "FtheDLevel2"),
        new("FtheD3", "FtheDLevel3"),
        new("FtheD4", "FtheDLevel4"),
        new("FtheD5", "FtheDLevel5"),
    ];

    public override IReadOnlyList<MenuChoice> Choices => Table;
}
