/*
 * Checks static counters against fixed ranges, reading them directly rather than through the host,
 * so the checks run whichever scene is loaded. The first value out of range is returned and hides
 * those after it.
 */
using BrainGames.Games.Puzzle;
using BrainGames.Platform.Hosting;
using BrainGames.Shell;

namespace BrainGames.Playtest.Monkey;

/// <summary>The shared counters and each puzzle board's count of placed pieces stay within what the rules let them reach.</summary>
public sealed class ProcessValuesRule : IGameRule
{
    public string? Check(HeadlessHost host)
    {
        if (StartGameScript.oynamaSayisi < 0) return $"the play counter is {StartGameScript.oynamaSayisi}";
        if (SplashScript.hataliAyarlarGirisiSayisi < 0) return $"the wrong-answer count is {SplashScript.hataliAyarlarGirisiSayisi}";
        if (MenuScript.dragDropCount is < 0 or > MenuScript.ItemsPerDragDropLevel)
            return $"dragDropCount is {MenuScript.dragDropCount}";
        if (MenuPuzzlesScript.pictureID_ is < 0 or > 4) return $"the puzzle picture is {MenuPuzzlesScript.pictureID_}";
        return Placed(PuzzleBoard<TwoXTwoPuzzle>.placedObjects, 4)
            ?? Placed(PuzzleBoard<ThreeXThreePuzzle>.placedObjects, 9)
            ?? Placed(PuzzleBoard<FourXFourPuzzle>.placedObjects, 16);
    }

    /// <summary>
    /// Both ends are allowed: with 4 pieces, 0 and 4 pass and 5 is a fault.
    /// </summary>
    private static string? Placed(int count, int pieces) =>
        count < 0 || count > pieces ? $"a board of {pieces} pieces counts {count} placed" : null;

    /// <summary>
    /// Nothing is remembered between checks, so there is nothing to forget.
    /// </summary>
    public void Reset() { }
}
