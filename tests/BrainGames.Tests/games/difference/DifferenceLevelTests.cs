/*
 * Plays the find-the-difference levels on a headless host through taps, key presses and direct
 * calls to SelectedItemCheck. Each test opens its own host with Open and reaches scene objects by
 * the names that DifferenceLevelBuilder and GameSceneFrame hand out. A find lowers
 * correctItemCount from 7, a later frame step that sees zero starts the celebration, and a
 * countdown and a wait then lead to the stored level number and the next scene. Tests therefore
 * advance the host between acting and checking the celebration. StartGameScript.oynamaSayisi is
 * static and counts the plays, the first opening included.
 */
using BrainGames.Games.Difference;
using BrainGames.Games.Frame;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Effects;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Input;
using BrainGames.Platform.Preferences;
using BrainGames.Shell;
using BrainGames.Stickers;

namespace BrainGames.Tests.Games.Difference;

/// <summary>The five find-the-difference levels, played through the headless host as a child would.</summary>
public class DifferenceLevelTests
{
    /// <summary>
    /// The range 1 to 5 is written out again in EveryButton and in the test that chains the levels,
    /// so a sixth level means changing all three.
    /// </summary>
    public static TheoryData<int> Levels => new() { 1, 2, 3, 4, 5 };

    /// <summary>
    /// Tests that expect a click or a fanfare must pass GameTestHost.SoundOn(); the "correct" and
    /// "wrong" sounds are heard without it.
    /// </summary>
    private static HeadlessHost Open(int level, IPreferencesStore? preferences = null) =>
        GameTestHost.Launch(SceneNames.DifferenceLevel(level), preferences);

    private static DifferenceLevelScript Level(HeadlessHost host) => host.Component<DifferenceLevelScript>();

    private static AnimationPlayer Celebration(HeadlessHost host) => host.Require(GameSceneFrame.CelebrationCanvasName).RequireComponent<AnimationPlayer>();

    /// <summary>
    /// PlayCount is a running total, so a test can tell one burst (1) from a second celebration
    /// (2), which a playing flag could not show.
    /// </summary>
    private static int FireworksPlayed(HeadlessHost host) => host.Require(GameSceneFrame.FireworksName).RequireComponent<ParticleEffect>().PlayCount;

    /// <summary>
    /// Differences 1, 3, 5 and 7 are tapped on the left and 2, 4 and 6 on the right. Callers that
    /// look at the celebration step the host afterwards, because the last tap alone is not relied
    /// on to start it.
    /// </summary>
    private static void TapEveryDifference(HeadlessHost host)
    {
        // Alternate the pictures: a difference counts in whichever one the child finds it.
        for (var number = 1; number <= DifferenceLevelScript.DifferenceCount; number++)
            host.Tap(DifferenceLevelBuilder.ControlName(number, right: number % 2 == 0));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Tapping_the_seven_differences_rings_them_fills_the_row_and_celebrates_once(int level)
    {
        var host = Open(level, GameTestHost.SoundOn());

        TapEveryDifference(host);
        host.Step(0.5);

        // The whole list is compared, so a second fanfare during the half second, or one before
        // the seventh find, fails the test.
        Assert.Equal(Enumerable.Repeat("correct", 7).Append("fanfare"), host.SoundsPlayed);
        for (var number = 1; number <= 7; number++)
        {
            // Each difference was tapped in one picture only, yet its ring must show in both.
            Assert.True(host.IsShown(DifferenceLevelBuilder.RingName(number, right: false)), $"ring {number} left");
            Assert.True(host.IsShown(DifferenceLevelBuilder.RingName(number, right: true)), $"ring {number} right");
        }
        Assert.Equal(7, host.Require(DifferenceLevelBuilder.MarkerRowName).RequireComponent<FoundMarkerRow>().Shown);
        Assert.True(host.IsShown(GameSceneFrame.BadgeName));
        Assert.Equal(1, FireworksPlayed(host));
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void Played_by_taps_the_five_levels_lead_one_to_the_next_and_the_last_back_to_the_first()
    {
        var host = Open(1, GameTestHost.SoundOn());
        // Each entry is the level expected after the one just played, so the final 1 checks the
        // wrap from level 5.
        foreach (var next in new[] { 2, 3, 4, 5, 1 })
        {
            TapEveryDifference(host);
            // The next level is stored about 8 seconds after the celebration begins, so a limit of
            // 12 leaves room for the load without hiding a level that is stuck.
            host.StepUntilScene(SceneNames.DifferenceLevel(next), 12);
            Assert.Equal(next, host.Preferences.GetInt(PreferenceKeys.FtheDLevel));
            host.Step(1.0);
        }
        // Opening level 1 counts as the first play and each of the five moves adds one: 1 + 5 = 6.
        Assert.Equal(6, StartGameScript.oynamaSayisi);
        Assert.Equal(5, host.SoundsPlayed.Count(s => s == "fanfare"));
    }

    [Fact]
    public void Values_one_to_seven_celebrate_on_the_first_frame_step_after_the_seventh()
    {
        var host = Open(1);
        var level = Level(host);

        // No frame runs between these calls. The count drops from 7 to 0 here, but the celebration
        // waits for a frame step to notice it, hence the False check before Frame and the True
        // check after it.
        for (var value = 1; value <= 7; value++) level.SelectedItemCheck(value);
        Assert.False(Celebration(host).IsPlaying);

        host.Frame();
        Assert.True(Celebration(host).IsPlaying);
        Assert.Equal(GameSceneFrame.CelebrationClipName, Celebration(host).CurrentClipName);
        Assert.Equal(1, FireworksPlayed(host));

        // Three seconds is still inside the countdown, so the fireworks would have played again by
        // now if each frame restarted them.
        host.Step(3.0);
        Assert.Equal(1, FireworksPlayed(host));
    }

    /// <summary>
    /// SelectedItemCheck does not remember which values it has had: seven calls with 3 take the
    /// count from 7 to 0 just as 1 to 7 do. Refusing a repeat is left to the tapped control, as the
    /// test of a found difference shows.
    /// </summary>
    [Fact]
    public void Seven_calls_with_one_value_also_finish_the_level_each_marking_it_again()
    {
        var host = Open(3);
        var level = Level(host);
        var found = host.Require(DifferenceLevelBuilder.CorrectItemName(3)).RequireComponent<AnimationPlayer>();

        for (var i = 0; i < 7; i++)
        {
            level.SelectedItemCheck(3);
            Assert.Equal(DifferenceLevelBuilder.FoundClipName, found.CurrentClipName);
        }
        host.Frame();

        Assert.Equal(Enumerable.Repeat("correct", 7), host.SoundsPlayed);
        Assert.True(Celebration(host).IsPlaying);
    }

    /// <summary>
    /// 0 and 8 sit directly outside the accepted range of 1 to 7; -1 and int.MaxValue show that
    /// values further out get the same treatment.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void Any_other_value_sounds_the_miss_and_changes_nothing(int value)
    {
        var host = Open(2);

        Level(host).SelectedItemCheck(value);
        host.Step(0.5);

        Assert.Equal(["wrong"], host.SoundsPlayed);
        // The count starts at 7 and falls with each find, so 7 means that nothing was found.
        Assert.Equal(7, Level(host).correctItemCount);
        Assert.Equal(0, host.Require(DifferenceLevelBuilder.MarkerRowName).RequireComponent<FoundMarkerRow>().Shown);
        for (var number = 1; number <= 7; number++)
            Assert.False(host.IsShown(DifferenceLevelBuilder.RingName(number, right: false)));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_tap_beside_the_differences_in_either_picture_sounds_the_miss(int level)
    {
        var host = Open(level);

        // The miss control is as large as its picture, and a tap on the middle of it is a miss,
        // because DifferencePictureTests keeps the middle clear of every area even when that area
        // is widened to 160.
        host.Tap(DifferenceLevelBuilder.MissName(right: false));
        host.Tap(DifferenceLevelBuilder.MissName(right: true));

        Assert.Equal(["wrong", "wrong"], host.SoundsPlayed);
        Assert.Equal(7, Level(host).correctItemCount);
    }

    [Fact]
    public void A_miss_rocks_only_its_own_picture_gently_and_a_find_does_not()
    {
        var host = Open(2);
        var left = host.Require(DifferenceLevelBuilder.PictureName(right: false));
        var right = host.Require(DifferenceLevelBuilder.PictureName(right: true));

        host.Tap(DifferenceLevelBuilder.MissName(right: true));
        // The sign is dropped because the picture may turn either way first. The lower bound
        // proves that it has moved at all, the upper one that the rocking stays gentle.
        var turned = Math.Abs(right.LocalRotation);
        Assert.InRange(turned, 0.05f, 3f);
        Assert.Equal(0f, left.LocalRotation);

        // The rocking has to be over before the find below, or a turn left over from the miss
        // would be mistaken for one caused by the find.
        host.Step(DifferenceLevelBuilder.MissClipSeconds);
        Assert.Equal(0f, right.LocalRotation, 0.001f);

        // The find is made in the picture that rocked before, which is known to be able to turn.
        host.Tap(DifferenceLevelBuilder.ControlName(1, right: true));
        host.Step(0.1);
        Assert.Equal(0f, right.LocalRotation, 0.001f);
    }

    [Fact]
    public void A_found_difference_no_longer_reacts_in_either_picture()
    {
        var host = Open(4);

        host.Tap(DifferenceLevelBuilder.ControlName(5, right: true));
        host.Step(0.5);
        // The difference was found on the right, so the second of these taps checks that its twin
        // on the left was closed along with it.
        host.Tap(DifferenceLevelBuilder.ControlName(5, right: true));
        host.Tap(DifferenceLevelBuilder.ControlName(5, right: false));

        // Not even the miss: the tap lands on the found difference, which lets it go.
        Assert.Equal(["correct"], host.SoundsPlayed);
        Assert.Equal(6, Level(host).correctItemCount);
        Assert.True(host.IsShown(DifferenceLevelBuilder.RingName(5, right: false)));
        Assert.True(host.IsShown(DifferenceLevelBuilder.RingName(5, right: true)));
        Assert.Equal(1, host.Require(DifferenceLevelBuilder.MarkerRowName).RequireComponent<FoundMarkerRow>().Shown);
    }

    /// <summary>
    /// No stored value, "False" and lower-case "true" must each count as sound off, so the setting
    /// is not read as a boolean that ignores case.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("False")]
    [InlineData("true")]
    public void With_sound_off_the_taps_are_still_heard_and_the_celebration_is_silent(string? sound)
    {
        var preferences = new MemoryPreferencesStore();
        if (sound is not null) preferences.SetString(PreferenceKeys.Sound, sound);
        var host = Open(5, preferences);

        host.Tap(DifferenceLevelBuilder.MissName(right: true));
        TapEveryDifference(host);
        host.Step(0.5);

        // The miss is tapped first and so leads the list. With sound on, "fanfare" would follow
        // the seven finds; its absence here is the silent celebration.
        Assert.Equal(Enumerable.Repeat("correct", 7).Prepend("wrong"), host.SoundsPlayed);
        Assert.True(Celebration(host).IsPlaying);
        host.Tap("Next");
        Assert.DoesNotContain("click", host.SoundsPlayed);
    }

    /// <summary>
    /// The celebration needs a frame step that finds the count at exactly zero. Here one step sees
    /// 1, two calls then take it through 0 to -1, and the next step sees -1, so the level stays
    /// open.
    /// </summary>
    [Fact]
    public void Two_finds_counted_between_frame_steps_with_one_left_pass_zero_and_do_not_celebrate()
    {
        var host = Open(1);
        var level = Level(host);
        for (var value = 1; value <= 6; value++) level.SelectedItemCheck(value);
        // This step fixes the last count seen before the jump at 7 - 6 = 1.
        host.Frame();

        level.SelectedItemCheck(7);
        level.SelectedItemCheck(7);
        // Ten seconds is longer than the 8 or so that a celebrated level takes to store the next
        // one, so a late move to another scene would show up too.
        host.Step(10.0);

        Assert.Equal(-1, level.correctItemCount);
        Assert.False(Celebration(host).IsPlaying);
        Assert.Equal(0, FireworksPlayed(host));
        Assert.Equal(SceneNames.DifferenceLevel(1), host.CurrentScene);
    }

    public static TheoryData<int, string, int> EveryButton()
    {
        var data = new TheoryData<int, string, int>();
        for (var level = 1; level <= 5; level++)
        {
            // Next wraps round: 4 % 5 + 1 is 5, and 5 % 5 + 1 is 1.
            data.Add(level, "Next", level % 5 + 1);
            data.Add(level, "Replay", level);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryButton))]
    public void Next_and_replay_store_the_level_they_open_and_count_a_play(int level, string button, int opened)
    {
        var host = Open(level, GameTestHost.SoundOn());
        Assert.Equal(1, StartGameScript.oynamaSayisi);

        // Replay opens the scene that is already current, so its name cannot show that a load took
        // place. The number of loads can, and it must be read before the tap.
        var loads = host.Runtime.LoadCount;
        host.Tap(button);
        host.StepUntil(() => host.Runtime.LoadCount > loads, 2, "a scene loaded");
        host.Frame();

        Assert.Equal(SceneNames.DifferenceLevel(opened), host.CurrentScene);

        Assert.Equal(opened, host.Preferences.GetInt(PreferenceKeys.FtheDLevel));
        Assert.Equal(["click"], host.SoundsPlayed);
        Assert.Equal(2, StartGameScript.oynamaSayisi);
    }

    [Fact]
    public void Next_during_the_countdown_moves_on_at_once()
    {
        var host = Open(2);
        TapEveryDifference(host);
        host.Step(1.0);

        host.Tap("Next");
        // One second has passed, and 1.5 more makes 2.5, which is still inside the countdown.
        // Reaching level 3 in that time can only be the button's work.
        host.StepUntilScene(SceneNames.DifferenceLevel(3), 1.5);
    }

    /// <summary>
    /// Half speed tells the two clocks apart: the countdown then takes twice as long in real time
    /// while the wait after it keeps its length. At full speed both would agree whichever clock was
    /// used.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void The_countdown_runs_in_game_time_and_the_wait_after_it_in_real_time(float timeScale)
    {
        var host = Open(1);
        host.Clock.TimeScale = timeScale;
        TapEveryDifference(host);
        host.Frame();
        // Taken after the frame that starts the celebration, since that is where the countdown
        // begins.
        var celebrated = host.Clock.RealTime;
        var countdownEnds = DifferenceLevelScript.CountdownSeconds / timeScale;
        var stored = countdownEnds + DifferenceLevelScript.MoveOnWaitSeconds;

        // The key appearing marks the end of the wait. It is written before the scene changes, so
        // the load does not blur the measured time.
        host.StepUntil(() => host.Preferences.HasKey(PreferenceKeys.FtheDLevel), stored + 1, "the next level stored");

        Assert.InRange(host.Clock.RealTime - celebrated, stored - 0.05, stored + 0.05);
        Assert.Equal(2, host.Preferences.GetInt(PreferenceKeys.FtheDLevel));
        host.StepUntilScene(SceneNames.DifferenceLevel(2), 3);
    }

    /// <summary>
    /// Seconds to let pass after the celebration starts, and whether to leave by the button instead
    /// of the key. A negative time means that no difference is tapped at all.
    /// </summary>
    public static TheoryData<double, bool> EveryState => new()
    {
        { -1, false }, { -1, true },   // searching
        { 3.0, false }, { 3.0, true }, // counting down
        { 6.3, false }, { 6.3, true }, // leaving, before the first move's wait is over
    };

    [Theory]
    [MemberData(nameof(EveryState))]
    public void The_back_key_and_the_back_button_go_to_the_menu_in_every_state(double secondsAfterCelebration, bool byButton)
    {
        var host = Open(4);
        if (secondsAfterCelebration >= 0)
        {
            TapEveryDifference(host);
            host.Frame();
            host.Step(secondsAfterCelebration);
        }

        if (byButton) host.Tap(GameSceneFrame.BackName);
        else host.PressKey(Key.Escape);

        // From the last state this ends at 6.3 + 1.5 = 7.8 seconds, just before the level would
        // store the next one at about 8, so going back cannot depend on that move finishing first.
        host.StepUntilScene(SceneNames.MenuFtheD, 1.5);
        Assert.DoesNotContain("click", host.SoundsPlayed);
    }

    /// <summary>
    /// Seven more finds can only reach zero again if the first celebration put the count back to 7,
    /// so this test also holds that reset in place.
    /// </summary>
    [Fact]
    public void A_second_round_of_seven_celebrates_again_without_restarting_the_countdown()
    {
        var host = Open(5);
        var level = Level(host);
        for (var value = 1; value <= 7; value++) level.SelectedItemCheck(value);
        host.Frame();
        var celebrated = host.Clock.RealTime;
        host.Step(3.0);

        for (var value = 1; value <= 7; value++) level.SelectedItemCheck(value);
        host.Frame();
        Assert.Equal(2, FireworksPlayed(host));
        Assert.True(Celebration(host).IsPlaying);

        host.StepUntil(() => host.Preferences.HasKey(PreferenceKeys.FtheDLevel), 10, "the next level stored");
        // Measured from the first celebration. A countdown restarted by the second round, 3
        // seconds later, would store the level at about 11 seconds instead of 8.
        Assert.InRange(host.Clock.RealTime - celebrated, 7.95, 8.05);
        Assert.Equal(1, host.Preferences.GetInt(PreferenceKeys.FtheDLevel));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_difference_is_big_enough_for_a_finger_inside_its_picture_and_apart_from_the_others(int level)
    {
        var host = Open(level);
        // Hit targets are measured in screen pixels and MinimumTapSize in canvas units, so the
        // sizes are divided by this factor before they are compared. The half unit allowed below
        // covers rounding.
        var scale = host.Services.Screen.CanvasScaleFactor;
        foreach (var right in new[] { false, true })
        {
            var picture = host.Loop.DrawList.HitTargets.Single(t => t.Object.Name == DifferenceLevelBuilder.MissName(right));
            var controls = Enumerable.Range(1, 7)
                .Select(n => host.Loop.DrawList.HitTargets.Single(t => t.Object.Name == DifferenceLevelBuilder.ControlName(n, right)))
                .ToList();
            foreach (var c in controls)
            {
                Assert.True((c.Max.X - c.Min.X) / scale >= DifferenceLevelBuilder.MinimumTapSize - 0.5f, $"{c.Object.Name} wide enough");
                Assert.True((c.Max.Y - c.Min.Y) / scale >= DifferenceLevelBuilder.MinimumTapSize - 0.5f, $"{c.Object.Name} tall enough");
                Assert.True(c.Min.X >= picture.Min.X && c.Max.X <= picture.Max.X && c.Min.Y >= picture.Min.Y && c.Max.Y <= picture.Max.Y, $"{c.Object.Name} inside its picture");
                // The comparisons are strict, so two controls that share an edge pass and only a
                // real overlap fails.
                foreach (var other in controls.Where(o => o.Object != c.Object))
                    Assert.False(c.Min.X < other.Max.X && other.Min.X < c.Max.X && c.Min.Y < other.Max.Y && other.Min.Y < c.Max.Y, $"{c.Object.Name} overlaps {other.Object.Name}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_celebration_leaves_every_found_ring_and_marker_in_view_for_its_whole_wait(int level)
    {
        var host = Open(level);
        TapEveryDifference(host);
        host.Frame();
        Assert.True(Celebration(host).IsPlaying);

        string[] celebrating = [GameSceneFrame.BadgeName, GameSceneFrame.MascotName, StickerParts.NewStickerName];
        // Rings are numbered from 1 but markers from 0, hence n - 1. The set holds 7 x 3 = 21
        // names.
        var kept = Enumerable.Range(1, DifferenceLevelScript.DifferenceCount)
            .SelectMany(n => new[] { DifferenceLevelBuilder.RingName(n, right: false), DifferenceLevelBuilder.RingName(n, right: true), DifferenceLevelBuilder.MarkerName(n - 1) })
            .ToHashSet();
        var seen = new HashSet<string>();
        var frames = 0;
        // The loop normally ends when the next level opens; 600 frames is a stop in case it does
        // not.
        while (host.CurrentScene == SceneNames.DifferenceLevel(level) && frames++ < 600)
        {
            host.Frame();
            // Things that have all but faded out cannot hide a mark or be hidden, so they are left
            // out of the comparison.
            var drawn = host.Drawn.Where(c => c.Color.A > 0.05f).ToList();
            var marks = drawn.Where(c => kept.Contains(c.ObjectName)).ToList();
            // The width check skips party pieces that are still scaled down to almost nothing.
            foreach (var party in drawn.Where(c => celebrating.Contains(c.ObjectName) && c.Size.X > 1f))
            {
                seen.Add(party.ObjectName);
                foreach (var mark in marks)
                    Assert.False(Overlap(party, mark), $"at {frames} frames {party.ObjectName} {Box(party)} covers {mark.ObjectName} {Box(mark)}");
            }
        }

        Assert.True(frames > 200, $"the celebration lasted only {frames} frames");
        // Without this, a badge, mascot or sticker that was not drawn at all would pass the
        // overlap check unnoticed.
        Assert.Equal(celebrating.ToHashSet(), seen);
    }

    // The picture's own rectangle, unturned: its corners are clear, so a turn of the mascot
    // or the star does not reach further than this.
    private static bool Overlap(in Platform.Rendering.DrawCommand a, in Platform.Rendering.DrawCommand b) =>
        MathF.Abs(a.Center.X - b.Center.X) < (MathF.Abs(a.Size.X) + MathF.Abs(b.Size.X)) / 2f
        && MathF.Abs(a.Center.Y - b.Center.Y) < (MathF.Abs(a.Size.Y) + MathF.Abs(b.Size.Y)) / 2f;

    private static string Box(in Platform.Rendering.DrawCommand c) => $"({c.Center.X:0},{c.Center.Y:0} {c.Size.X:0}x{c.Size.Y:0})";
}
