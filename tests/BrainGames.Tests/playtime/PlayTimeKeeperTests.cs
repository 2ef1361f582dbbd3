/*
 * Plays the daily limit through whole scenes. A test prepares a store, opens a scene on a chosen
 * date, lets time pass or taps, and then looks at the current scene, the trace or the count.
 * WithLimit has to fill the store before Open creates the host on it. Used reads the count in
 * seconds from the ledger of the host's runtime, and Open has already run one second by then.
 */
using BrainGames.Games.Frame;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Input;
using BrainGames.Platform.Preferences;
using BrainGames.Platform.Services;
using BrainGames.PlayTime;
using BrainGames.Settings;
using BrainGames.Shell;
using BrainGames.Tests.Games.Memory;

namespace BrainGames.Tests.PlayTime;

/// <summary>The daily limit as a child meets it: counted while playing, the break when it is used up, and the grown-up's way on.</summary>
public class PlayTimeKeeperTests
{
    /// <summary>
    /// Both the stored count and the calendar use this date by default, so a prepared count belongs
    /// to the day in play.
    /// </summary>
    private static readonly DateOnly Today = new(2027, 1, 1);

    /// <summary>A store with a limit, and the day's count already at <paramref name="usedSeconds"/>.</summary>
    private static MemoryPreferencesStore WithLimit(int minutes, int usedSeconds, DateOnly? day = null)
    {
        var store = new MemoryPreferencesStore();
        store.SetInt(DailyPlayTime.LimitKey, minutes);
        // Written with the invariant culture, so the machine's own calendar and digits cannot
        // change the stored date.
        store.SetString(DailyPlayTime.DayKey, (day ?? Today).ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture));
        store.SetInt(DailyPlayTime.UsedKey, usedSeconds);
        return store;
    }

    /// <summary>
    /// Calling this again with the same store acts as a restart of the program.
    /// </summary>
    private static HeadlessHost Open(string scene, IPreferencesStore store, ICalendar? calendar = null)
    {
        var host = GameTestHost.Create(store, calendar: calendar ?? new ManualCalendar(Today));
        host.Launch(scene);
        host.Step(1.0);
        return host;
    }

    // A touch on nothing at all: the bottom left corner of the view.
    private static readonly System.Numerics.Vector2 Corner = new(5, 5);

    private static double Used(HeadlessHost host) => PlayTimeKeeper.Ledger(host.Runtime).UsedSeconds;

    [Fact]
    public void Time_counts_only_while_the_window_is_shown_and_was_used_in_the_last_two_minutes()
    {
        var host = Open(SceneNames.MainMenu, WithLimit(60, 0));
        // The second run by Open may already be in the count, so the checks below compare
        // differences.
        var start = Used(host);

        host.Step(10);
        Assert.InRange(Used(host) - start, 9.9, 10.1);

        // Thirty seconds of hidden window add nothing; the difference stays at 10.
        host.WindowShown = false;
        host.Step(30);
        Assert.InRange(Used(host) - start, 9.9, 10.1);

        // Shown again and touched once, then left alone: two minutes still count, then nothing.
        host.TapAt(Corner);
        host.WindowShown = true;
        host.Step(200);
        var idle = Used(host) - start;
        // Of the 200 seconds only 120 count, so the difference is 10 + 120 = 130.
        Assert.InRange(idle, 10 + 119.9, 10 + 120.1);

        // A new touch after the idle stretch starts the counting again.
        host.TapAt(Corner);
        host.Step(5);
        Assert.InRange(Used(host) - start, idle + 4.9, idle + 5.2);
    }

    [Fact]
    public void Once_the_day_is_used_up_a_menu_leads_through_the_transition_to_the_break()
    {
        // Three seconds are left and Open takes one of them. After 2.5 more the count is about
        // 900.5, just past the limit of 900, but the menu is still the current scene because the
        // transition has to cover it first.
        var host = Open(SceneNames.MenuMemory, WithLimit(15, 15 * 60 - 3));

        host.Step(2.5);
        Assert.Equal(SceneNames.MenuMemory, host.CurrentScene);
        host.StepUntilScene(SceneNames.Break, 3);
        Assert.Contains("clip: Transition TransitionCover", host.Trace);
    }

    [Fact]
    public void Without_a_limit_nothing_ever_leads_to_the_break()
    {
        // 23 hours are 82800 seconds, less than a full day, so the count is kept as it is and only
        // the limit of 0 holds the break back.
        var host = Open(SceneNames.MainMenu, WithLimit(0, 23 * 60 * 60));
        host.Step(20);
        Assert.Equal(SceneNames.MainMenu, host.CurrentScene);
    }

    [Fact]
    public void Time_running_out_during_a_celebration_lets_the_party_finish_before_the_break()
    {
        var store = WithLimit(15, 0);
        var table = MemoryTable.Open("2x2 Memory", store);
        var host = table.Host;
        var celebration = host.Require(GameSceneFrame.CelebrationCanvasName).RequireComponent<AnimationPlayer>();
        table.FindEveryPair();
        Assert.True(celebration.IsPlaying);

        // Jumps the count to the full limit while the celebration is playing, so the time runs out
        // in the middle of it.
        PlayTimeKeeper.Ledger(host.Runtime).StartTodayAt(15, Today);
        host.StepUntil(() => !celebration.IsPlaying, 5, "the celebration's end");
        Assert.Equal("2x2 Memory", host.CurrentScene);
        Assert.DoesNotContain(host.Trace, l => l == "clip: Transition TransitionCover");

        // The game must lead to the break directly; a scene line for the menu would mean a detour.
        host.StepUntilScene(SceneNames.Break, 4);
        Assert.DoesNotContain($"scene: {SceneNames.MenuMemory}", host.Trace);
    }

    [Fact]
    public void On_the_break_the_back_key_and_a_wrong_answer_stay_and_only_the_right_answer_opens_the_settings()
    {
        var host = Open(SceneNames.Break, WithLimit(15, 15 * 60));
        Assert.True(host.IsShown("SleepingMascot"));

        host.PressKey(Key.Escape);
        host.Step(2);
        Assert.Equal(SceneNames.Break, host.CurrentScene);

        host.Tap(BreakSceneBuilder.SettingsButtonName);
        host.Step(0.5);
        var gate = host.Component<ChildLockScript>();
        var right = gate.sayi1 + gate.sayi2;
        // Picks the tile one above the right one and wraps at ten: for a sum of 7 it is Answer8,
        // for 9 it is Answer0. So it is never the right tile while the sum has one digit.
        host.Tap($"Answer{(right + 1) % 10}");
        host.Step(2);
        Assert.Equal(SceneNames.Break, host.CurrentScene);

        host.Tap($"Answer{right}");
        host.StepUntilScene(SceneNames.Settings, 3);
    }

    [Fact]
    public void The_settings_page_is_not_play_it_shows_what_is_left_and_lifting_the_limit_ends_the_break()
    {
        var host = Open(SceneNames.Settings, WithLimit(15, 15 * 60));
        Assert.Equal("Used up for today", host.Require("PlayTimeLeft").RequireComponent<Platform.UI.TextLabel>().Text);
        host.Step(5);
        Assert.Equal(SceneNames.Settings, host.CurrentScene);
        // Six seconds have passed on this page, counting the one in Open, and the count is still
        // exactly 900.
        Assert.Equal(15 * 60, Used(host));

        // 30 minutes less the 15 already used leave 15, so the same count is no longer used up.
        host.Tap("PlayTime30");
        Assert.Equal("Left today: 15 min", host.Require("PlayTimeLeft").RequireComponent<Platform.UI.TextLabel>().Text);
        Assert.Equal(30, host.Preferences.GetInt(DailyPlayTime.LimitKey));

        // With 15 minutes the day is used up again, and the break comes once the settings are
        // left.
        host.Tap("PlayTime15");
        host.TapAndArrive("Close", SceneNames.StartScene);
        host.StepUntilScene(SceneNames.Break, 3);

        // The first host has ended on the break, so a new one opens the settings with the same
        // preferences, limit and count included.
        host = Open(SceneNames.Settings, host.Preferences);
        host.Tap("PlayTimeOff");
        Assert.Equal("Left today: no limit", host.Require("PlayTimeLeft").RequireComponent<Platform.UI.TextLabel>().Text);
        host.TapAndArrive("Close", SceneNames.StartScene);
        host.Step(5);
        Assert.Equal(SceneNames.StartScene, host.CurrentScene);
    }

    public static TheoryData<string, int, bool> Days => new()
    {
        // the day the count was kept for, days from it to the computer's date, whether the break comes
        { "used up yesterday", 1, false },
        { "used up today, after a restart", 0, true },
        { "used up on a day the clock was then put back from", -1, true },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void A_new_day_starts_afresh_and_neither_a_restart_nor_a_clock_put_back_gives_more_time(string what, int daysLater, bool breakComes)
    {
        // The count is stored for Today and only the calendar differs. One day back, the stored
        // day is the later of the two and is kept, so the break still comes; one day on, the count
        // starts afresh.
        var store = WithLimit(15, 15 * 60, day: Today);
        var host = Open(SceneNames.StartScene, store, new ManualCalendar(Today.AddDays(daysLater)));
        host.Step(3);
        // One comparison covers both outcomes, and the text names the case when it fails.
        Assert.True(breakComes == (host.CurrentScene == SceneNames.Break), what);
    }

    [Fact]
    public void A_restart_keeps_the_days_count()
    {
        var store = WithLimit(60, 0);
        var host = Open(SceneNames.MainMenu, store);
        host.Step(40);
        // The test calls no save. A write at the half minute alone would lose about ten seconds,
        // more than the 1.5 allowed below, so the count must also reach the store around this
        // change of scene.
        host.TapAndArrive("Memory", SceneNames.MenuMemory);
        var before = Used(host);

        var restarted = Open(SceneNames.MainMenu, store);
        Assert.InRange(Used(restarted), before - 1.5, before);
    }
}
