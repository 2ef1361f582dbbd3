namespace BrainGames.Games.Memory;

/// <summary>
/// The memory family's one table: a row per board size, in the menu's order, from which the
/// board's scene, its menu button and the layout of its cards derive.
/// </summary>
public sealed record MemoryBoard(int Rows, int Columns, Func<MemoryController> CreateController)
{
    public static readonly IReadOnlyList<MemoryBoard> All =
    [
        new(2, 2, () => new MemoryScriptTwoToTwo()),
        new(2, 4, () => new MemoryScriptTwoToFour()),
        new(3, 4, () => new MemoryScriptThreeToFour()),
        new(4, 4, () => new MemoryScriptFourToFour()),
        new(4, 5, () => new MemoryScriptFourToFive()),
        new(4, 6, () => new MemoryScriptFourToSix()),
        new(4, 7, () => new MemoryScriptFourToSeven()),
    ];

    public string Scene => SceneNames.MemoryBoard(Rows, Columns);

    /// <summary>The key the menu's button for this board passes.</summary>
    public string MenuKey => $"{Rows}x{Columns}";

    public int Cards => Rows * Columns;
}
