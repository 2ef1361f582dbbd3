namespace BrainGames.Games.Puzzle;

/// <summary>
/// Everything that sets one board size apart from the others, checked when it is made: how the
/// board deals and celebrates, how its pieces set themselves up and judge a drop, and where its
/// cells and start slots lie. The puzzle family's one table is the three sizes below; the scene,
/// the menu button and the catalogue entry of each derive from its row.
/// </summary>
public sealed record PuzzleSize
{
    public static readonly PuzzleSize TwoByTwo = new(rows: 2, cellCanvasUnits: 324, slotRowsPerColumn: 2,
        snapDistance: 2.0, widenedComparison: false, setUpOnLoad: true, buttonsClick: true);
    public static readonly PuzzleSize ThreeByThree = new(rows: 3, cellCanvasUnits: 234, slotRowsPerColumn: 3,
        snapDistance: 2.0, widenedComparison: false, setUpOnLoad: false, buttonsClick: false);
    // In double the float nearest 1.2 lies just above 1.2, so a drop at exactly that float stays out.
    public static readonly PuzzleSize FourByFour = new(rows: 4, cellCanvasUnits: 168, slotRowsPerColumn: 3,
        snapDistance: 1.2, widenedComparison: true, setUpOnLoad: false, buttonsClick: false);

    /// <summary>The sizes in the menu's order.</summary>
    public static readonly IReadOnlyList<PuzzleSize> All = [TwoByTwo, ThreeByThree, FourByFour];

    /// <param name="rows">Pieces along each side of the square board.</param>
    /// <param name="cellCanvasUnits">Width of a cell (and a piece) in canvas units, which is pixels of its picture.</param>
    /// <param name="slotRowsPerColumn">How many start slots stand one above the other beside the board.</param>
    /// <param name="snapDistance">How near its cell, in world units, a released piece must lie to lock in.</param>
    /// <param name="widenedComparison">Whether the single-precision distance is widened and compared in double precision.</param>
    /// <param name="setUpOnLoad">Whether a piece's set-up runs in the load step rather than the start step.</param>
    /// <param name="buttonsClick">Whether the way out and Replay sound the click first.</param>
    public PuzzleSize(int rows, int cellCanvasUnits, int slotRowsPerColumn, double snapDistance, bool widenedComparison, bool setUpOnLoad, bool buttonsClick)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rows, 2);
        ArgumentOutOfRangeException.ThrowIfLessThan(slotRowsPerColumn, 1);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(snapDistance);
        Rows = rows;
        SnapDistance = snapDistance;
        WidenedComparison = widenedComparison;
        SetUpOnLoad = setUpOnLoad;
        ButtonsClick = buttonsClick;
        Layout = new PuzzleBoardLayout(rows, cellCanvasUnits, slotRowsPerColumn, snapDistance);
        // A piece let go over its neighbour's cell must not lock into its own.
        if (snapDistance >= Layout.Cell)
            throw new ArgumentOutOfRangeException(nameof(snapDistance), snapDistance, $"the snap distance must stay below a cell's width of {Layout.Cell} units");
    }

    public int Rows { get; }
    public double SnapDistance { get; }
    public bool WidenedComparison { get; }
    public bool SetUpOnLoad { get; }
    public bool ButtonsClick { get; }
    public PuzzleBoardLayout Layout { get; }

    /// <summary>Pieces of one picture; also the mark for a used slot and the count that celebrates.</summary>
    public int Pieces => Rows * Rows;

    /// <summary>The scene the board lives in, which Replay opens again.</summary>
    public string SceneName => SceneNames.Puzzle(Rows);

    /// <summary>The key the menu's button for this size passes.</summary>
    public string MenuKey => $"{Rows}x{Rows}";

    /// <summary>A free-slot entry that is taken; larger than every slot index, so it sorts last.</summary>
    public int UsedSlotMark => Pieces;

    /// <summary>The exclusive upper bound of the draw that deals piece <paramref name="piece"/>.</summary>
    public int DrawBound(int piece) => Pieces - piece;

    public bool Snaps(float distance) =>
        WidenedComparison ? (double)distance <= SnapDistance : distance <= (float)SnapDistance;
}
