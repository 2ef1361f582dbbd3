using BrainGames.Games.Difference.Art;
using BrainGames.Games.Frame;

namespace BrainGames.Games.Difference;

/// <summary>
/// The find-the-difference family's one table: a row per level, level 1 first, from which the
/// level's scene, its menu button, its two pictures and its place in the ring of levels all derive.
/// A level is its painting (one routine that paints either picture, and where its seven differences
/// lie) and its controller.
/// </summary>
internal sealed record DifferenceLevel(DifferencePainting Painting, Func<int, DifferenceLevelScript> Controller)
{
    public const string MenuScene = SceneNames.MenuFtheD;

    public static readonly DifferenceLevel[] All =
    [
        new(FarmPainting.Painting, _ => new FtheDLevelOneScript()),
        new(BeachPainting.Painting, _ => new FtheDLevelTwoScript()),
        new(BedroomPainting.Painting, _ => new FtheDLevelThreeScript()),
        new(ParkPainting.Painting, _ => new FtheDLevelFourScript()),
        new(SpacePainting.Painting, _ => new FtheDLevelFiveScript()),
    ];

    public static int Count => All.Length;

    /// <summary>Level <paramref name="number"/>'s row, 1 being the first.</summary>
    public static DifferenceLevel Numbered(int number)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, Count);
        return All[number - 1];
    }

    public static string SceneOf(int number) => SceneNames.DifferenceLevel(number);

    /// <summary>The key the menu's button for level <paramref name="number"/> passes.</summary>
    public static string MenuKeyOf(int number) => $"FtheD{number}";

    public static LevelInRing Of(int number) => LevelInRing.Of(number, Count, SceneOf);
}
