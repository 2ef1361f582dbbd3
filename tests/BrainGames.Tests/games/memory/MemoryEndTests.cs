/*
 * Plays boards to the end and leaves them at different moments. MemoryTable picks the pairs, so
 * the tests can complete a board or make a mistake on purpose. An attempt is judged one second
 * after its second tap, and the picks are free again after 2.2 seconds, which is why the waits
 * between attempts are 2.3. The last pair instead starts the celebration, stores the next level
 * and, ten seconds later, opens the memory menu. Frames are stepped by hand against the host's
 * clock, so nothing waits in real time.
 */
using BrainGames.Games.Frame;
using BrainGames.Games.Memory;
using BrainGames.Platform.Effects;
using BrainGames.Platform.Input;
using BrainGames.Platform.Preferences;
using BrainGames.Shell;

namespace BrainGames.Tests.Games.Memory;

/// <summary>The last pair, the celebration, the way back to the menu, and the ways out at any moment.</summary>
public class MemoryEndTests
{
    // Each board stores the number of the next one in the menu's order; the last starts again at one.
    public static TheoryData<string, int> EveryBoardWithTheNumberItStores() => new()
    {
        { "2x2 Memory", 2 },
        { "2x4 Memory", 3 },
        { "3x4 Memory", 4 },
        { "4x4 Memory", 5 },
        { "4x5 Memory", 6 },
        { "4x6 Memory", 7 },
        { "4x7 Memory", 1 },
    };

    [Theory]
    [MemberData(nameof(EveryBoardWithTheNumberItStores))]
    public void Finding_every_pair_stores_and_saves_the_next_boards_number(string scene, int stored)
    {
        var preferences = GameTestHost.SoundOn();
        var table = MemoryTable.Open(scene, preferences);

        // The wait after the last pair is only 1.1 seconds, so the number must be stored when the
        // celebration starts, not when the menu opens.
        table.FindEveryPair();

        Assert.Equal(stored, preferences.GetInt(PreferenceKeys.MemoryLevel));
        // One save for the whole game: neither opening the board nor an earlier pair may save.
        Assert.Equal(1, preferences.SaveCount);
    }

    [Theory]
    [InlineData("2x2 Memory")]
    [InlineData("4x7 Memory")]
    public void The_last_pair_celebrates_once_and_the_memory_menu_opens_ten_seconds_later(string scene)
    {
        // Sound has to be on, since the fanfare is one of the signs counted below.
        var preferences = GameTestHost.SoundOn();
        var table = MemoryTable.Open(scene, preferences);
        var host = table.Host;
        var fireworks = host.Require(GameSceneFrame.FireworksName).RequireComponent<ParticleEffect>();
        var transition = host.Component<LevelLoader>().transition;

        // Stops one pair short, so that the checks after the loop see a board with a single pair
        // left and no celebration yet.
        for (var i = 0; i < table.Pairs - 1; i++)
        {
            var (a, b) = table.FoundPair();
            table.Tap(a);
            table.Tap(b);
            host.Step(2.3);
        }
        Assert.False(host.IsShown(GameSceneFrame.BadgeName));
        Assert.DoesNotContain("fanfare", host.SoundsPlayed);
        var (x, y) = table.FoundPair();
        table.Tap(x);
        table.Tap(y);
        // The last pair is judged one second after the tap; the extra 0.02 lets the frame that
        // does it go by.
        var start = host.Clock.Time;
        while (host.Clock.Time < start + 1.0 + 0.02) host.Frame();
        var celebrated = host.Clock.Time;

        Assert.Equal(1, host.SoundsPlayed.Count(s => s == "fanfare"));
        Assert.Equal(1, fireworks.PlayCount);
        Assert.Contains(host.Trace, l => l == $"clip: {GameSceneFrame.CelebrationCanvasName} {GameSceneFrame.CelebrationClipName}");
        host.Step(2.0);
        Assert.True(host.IsShown(GameSceneFrame.BadgeName));
        Assert.True(host.IsShown(GameSceneFrame.MascotName));

        // The count is taken during the celebration and must stand still until 9.9 seconds. By
        // 10.1 the cover trigger has been set, so the change begins within 0.2 seconds of the
        // expected moment.
        var triggers = transition.TriggerCount;
        while (host.Clock.Time < celebrated + 9.9) host.Frame();
        Assert.Equal(triggers, transition.TriggerCount);
        Assert.Equal(scene, host.CurrentScene);
        while (host.Clock.Time < celebrated + 10.1) host.Frame();
        Assert.Equal(LevelLoader.CoverTrigger, transition.LastTrigger);
        // The trigger only starts the transition; the menu itself may take up to 2 seconds more.
        host.StepUntilScene(SceneNames.MenuMemory, 2);
        // Counted again after leaving, because a celebration that ran twice could have started
        // during the wait.
        Assert.Equal(1, host.SoundsPlayed.Count(s => s == "fanfare"));
        Assert.Equal(1, host.Trace.Count(l => l == $"clip: {GameSceneFrame.CelebrationCanvasName} {GameSceneFrame.CelebrationClipName}"));
    }

    public enum Moment { NoPick, FirstPick, Checking, Finished }

    public enum WayOut { BackKey, BackButton, HomeButton }

    /// <summary>
    /// Crosses the 4 moments with the 3 ways out into 12 cases; a new value in either enum joins in
    /// by itself.
    /// </summary>
    public static TheoryData<Moment, WayOut> EveryMomentAndWayOut()
    {
        var data = new TheoryData<Moment, WayOut>();
        foreach (var moment in Enum.GetValues<Moment>())
            foreach (var way in Enum.GetValues<WayOut>())
                data.Add(moment, way);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryMomentAndWayOut))]
    public void The_back_key_and_the_back_button_lead_to_the_memory_menu_and_home_to_the_main_menu_at_any_moment(Moment moment, WayOut way)
    {
        var table = MemoryTable.OpenWithSound("2x2 Memory");
        var host = table.Host;
        // NoPick has no case because the freshly opened board already is that moment.
        switch (moment)
        {
            case Moment.FirstPick:
                table.Tap(0);
                break;
            case Moment.Checking:
                var (a, b) = table.WrongPair();
                table.Tap(a);
                table.Tap(b);
                // Half a second after the second tap the pair is not judged yet, so the exit comes
                // in the middle of the check.
                host.Step(0.5);
                break;
            case Moment.Finished:
                table.FindEveryPair();
                // About 3 seconds into the celebration, well before the automatic return at ten,
                // so the menu can only come from the way out being tested.
                host.Step(3.0);
                break;
        }
        // Drops the sounds of the taps and the fanfare, leaving only what the way out itself
        // plays.
        host.Audio.Clear();

        switch (way)
        {
            case WayOut.BackKey: host.PressKey(Key.Escape); break;
            case WayOut.BackButton: host.Tap(GameSceneFrame.BackName); break;
            case WayOut.HomeButton: host.Tap(MemoryBoardBuilder.HomeName); break;
        }

        // Only the home button clicks; the back key and the back button are silent.
        Assert.Equal(way == WayOut.HomeButton ? ["click"] : [], host.SoundsPlayed);
        host.StepUntilScene(way == WayOut.HomeButton ? SceneNames.MainMenu : SceneNames.MenuMemory, 2);
    }

    [Fact]
    public void With_sound_off_nothing_is_heard_and_everything_else_happens()
    {
        var preferences = new MemoryPreferencesStore();
        // The stored value reads the other way round: "true" under the Sound key means muted.
        preferences.SetString(PreferenceKeys.Sound, "true");
        var table = MemoryTable.Open("2x2 Memory", preferences);
        var host = table.Host;

        // A wrong pair comes first so that its sound, too, has had its occasion to be heard before
        // the list is checked.
        var (a, b) = table.WrongPair();
        table.Tap(a);
        table.Tap(b);
        host.Step(2.3);
        Assert.True(table.ShowsBack(a));
        table.FindEveryPair();
        host.Step(2.0);

        Assert.Empty(host.SoundsPlayed);
        Assert.True(host.IsShown(GameSceneFrame.BadgeName));
        Assert.Equal(2, preferences.GetInt(PreferenceKeys.MemoryLevel));
        // The home button clicks when sound is on, so it is tried here as well.
        host.Tap(MemoryBoardBuilder.HomeName);
        Assert.Empty(host.SoundsPlayed);
        host.StepUntilScene(SceneNames.MainMenu, 2);
    }
}
