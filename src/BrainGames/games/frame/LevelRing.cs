using BrainGames.Shell;

namespace BrainGames.Games.Frame;

/// <summary>
/// A family's table of levels seen as a ring, level 1 first and the last leading back to it: each
/// level's row, its scene, the key its menu button passes, and the menu's choices.
/// </summary>
public sealed class LevelRing<TRow>(IReadOnlyList<TRow> rows, Func<int, string> sceneOf, Func<int, string> menuKeyOf)
{
    public int Count => rows.Count;

    /// <summary>Level <paramref name="number"/>'s row, 1 being the first.</summary>
    public TRow Numbered(int number)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, Count);
        return rows[number - 1];
    }

    public string SceneOf(int number) => sceneOf(number);

    /// <summary>The key the menu's button for level <paramref name="number"/> passes.</summary>
    public string MenuKeyOf(int number) => menuKeyOf(number);

    public LevelInRing Of(int number) => LevelInRing.Of(number, Count, sceneOf);

    /// <summary>One choice per level, in order, for the family's menu.</summary>
    public MenuChoice[] MenuChoices() => [.. Enumerable.Range(1, Count).Select(level => new MenuChoice(menuKeyOf(level), sceneOf(level)))];
}
