/*
 * Checks how pieces are dealt to slots and which picture group a board shows. The deal tests pass
 * a ScriptedRandom to PuzzleHost.Launch, which controls the draws and records the ranges asked
 * for, then read the result from piece positions, DealtSlots and the board's free-slot list. A
 * piece's slot number is found by looking up its flattened position in Layout.Slots. The picture
 * tests launch with a chosen picture, or go through the menu, and check group visibility and piece
 * tags.
 */
using System.Numerics;
using BrainGames.Games.Puzzle;

namespace BrainGames.Tests.Games.Puzzle;

public class PuzzleDealTests
{
    public static TheoryData<string> EverySize() => new(PuzzleHost.Scenes);

    [Fact]
    public void The_draws_2_2_0_send_the_four_pieces_to_slots_2_3_0_and_1()
    {
        // Each draw is an index into the slots still free. From [0, 1, 2, 3] the draw 2 takes slot
        // 2; from [0, 1, 3] the draw 2 takes slot 3; from [0, 1] the draw 0 takes slot 0. The last
        // piece gets slot 1 without a draw.
        var random = ScriptedRandom.InTurn(2, 2, 0);
        var puzzle = PuzzleHost.Launch("2x2 Puzzle", random);

        int[] expected = [2, 3, 0, 1];
        for (var i = 0; i < 4; i++)
        {
            var slot = puzzle.Layout.Slots[expected[i]];
            var shownAt = puzzle.Piece(i).WorldPosition;
            Assert.Equal(new Vector3(slot, PuzzleSceneBuilder.SlotDepth), shownAt);
            Assert.Equal(shownAt, puzzle.DealtSlots[i]);
        }
    }

    /// <summary>
    /// Four pieces must ask for the ranges (0, 4), (0, 3) and (0, 2), upper bound excluded.
    /// </summary>
    [Theory]
    [MemberData(nameof(EverySize))]
    public void Every_piece_but_the_last_is_dealt_by_a_draw_from_the_slots_still_free(string scene)
    {
        var random = ScriptedRandom.LargestValue;
        var puzzle = PuzzleHost.Launch(scene, random);
        var n = puzzle.PieceCount;

        // One draw per piece but the last, each from as many slots as are still free.
        Assert.Equal(Enumerable.Range(2, n - 1).Reverse().Select(free => (0, free)), random.Asked);
        // A set drops repeats, so a count of n proves that no two pieces share a slot.
        var slots = Enumerable.Range(0, n).Select(i => puzzle.Piece(i).WorldPosition).ToHashSet();
        Assert.Equal(n, slots.Count);
        Assert.All(slots, p => Assert.Contains(new Vector2(p.X, p.Y), puzzle.Layout.Slots));
    }

    [Theory]
    [MemberData(nameof(EverySize))]
    public void Before_each_draw_the_free_slots_stand_in_order_followed_by_one_mark_per_piece_dealt(string scene)
    {
        // .NET string hash codes vary between processes, so the deal can differ from run to run;
        // the expected lists are therefore worked out from the deal that was made.
        var seeded = new Random(scene.GetHashCode(StringComparison.Ordinal));
        var random = new ScriptedRandom((min, max) => seeded.Next(min, max));
        // The list is copied at each draw because the board goes on changing it. The hook needs
        // the host, so it is attached in beforeLaunch, ahead of the deal.
        var seen = new List<int[]>();
        var puzzle = PuzzleHost.Launch(scene, random, beforeLaunch: host =>
            random.OnDraw = () => seen.Add(PuzzleHost.FreeSlotsOf(host).ToArray()));
        var n = puzzle.PieceCount;
        var dealt = Enumerable.Range(0, n).Select(i => Array.IndexOf(puzzle.Layout.Slots, Flat(puzzle.DealtSlots[i]))).ToArray();

        for (var i = 0; i < seen.Count; i++)
        {
            // Before draw i, i pieces have been dealt. On a four-piece board with slots 2 and 3
            // gone, the list must read [0, 1, 4, 4], the piece count n serving as the mark.
            var free = Enumerable.Range(0, n).Except(dealt.Take(i)).Order();
            Assert.Equal(free.Concat(Enumerable.Repeat(n, i)), seen[i]);
        }
        // Without this count the loop above would also pass if no draw had been seen.
        Assert.Equal(n - 1, seen.Count);
    }

    [Fact]
    public void Every_order_of_the_four_pieces_can_be_dealt()
    {
        // There are 4 * 3 * 2 = 24 possible draw sequences and 4! = 24 orders, so 24 distinct
        // entries mean that each sequence gives a different order and none is missing.
        var orders = new HashSet<string>();
        for (var a = 0; a < 4; a++)
            for (var b = 0; b < 3; b++)
                for (var c = 0; c < 2; c++)
                {
                    var puzzle = PuzzleHost.Launch("2x2 Puzzle", ScriptedRandom.InTurn(a, b, c));
                    orders.Add(string.Join(",", Enumerable.Range(0, 4).Select(i => Array.IndexOf(puzzle.Layout.Slots, Flat(puzzle.Piece(i).WorldPosition)))));
                }

        Assert.Equal(24, orders.Count);
        // IndexOf gives -1 for a position that matches no slot exactly, which could otherwise pass
        // as one more distinct order.
        Assert.DoesNotContain(orders, o => o.Contains("-1", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(EverySize))]
    public void Without_a_choice_the_first_picture_is_shown(string scene)
    {
        var puzzle = PuzzleHost.Launch(scene);

        Assert.True(puzzle.Host.IsShown("picture1"));
        Assert.All(puzzle.Pieces, p => Assert.Equal("pic1", p.Tag));
    }

    public static TheoryData<string, int> EverySizeAndPicture()
    {
        var data = new TheoryData<string, int>();
        foreach (var scene in PuzzleHost.Scenes)
            for (var picture = 0; picture < 5; picture++) data.Add(scene, picture);
        return data;
    }

    [Theory]
    [MemberData(nameof(EverySizeAndPicture))]
    public void Each_picture_choice_shows_its_own_group_and_only_that(string scene, int picture)
    {
        var puzzle = PuzzleHost.Launch(scene, picture: picture);
        // Taken from the layout and not from the pieces, so that the piece count below is checked
        // against something independent.
        var n = puzzle.Layout.Cells.Length;

        for (var group = 0; group < 5; group++)
            Assert.Equal(group == picture, puzzle.Host.IsShown($"picture{group + 1}"));
        // PieceCount gathers the pieces of all five tags, so pieces found from a second group
        // would push it above n.
        Assert.Equal(n, puzzle.PieceCount);
        Assert.All(puzzle.Pieces, p => Assert.Equal($"pic{picture + 1}", p.Tag));
        Assert.All(puzzle.Pieces, p => Assert.True(puzzle.DrawIndexOf(p) >= 0, $"{p.Name} is not drawn"));
    }

    [Fact]
    public void The_picture_picked_in_the_menu_is_the_one_the_board_shows()
    {
        // This goes through the real menu because PuzzleHost.Launch would set the picture itself.
        // The picture is tapped first, since tapping the size leaves the menu.
        var host = GameTestHost.Launch(SceneNames.MenuPuzzles);

        host.Tap("Picture4");
        host.TapAndArrive("4x4", "4x4 Puzzle");

        Assert.True(host.IsShown("picture4"));
        Assert.False(host.IsShown("picture1"));
    }

    /// <summary>
    /// Drops the depth, because layout slots are two-dimensional while pieces also carry a Z.
    /// </summary>
    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
