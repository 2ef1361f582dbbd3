/*
 * Follows one attempt along its time line, measured from the tap on the second card. The picture
 * appears halfway through the turn, and the pair is judged at 1.0 second. A found pair vanishes at
 * 1.5, a wrong one starts turning back at 1.6, and both free the picks at 2.2. StepTo moves to
 * absolute moments after the stored start, so checks do not add up rounding from step to step.
 * Audio is cleared before a tap whose sounds are to be compared, because SoundsPlayed gathers
 * everything since the last clear.
 */
using BrainGames.Games.Frame;
using BrainGames.Games.Memory;

namespace BrainGames.Tests.Games.Memory;

/// <summary>One attempt on a board, second by second from the second pick, for a found and for a wrong pair.</summary>
public class MemoryTurnTests
{
    /// <summary>
    /// Sixteen cards make eight pairs, so a single found pair never ends the game and there are
    /// other cards left to tap.
    /// </summary>
    private const string Board = "4x4 Memory";
    // Checks land just before and just after each moment of the time line.
    private const double Margin = 0.05;

    [Fact]
    public void A_found_pair_turns_bounces_vanishes_in_its_place_and_frees_the_picks()
    {
        var table = MemoryTable.OpenWithSound(Board);
        var (a, b) = table.FoundPair();
        var other = Enumerable.Range(0, table.CardCount).First(k => k != a && k != b);
        // Taken before the first tap, to show later that the remaining cards do not close up
        // around the gap.
        var places = Enumerable.Range(0, table.CardCount).Select(k => table.Host.CenterOf(k.ToString())).ToList();
        var half = table.TurnLength / 2;
        table.Tap(a);
        // Lets the first card finish its turn, so whatever moves from here on belongs to the
        // second pick.
        table.Host.Step(1.0);
        table.Host.Audio.Clear();

        table.Tap(b);
        var start = table.Host.Clock.RealTime;
        Assert.Equal(["click"], table.Host.SoundsPlayed);
        Assert.Equal(MemoryController.FlipClip, table.Playing(b));
        // The turn has only begun, and the back is replaced at its halfway point.
        Assert.True(table.ShowsBack(b));

        table.StepTo(start, half - Margin);
        Assert.True(table.ShowsBack(b));
        table.StepTo(start, half + Margin);
        Assert.True(table.ShowsPicture(b));
        Assert.Equal(table.Shown(a), table.Shown(b));

        table.StepTo(start, 1.0 - Margin);
        // The first card lies still until the verdict, which makes the clip seen 0.1 seconds later
        // the answer to the pair.
        Assert.Null(table.Playing(a));
        table.StepTo(start, 1.0 + Margin);
        Assert.Equal(MemoryController.FoundClip, table.Playing(a));
        Assert.Equal(MemoryController.FoundClip, table.Playing(b));
        Assert.Equal(1, table.Controller.countCorrectGuesses);
        Assert.False(table.Host.IsShown(GameSceneFrame.BadgeName), "one pair of eight is no celebration");

        table.StepTo(start, 1.5 - Margin);
        Assert.NotNull(table.Shown(a));
        table.StepTo(start, 1.5 + Margin);
        // Shown is null for a card that is not drawn or is fully transparent, so either way of
        // vanishing passes.
        Assert.Null(table.Shown(a));
        Assert.Null(table.Shown(b));
        Assert.False(table.Controller.btns[a].Interactable);
        Assert.False(table.Controller.btns[b].Interactable);
        table.Host.Audio.Clear();
        table.Tap(a);
        // Not even a click: the button of a found card no longer reacts, though the card keeps its
        // place.
        Assert.Empty(table.Host.SoundsPlayed);
        Assert.Equal(places, Enumerable.Range(0, table.CardCount).Select(k => table.Host.CenterOf(k.ToString())).ToList());

        table.StepTo(start, 2.2 - Margin);
        // At 2.15 the pair is gone but the picks are still taken, so this tap must turn nothing;
        // the same tap at 2.25 does.
        table.Tap(other);
        Assert.Null(table.Playing(other));
        table.StepTo(start, 2.2 + Margin);
        table.Tap(other);
        Assert.Equal(MemoryController.FlipClip, table.Playing(other));
    }

    [Fact]
    public void A_wrong_pair_sounds_wrong_wobbles_turns_back_and_can_be_picked_again()
    {
        var table = MemoryTable.OpenWithSound(Board);
        var (a, b) = table.WrongPair();
        var half = table.TurnLength / 2;
        table.Tap(a);
        table.Host.Step(1.0);
        // Removes the click of the first card, so the lists below start with the second.
        table.Host.Audio.Clear();

        table.Tap(b);
        var start = table.Host.Clock.RealTime;
        Assert.Equal(["click"], table.Host.SoundsPlayed);
        Assert.Equal(MemoryController.FlipClip, table.Playing(b));

        table.StepTo(start, half + Margin);
        Assert.True(table.ShowsPicture(b));
        Assert.NotEqual(table.Shown(a), table.Shown(b));

        table.StepTo(start, 1.0 - Margin);
        Assert.Equal(["click"], table.Host.SoundsPlayed);
        table.StepTo(start, 1.0 + Margin);
        // The whole list is compared, so the wrong sound must come exactly once for the two cards
        // together.
        Assert.Equal(["click", "wrong"], table.Host.SoundsPlayed);
        Assert.Equal(MemoryController.WrongClip, table.Playing(a));
        Assert.Equal(MemoryController.WrongClip, table.Playing(b));

        // The turn back starts at 1.6 and swaps the picture for the back halfway. With a turn of
        // 0.4 seconds that would be at 1.8, checked at 1.75 and 1.85.
        table.StepTo(start, 1.6 + half - Margin);
        Assert.True(table.ShowsPicture(a));
        Assert.True(table.ShowsPicture(b));
        table.StepTo(start, 1.6 + half + Margin);
        Assert.True(table.ShowsBack(a));
        Assert.True(table.ShowsBack(b));

        table.StepTo(start, 2.2 - Margin);
        table.Host.Audio.Clear();
        table.Tap(a);
        // One of the two picked cards stays silent while the picks are taken, unlike a third card,
        // which clicks.
        Assert.Empty(table.Host.SoundsPlayed);
        Assert.Null(table.Playing(a));
        table.StepTo(start, 2.2 + Margin);
        table.Tap(a);
        Assert.Equal(["click"], table.Host.SoundsPlayed);
        Assert.Equal(MemoryController.FlipClip, table.Playing(a));
        table.Host.Step(0.1);
        // The second card of the failed pair must be free again as well, and here it serves as the
        // second pick of a new attempt.
        table.Tap(b);
        Assert.Equal(MemoryController.FlipClip, table.Playing(b));
    }

    [Fact]
    public void A_third_card_tapped_during_the_check_only_clicks_and_can_be_picked_once_the_picks_are_free()
    {
        var table = MemoryTable.OpenWithSound(Board);
        var (a, b) = table.WrongPair();
        var third = Enumerable.Range(0, table.CardCount).First(k => k != a && k != b);
        table.Tap(a);
        table.Tap(b);
        var start = table.Host.Clock.RealTime;
        // Half a second in, both picks are taken and the verdict is still to come.
        table.Host.Step(0.5);
        table.Host.Audio.Clear();

        table.Tap(third);
        Assert.Equal(["click"], table.Host.SoundsPlayed);
        // Now 0.9 seconds after the second tap, still before the verdict, so a turn caused by the
        // third tap would show here.
        table.Host.Step(0.4);
        Assert.Null(table.Playing(third));
        Assert.True(table.ShowsBack(third));
        // The tap must not replace either pick, or the verdict would fall on the wrong cards.
        Assert.Equal((a, b), (table.Controller.firstGuessIndex, table.Controller.secondGuessIndex));

        table.StepTo(start, 2.2 + Margin);
        table.Host.Audio.Clear();
        table.Tap(third);
        Assert.Equal(["click"], table.Host.SoundsPlayed);
        // The earlier tap was dropped and not queued: it takes this new tap to turn the card.
        Assert.Equal(MemoryController.FlipClip, table.Playing(third));
        table.Host.Step(table.TurnLength);
        Assert.True(table.ShowsPicture(third));
    }

    [Fact]
    public void Tapping_the_first_pick_again_does_nothing_at_all()
    {
        var table = MemoryTable.OpenWithSound(Board);
        var (a, b) = table.WrongPair();
        table.Tap(a);
        // Waits for the card to lie face up, so that a clip seen afterwards could only come from
        // the repeated tap.
        table.Host.Step(1.0);
        table.Host.Audio.Clear();

        table.Tap(a);
        table.Host.Step(0.3);

        Assert.Empty(table.Host.SoundsPlayed);
        Assert.Null(table.Playing(a));
        Assert.True(table.ShowsPicture(a));
        // Were the repeated tap taken as a second pick, the card would be compared with itself and
        // count as a pair.
        Assert.False(table.Controller.secondGuess);
        // The first pick is still held, so another card completes the attempt as usual.
        table.Tap(b);
        Assert.Equal(["click"], table.Host.SoundsPlayed);
        Assert.Equal(MemoryController.FlipClip, table.Playing(b));
    }
}
