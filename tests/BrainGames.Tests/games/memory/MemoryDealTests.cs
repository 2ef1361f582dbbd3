/*
 * Opens boards through MemoryTable and checks the deal before and after cards are turned. The
 * layout test measures each board in canvas units, while the shuffle tests replace the random
 * source or its seed to make the outcome repeatable. Pictures are read in two ways: Reveal taps
 * the cards and notes what is drawn, and the seed tests read the controller's lists directly. Both
 * depend on card k having the name k and the index k, which the layout test asserts. The last test
 * starts in the menu instead, because it concerns the visit and not the board.
 */
using BrainGames.Art;
using BrainGames.Games.Frame;
using BrainGames.Games.Memory;
using BrainGames.Games.Memory.Art;
using BrainGames.Shell;

namespace BrainGames.Tests.Games.Memory;

/// <summary>What a board looks like when it opens: its cards, their places and which pictures lie where.</summary>
public class MemoryDealTests
{
    /// <summary>
    /// The cases come from MemoryBoard.All, so a board added there is checked without a change
    /// here.
    /// </summary>
    public static TheoryData<string> EveryBoard() => new(MemoryBoard.All.Select(b => b.Scene));

    [Theory]
    [MemberData(nameof(EveryBoard))]
    public void Every_board_deals_its_cards_face_down_in_its_rows_and_columns_as_large_as_fit(string scene)
    {
        var board = MemoryBoard.All.Single(b => b.Scene == scene);
        var table = MemoryTable.Open(scene);
        var host = table.Host;
        var scale = host.Services.Screen.CanvasScaleFactor;
        var count = board.Rows * board.Columns;

        var cards = host.Runtime.Objects.Where(o => o.Tag == MemoryController.CardTag && o.ActiveInHierarchy).ToList();
        // Names must run from 0 upwards in object order, since taps and lookups find a card by its
        // number as text.
        Assert.Equal(Enumerable.Range(0, count).Select(k => k.ToString()), cards.Select(c => c.Name));
        Assert.Equal(count, table.CardCount);
        for (var k = 0; k < count; k++)
        {
            Assert.True(table.ShowsBack(k), $"card {k} is not face down");
            // The same button object must sit at index k, otherwise a tap on card k would be
            // judged as another card.
            Assert.Same(cards[k].RequireComponent<Platform.UI.Button>(), table.Controller.btns[k]);
        }
        Assert.False(host.IsShown(MemoryBoardBuilder.TemplateName));

        var centres = Enumerable.Range(0, count).Select(k => host.CenterOf(k.ToString())).ToList();
        // Rounding merges centres that differ by a fraction, so a 3x4 board gives 3 distinct
        // heights and 4 distinct columns.
        Assert.Equal(board.Rows, centres.Select(c => MathF.Round(c.Y)).Distinct().Count());
        Assert.Equal(board.Columns, centres.Select(c => MathF.Round(c.X)).Distinct().Count());
        // Screen Y grows upwards here, so the top row has the larger Y.
        Assert.True(centres[0].Y > centres[^1].Y && centres[0].X < centres[^1].X, "card 0 is not at the top left");

        // Dividing by the canvas scale turns screen sizes into canvas units, so the limits below
        // hold at any scale.
        var size = host.SizeOf("0") / scale;
        Assert.True(size.X >= 160 && size.Y >= 160, $"cards are {size}");
        // The gap is the distance between centres less one card: centres 240 apart with cards of
        // 200 leave 40. A board with a single column has no gap to measure and passes with
        // MaxValue.
        var gapAcross = board.Columns > 1 ? (centres[1].X - centres[0].X) / scale - size.X : float.MaxValue;
        // Index Columns is the first card of the second row, directly below card 0.
        var gapDown = board.Rows > 1 ? (centres[0].Y - centres[board.Columns].Y) / scale - size.Y : float.MaxValue;
        Assert.True(gapAcross >= 39.9f && gapDown >= 39.9f, $"gaps {gapAcross} and {gapDown}");
        // As large as fit: one more row or column of this size would leave the room for the cards.
        var field = host.Require(MemoryBoardBuilder.FieldName).RequireComponent<Platform.UI.RectTransform>().Size;
        // For n cards of size s with gaps of 40, n * s + (n - 1) * 40 must fit the field, which
        // gives s + 40 <= (field + 40) / n. A field of 920 with 4 columns allows 240 - 40 = 200.
        // The tighter direction decides, and the 1 taken off allows for rounding.
        Assert.True(size.X + 40 > Math.Min((field.X + 40) / board.Columns, (field.Y + 40) / board.Rows) - 1, $"cards of {size.X} leave room unused");

        foreach (var button in new[] { GameSceneFrame.BackName, MemoryBoardBuilder.HomeName })
            foreach (var c in centres)
            {
                // Distance between centres less half of both sizes is the free space per axis,
                // negative where they overlap. Clearance on one axis is enough: 300 across with
                // sizes 200 and 100 leaves 150, however little lies between them vertically.
                var apart = System.Numerics.Vector2.Abs(host.CenterOf(button) - c) / scale - (size + host.SizeOf(button) / scale) / 2;
                Assert.True(apart.X >= 39.9f || apart.Y >= 39.9f, $"{button} is too close to a card");
            }
    }

    [Fact]
    public void With_draws_at_the_lower_bound_nothing_moves_and_the_first_two_pictures_alternate()
    {
        var table = MemoryTable.Open("2x2 Memory", random: ScriptedRandom.LowerBound);
        var loaded = MemoryArt.CardPictures;

        Assert.Equal([loaded[0], loaded[1], loaded[0], loaded[1]], Reveal(table));
    }

    [Fact]
    public void With_draws_at_the_largest_value_each_shuffle_moves_the_last_to_the_front()
    {
        // The source answers max - 1, so a draw from 0 up to but excluding 4 gives 3.
        var table = MemoryTable.Open("2x2 Memory", random: ScriptedRandom.LargestValue);
        var loaded = MemoryArt.CardPictures;

        // The set becomes last, first, second ...; the pairs list last, first, last, first; shuffled again: first, last, first, last.
        Assert.Equal([loaded[0], loaded[^1], loaded[0], loaded[^1]], Reveal(table));
    }

    [Theory]
    [InlineData("2x2 Memory")]
    [InlineData("3x4 Memory")]
    [InlineData("4x7 Memory")]
    public void Whatever_the_draws_each_chosen_picture_lies_on_exactly_two_cards_and_no_other_is_used(string scene)
    {
        for (var seed = 1; seed <= 40; seed++)
        {
            var table = MemoryTable.Open(scene, seed: seed);
            var controller = table.Controller;
            // The deal takes its pictures from the front of the shuffled set: a board of 12 cards
            // uses the first 6.
            var chosen = controller.memoryImages.Take(controller.CardCount / 2).ToHashSet();

            var onCards = controller.gameMemoryImages.GroupBy(s => s).ToDictionary(g => g.Key, g => g.Count());
            // SetEquals works both ways, so a chosen picture missing from the cards fails just
            // like a foreign one.
            Assert.True(onCards.Keys.ToHashSet().SetEquals(chosen), $"seed {seed}: the cards use other pictures than the first of the shuffled set");
            Assert.All(onCards, kv => Assert.Equal(2, kv.Value));
            // A shuffle may only reorder; a picture overwritten by another would be missing from
            // this set.
            Assert.Equal(MemoryArt.CardPictures.ToHashSet(), controller.memoryImages.ToHashSet());
        }
    }

    [Fact]
    public void Two_visits_to_a_board_deal_different_pictures_in_different_places()
    {
        var first = MemoryTable.Open("4x4 Memory", seed: 3).Controller.gameMemoryImages.Select(s => s.Name).ToList();
        var second = MemoryTable.Open("4x4 Memory", seed: 4).Controller.gameMemoryImages.Select(s => s.Name).ToList();

        // The lists are in card order, so different pictures or different places are each enough
        // to tell them apart.
        Assert.NotEqual(first, second);
    }

    [Fact]
    public void Opening_a_board_adds_one_to_the_play_counter()
    {
        var host = GameTestHost.Launch(SceneNames.MenuMemory);
        // The counter is static, so it gets a known value after the launch. Starting at 3 tells
        // adding one from setting it to one.
        StartGameScript.oynamaSayisi = 3;

        host.TapAndArrive("2x4", "2x4 Memory");

        Assert.Equal(4, StartGameScript.oynamaSayisi);
    }

    /// <summary>Turns the cards over two at a time and notes the picture each shows.</summary>
    private static List<Platform.Rendering.Sprite> Reveal(MemoryTable table)
    {
        // Each card is tapped once, in order, so entry k is the picture of card k. The loop needs
        // an even number of cards.
        var seen = new List<Platform.Rendering.Sprite>();
        for (var k = 0; k < table.CardCount; k += 2)
        {
            table.Tap(k);
            table.Tap(k + 1);
            // A full turn has to pass before the picture is read, because the back still shows
            // during the first half.
            table.Host.Step(table.TurnLength);
            seen.Add(table.Shown(k)!);
            seen.Add(table.Shown(k + 1)!);
            // The picks stay taken for 2.2 seconds after the second tap; a shorter wait would lose
            // the next two taps.
            table.Host.Step(2.5);
        }
        return seen;
    }
}
