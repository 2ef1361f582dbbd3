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

    public static readonly LevelRing<DifferenceLevel> Ring = new(All, SceneNames.DifferenceLevel, level => $"FtheD{level}");
}
