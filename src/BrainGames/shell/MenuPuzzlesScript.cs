using BrainGames.Games.Puzzle;

namespace BrainGames.Shell;

/// <summary>The puzzle menu: a board size to open, and the picture the next board shows.</summary>
public sealed class MenuPuzzlesScript : CategoryMenuScript
{
    /// <summary>The picture the puzzle boards show; the first until a child picks another.</summary>
    public static int pictureID_;

    public static readonly MenuChoice[] Table = [.. PuzzleSize.All.Select(size => new MenuChoice(size.MenuKey, size.SceneName))];

    public override IReadOnlyList<MenuChoice> Choices => Table;

    // Stored as given: the boards decide what an index means.
    public void SetThePictureID(int pictureID) => pictureID_ = pictureID;
}
