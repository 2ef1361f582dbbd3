/*
 * Checks the geometry and the artwork of the three board sizes as they are laid out and drawn.
 * Positions come from the scene objects in world units, while sizes and edges come from the host's
 * draw list in pixels, reached through DrawIndexOf. The first two tests look at a freshly dealt
 * board; the last one completes the board and compares it with the ghost picture behind it.
 * Overlap supplies the rectangle test for pieces and buttons.
 */
using System.Numerics;
using BrainGames.Games.Frame;
using BrainGames.Games.Puzzle;
using BrainGames.Platform.Rendering;

namespace BrainGames.Tests.Games.Puzzle;

public class PuzzleBoardLookTests
{
    /// <summary>
    /// The snap distances are written out here instead of being read from the board, so a changed
    /// size rule has to be changed here too.
    /// </summary>
    public static TheoryData<string, double> EverySizeWithSnap() => new()
    {
        { "2x2 Puzzle", 2.0 },
        { "3x3 Puzzle", 2.0 },
        { "4x4 Puzzle", 1.2 },
    };

    [Theory]
    [MemberData(nameof(EverySizeWithSnap))]
    public void Cells_are_wider_than_the_snap_distance_and_every_slot_lies_beyond_it(string scene, double snap)
    {
        var puzzle = PuzzleHost.Launch(scene);
        var cells = puzzle.Cells.Select(c => c.WorldPosition).ToArray();

        // If two cells lay within the snap distance, a piece dropped on the centre of the wrong
        // one could still lock into its own. Starting b at a + 1 visits each pair once and never
        // compares a cell with itself.
        for (var a = 0; a < cells.Length; a++)
            for (var b = a + 1; b < cells.Length; b++)
                Assert.True(Vector3.Distance(cells[a], cells[b]) > snap, $"cells {a} and {b} lie within the snap distance");
        // A slot this close to a cell could let a piece count as placed on the first release,
        // without having been moved.
        foreach (var slot in puzzle.DealtSlots)
            Assert.All(cells, cell => Assert.True(Vector3.Distance(cell, slot) > snap, $"slot {slot} lies within the snap distance of {cell}"));

        // The game's own judgement backs up the arithmetic: a release right after the deal must
        // place nothing.
        puzzle.ReleaseOnNothing();
        Assert.Equal(0, puzzle.Placed);
    }

    [Theory]
    [MemberData(nameof(EverySizeWithSnap))]
    public void Pieces_are_big_enough_for_a_small_finger_inside_the_view_and_clear_of_the_buttons(string scene, double snap)
    {
        // The shared data also carries a snap distance, which this test has no use for.
        _ = snap;
        var puzzle = PuzzleHost.Launch(scene);
        var host = puzzle.Host;
        var buttons = new[] { GameSceneFrame.BackName, PuzzleSceneBuilder.ReplayName }
            .Select(b => (Centre: host.CenterOf(b), Size: host.SizeOf(b))).ToArray();
        var rects = puzzle.Pieces.Select(p => host.Drawn[puzzle.DrawIndexOf(p)]).ToArray();

        foreach (var r in rects)
        {
            // The headless view is 1080 pixels high, so pixels are canvas units here.
            Assert.True(r.Size.X >= 160 && r.Size.Y >= 160, $"{r.ObjectName} is {r.Size}");
            // An edge is the centre plus or minus half the size, and all four edges must stay
            // within the 1920 by 1080 view.
            Assert.InRange(r.Center.X - r.Size.X / 2, 0, 1920);
            Assert.InRange(r.Center.X + r.Size.X / 2, 0, 1920);
            Assert.InRange(r.Center.Y - r.Size.Y / 2, 0, 1080);
            Assert.InRange(r.Center.Y + r.Size.Y / 2, 0, 1080);
            foreach (var b in buttons)
                Assert.False(Overlap(r.Center, r.Size, b.Centre, b.Size), $"{r.ObjectName} lies under a button");
        }
        for (var a = 0; a < rects.Length; a++)
            for (var b = a + 1; b < rects.Length; b++)
                Assert.False(Overlap(rects[a].Center, rects[a].Size, rects[b].Center, rects[b].Size), $"{rects[a].ObjectName} overlaps {rects[b].ObjectName}");
    }

    [Theory]
    [InlineData("2x2 Puzzle", 1)]
    [InlineData("3x3 Puzzle", 3)]
    [InlineData("4x4 Puzzle", 4)]
    public void The_finished_picture_is_the_painted_picture_pixel_for_pixel_with_edges_that_meet(string scene, int picture)
    {
        var puzzle = PuzzleHost.Launch(scene, picture: picture);
        puzzle.PlaceAll();
        puzzle.Host.Step(0.5);
        // The board is square, so 9 pieces give n = 3; rounding guards the cast against a root
        // that falls just short of a whole number.
        var n = (int)Math.Round(Math.Sqrt(puzzle.PieceCount));
        // Picture numbers start at 0 and object names at 1, so picture 3 is compared with Ghost4.
        var ghost = puzzle.Host.Require($"Ghost{picture + 1}");
        var whole = ghost.RequireComponent<SpriteRenderer>().Sprite!;
        var wholeRect = puzzle.Host.Drawn[puzzle.DrawIndexOf(ghost)];
        var left = wholeRect.Center.X - wholeRect.Size.X / 2;
        // Y grows upwards in the draw list, so the top edge is the centre plus half the height,
        // and lower rows are found by subtracting.
        var top = wholeRect.Center.Y + wholeRect.Size.Y / 2;

        for (var i = 0; i < puzzle.PieceCount; i++)
        {
            var drawn = puzzle.Host.Drawn[puzzle.DrawIndexOf(puzzle.Piece(i))];
            var sprite = drawn.Sprite!;
            // Pieces run row by row from the top left: on a 3x3 board piece 5 is in row 1, column
            // 2.
            int row = i / n, col = i % n;
            // Each piece covers exactly its share of the board, so neighbours share an edge.
            Assert.Equal(left + col * wholeRect.Size.X / n, drawn.Center.X - drawn.Size.X / 2, 2);
            Assert.Equal(top - row * wholeRect.Size.Y / n, drawn.Center.Y + drawn.Size.Y / 2, 2);
            Assert.Equal(whole.Width / n, sprite.Width);
            for (var y = 0; y < sprite.Height; y++)
            {
                // Byte offset of this pixel row in the whole picture, at 4 bytes per pixel. For a
                // 6 pixel wide picture cut 2x2, piece 3 starts at ((1 * 3 + 0) * 6 + 1 * 3) * 4 =
                // 84.
                var from = ((row * sprite.Height + y) * whole.Width + col * sprite.Width) * 4;
                Assert.True(whole.Pixels.AsSpan(from, sprite.Width * 4).SequenceEqual(sprite.Pixels.AsSpan(y * sprite.Width * 4, sprite.Width * 4)), $"row {y} of piece {i}");
            }
        }
    }

    /// <summary>
    /// Two rectangles overlap when their centres are closer than half their summed sizes on both
    /// axes. The comparison is strict, so shared edges do not count: two 160 wide pieces with
    /// centres 160 apart are clear of each other.
    /// </summary>
    private static bool Overlap(Vector2 a, Vector2 aSize, Vector2 b, Vector2 bSize) =>
        MathF.Abs(a.X - b.X) < (aSize.X + bSize.X) / 2 && MathF.Abs(a.Y - b.Y) < (aSize.Y + bSize.Y) / 2;
}
