/*
 * Checks how puzzle pieces answer the pointer: what a press picks up, how a held piece travels,
 * and where a release leaves it. Each test launches a fresh board through PuzzleHost, moves pieces
 * by pointer events or by setting their position, then compares world positions with the cells and
 * with DealtSlots, where entry i belongs to piece i. Piece i's home is cell i, so DragToCell(0, 0)
 * is a correct drop and DragToCell(0, 1) a wrong one. The placed count and dealt slots are static
 * fields of the board classes, which is why a test must launch before reading them.
 */
using System.Numerics;
using BrainGames.Games.Puzzle;
using BrainGames.Platform.Input;

namespace BrainGames.Tests.Games.Puzzle;

public class PieceDragTests
{
    public static TheoryData<string> EverySize() => new(PuzzleHost.Scenes);

    [Theory]
    [MemberData(nameof(EverySize))]
    public void A_piece_dragged_onto_its_own_cell_locks_in_and_counts(string scene)
    {
        var puzzle = PuzzleHost.Launch(scene);
        var piece = puzzle.Piece(0);

        puzzle.DragToCell(0, 0);

        Assert.Equal(puzzle.Cell(0).WorldPosition, piece.WorldPosition);
        Assert.Equal(1, puzzle.Placed);
    }

    /// <summary>
    /// The cases sit on neighbouring float values around each limit. For the two smaller boards 2.0
    /// still snaps, and 2.0000002f, stored as about 2.00000024, does not. On the 4x4 board 1.2f is
    /// refused: widened to double it is about 1.20000005, just above 1.2, while 1.1999999f lies
    /// just below it.
    /// </summary>
    [Theory]
    [InlineData("2x2 Puzzle", 2.0f, true)]
    [InlineData("3x3 Puzzle", 2.0f, true)]
    [InlineData("2x2 Puzzle", 2.0000002f, false)]
    [InlineData("3x3 Puzzle", 2.0000002f, false)]
    [InlineData("4x4 Puzzle", 1.2f, false)]
    [InlineData("4x4 Puzzle", 1.1999999f, true)]
    public void A_release_at_the_snap_distance_locks_in_only_where_the_comparison_allows(string scene, float distance, bool snaps)
    {
        var puzzle = PuzzleHost.Launch(scene);
        var piece = puzzle.Piece(0);
        var cell = puzzle.Cell(0).WorldPosition;
        // Moving the piece along Z alone makes the distance a single coordinate difference, so X
        // and Y add no rounding.
        piece.WorldPosition = cell + new Vector3(0, 0, distance);
        // Adding the offset and taking the root could lose the last bit of the float; the case
        // would then test another distance than the one listed.
        Assert.Equal(distance, Vector3.Distance(cell, piece.WorldPosition));

        // The piece was never held, so this shows that a release judges pieces by where they lie,
        // not by what the pointer carried.
        puzzle.ReleaseOnNothing();

        Assert.Equal(snaps ? cell : puzzle.DealtSlots[0], piece.WorldPosition);
        Assert.Equal(snaps ? 1 : 0, puzzle.Placed);
    }

    [Theory]
    [MemberData(nameof(EverySize))]
    public void A_piece_dropped_on_a_neighbouring_cell_goes_back_to_its_dealt_slot(string scene)
    {
        var puzzle = PuzzleHost.Launch(scene);
        var piece = puzzle.Piece(0);

        puzzle.DragToCell(0, 1);

        Assert.Equal(puzzle.DealtSlots[0], piece.WorldPosition);
        Assert.Equal(0, puzzle.Placed);
    }

    [Theory]
    [MemberData(nameof(EverySize))]
    public void A_placed_piece_cannot_be_picked_up_and_stays_when_others_are_let_go(string scene)
    {
        var puzzle = PuzzleHost.Launch(scene);
        var placed = puzzle.Piece(0);
        puzzle.DragToCell(0, 0);
        var cell = puzzle.Cell(0).WorldPosition;

        // The placed piece is pulled towards a point 0.2 units off slot 1 on both axes, so a
        // pickup that wrongly succeeded would take it away from its cell.
        puzzle.DragTo(placed, puzzle.ScreenOf(puzzle.DealtSlots[1] + new Vector3(0.2f, 0.2f, 0)));
        // Cell 0 is taken and is not piece 1's own, so piece 1 must return to slot 1 and the count
        // must stay at 1.
        puzzle.DragToCell(1, 0);
        puzzle.ReleaseOnNothing();

        Assert.Equal(cell, placed.WorldPosition);
        Assert.Equal(puzzle.DealtSlots[1], puzzle.Piece(1).WorldPosition);
        Assert.Equal(1, puzzle.Placed);
        Assert.False(placed.RequireComponent<BoxCollider2D>().Enabled);
    }

    [Theory]
    [MemberData(nameof(EverySize))]
    public void Any_release_sends_every_movable_piece_back_to_its_own_dealt_slot(string scene)
    {
        var puzzle = PuzzleHost.Launch(scene);
        puzzle.DragToCell(0, 0);
        // Positions are set directly, without a drag, and differ per piece: piece 1 goes to x =
        // -0.35, piece 2 to -0.3. Comparing each with its own slot entry afterwards also catches
        // pieces sent to one another's slots.
        for (var i = 1; i < puzzle.PieceCount; i++) puzzle.Piece(i).WorldPosition = new Vector3(i * 0.05f - 0.4f, -4.4f, 0);

        puzzle.ReleaseOnNothing();

        for (var i = 1; i < puzzle.PieceCount; i++) Assert.Equal(puzzle.DealtSlots[i], puzzle.Piece(i).WorldPosition);
        Assert.Equal(puzzle.Cell(0).WorldPosition, puzzle.Piece(0).WorldPosition);
    }

    [Theory]
    [MemberData(nameof(EverySize))]
    public void A_held_piece_follows_the_pointer_above_everything_and_lands_at_the_depth_of_where_it_rests(string scene)
    {
        var puzzle = PuzzleHost.Launch(scene);
        var piece = puzzle.Piece(0);
        var slot = puzzle.DealtSlots[0];
        // The last cell is not piece 0's home, so the later release must send it back. The 5 pixel
        // offset tells following the pointer apart from jumping to the cell's centre.
        var over = puzzle.ScreenOf(puzzle.Cell(puzzle.PieceCount - 1)) + new Vector2(5, 5);

        puzzle.Host.PointerDown(puzzle.ScreenOf(piece));
        puzzle.Host.PointerMove(over);

        Assert.Equal(0f, piece.WorldPosition.Z);
        Assert.Equal(over, puzzle.ScreenOf(piece));
        // A higher draw index means drawn later and so on top; the held piece must beat the other
        // pieces and the cells alike.
        var others = puzzle.Pieces.Skip(1).Concat(puzzle.Cells).Select(puzzle.DrawIndexOf);
        Assert.All(others, i => Assert.True(i < puzzle.DrawIndexOf(piece), "drawn above the held piece"));

        puzzle.Host.PointerUp();
        Assert.Equal(slot, piece.WorldPosition);
        Assert.Equal(PuzzleSceneBuilder.SlotDepth, piece.WorldPosition.Z);

        // A correct drop takes over the cell's depth as well as its X and Y, where the failed drop
        // above restored the slot's depth.
        puzzle.DragToCell(0, 0);
        Assert.Equal(puzzle.Cell(0).WorldPosition.Z, piece.WorldPosition.Z);
    }

    [Fact]
    public void A_press_where_two_pieces_overlap_picks_only_the_one_drawn_on_top()
    {
        var puzzle = PuzzleHost.Launch("3x3 Puzzle");
        var below = puzzle.Piece(8);
        var above = puzzle.Piece(0);
        // The older piece pushed over the newer one and nearer: it is the one drawn on top.
        above.WorldPosition = below.WorldPosition + new Vector3(0.4f, 0.4f, -0.1f);
        var belowAt = below.WorldPosition;
        // The draw list is built per frame, so a frame must pass before the draw order reflects
        // the moved piece.
        puzzle.Host.Frame();
        Assert.True(puzzle.DrawIndexOf(above) > puzzle.DrawIndexOf(below));

        // This point is 0.6 units from the lower piece's centre on both axes and 0.2 from the
        // upper one's, so it falls inside both and only the draw order can decide.
        puzzle.Host.PointerDown(puzzle.ScreenOf(belowAt + new Vector3(0.6f, 0.6f, 0)));
        puzzle.Host.PointerMove(puzzle.ScreenOf(Vector3.Zero));

        Assert.Equal(belowAt, below.WorldPosition);
        // The press was 0.2 units off centre, yet the piece ends exactly at the pointer: its
        // centre goes to the pointer and the grab offset is not kept.
        Assert.Equal(Vector2.Zero, new Vector2(above.WorldPosition.X, above.WorldPosition.Y));
        puzzle.Host.PointerUp();
    }

    public static TheoryData<string, int, bool> Flicks()
    {
        var data = new TheoryData<string, int, bool>();
        foreach (var scene in PuzzleHost.Scenes)
            foreach (var frames in new[] { 1, 2 })
            {
                data.Add(scene, frames, true);
                data.Add(scene, frames, false);
            }
        return data;
    }

    [Theory]
    [MemberData(nameof(Flicks))]
    public void A_flick_in_three_moves_with_no_pause_after_the_press_is_judged_where_it_was_let_go(string scene, int frames, bool toItsCell)
    {
        var puzzle = PuzzleHost.Launch(scene);
        var piece = puzzle.Piece(0);
        var from = puzzle.ScreenOf(piece);
        // The wrong target is the neighbouring cell 1, whose centre lies beyond the snap distance
        // from cell 0.
        var to = toItsCell ? puzzle.ScreenOf(puzzle.Cell(0)) : puzzle.ScreenOf(puzzle.Cell(1));
        var host = puzzle.Host;

        // Press and the first move fall into one frame; the rest into the same one, or the next.
        host.Move(from).Press(from).Move(Vector2.Lerp(from, to, 0.3f));
        // With one frame, the press, the moves and the release are all still waiting when the
        // first frame below runs. With two, the press and the move to 30% of the way are handled
        // here first.
        if (frames == 2) host.Frame();
        host.Move(Vector2.Lerp(from, to, 0.7f)).Move(to).Release(to);
        // The pointer goes on after letting go; the piece stays where it was let go.
        host.Move(puzzle.ScreenOf(puzzle.DealtSlots[0]) + new Vector2(300, 0));
        host.Frame();
        host.Frame();

        Assert.Equal(toItsCell ? puzzle.Cell(0).WorldPosition : puzzle.DealtSlots[0], piece.WorldPosition);
        Assert.Equal(toItsCell ? 1 : 0, puzzle.Placed);
    }
}
