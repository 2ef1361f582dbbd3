using BrainGames.Games.Puzzle;

namespace BrainGames.Tests.Games.Puzzle;

/// <summary>A board size refuses to be made with rules that would spoil the game.</summary>
public class PuzzleSizeTests
{
    // Cells of 216 canvas units are exactly 2 world units wide.
    public static TheoryData<int, double, bool> SnapAgainstCellWidth() => new()
    {
        { 216, 1.99, true },
        { 216, 2.0, false },
        { 216, 2.5, false },
        { 324, 2.0, true },
    };

    [Theory]
    [MemberData(nameof(SnapAgainstCellWidth))]
    public void A_snap_distance_must_stay_below_a_cells_width(int cellCanvasUnits, double snap, bool made)
    {
        PuzzleSize Make() => new(rows: 3, cellCanvasUnits, slotRowsPerColumn: 3, snap, widenedComparison: false, setUpOnLoad: false, buttonsClick: false);

        if (made) Assert.Equal(9, Make().Pieces);
        else Assert.Throws<ArgumentOutOfRangeException>(Make);
    }
}
