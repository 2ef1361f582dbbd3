/*
 * Compares static counters with fixed bounds and reports only the first one out of range, or null;
 * the host is not consulted.
 */
using BrainGames.Platform.Hosting;
using BrainGames.Shell;

namespace BrainGames.Monkey;

/// <summary>The shared counters stay within what the rules let them reach.</summary>
public sealed class ProcessValuesRule : IGameRule
{
    public string? Check(HeadlessHost host)
    {
        if (StartGameScript.oynamaSayisi < 0) return $"the play counter is {StartGameScript.oynamaSayisi}";
        if (SplashScript.hataliAyarlarGirisiSayisi < 0) return $"the wrong-answer count is {SplashScript.hataliAyarlarGirisiSayisi}";
        // The upper bound itself passes: a count equal to ItemsPerDragDropLevel is accepted, one
        // more is reported.
        if (MenuScript.dragDropCount is < 0 or > MenuScript.ItemsPerDragDropLevel)
            return $"dragDropCount is {MenuScript.dragDropCount}";
        if (MenuPuzzlesScript.pictureID_ is < 0 or > 4) return $"the puzzle picture is {MenuPuzzlesScript.pictureID_}";
        return null;
    }

    /// <summary>
    /// The rule holds no state between checks, and the statics keep their values.
    /// </summary>
    public void Reset() { }
}
