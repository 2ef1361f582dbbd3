namespace BrainGames.Games.Memory;

/// <summary>
/// The memory family's one table: a row per board size, in the menu's order, from which the
/// board's scene, its menu button, the cards it deals and how they are laid out, and the number
/// finishing it stores all derive.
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

    /// <summary>What finishing this board stores: the number of the next board in the menu's order, the last leading back to the first.</summary>
    public int NextNumber => (IndexOf(this) + 1) % All.Count + 1;

    /// <summary>The row of <paramref name="rows"/> by <paramref name="columns"/> cards.</summary>
    public static MemoryBoard Sized(int rows, int columns) =>
        All.FirstOrDefault(board => board.Rows == rows && board.Columns == columns)
        ?? throw new ArgumentOutOfRangeException(nameof(rows), $"no memory board of {rows} by {columns}");

    private static int IndexOf(MemoryBoard board)
    {
        for (var i = 0; i < All.Count; i++)
            if (ReferenceEquals(All[i], board)) return i;
        throw new InvalidOperationException("a memory board outside the table");
    }
}
