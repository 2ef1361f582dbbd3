/*
 * Covers the start screen's arrival, its settings button and its toast. On arrival the level keys
 * and the play counter are reset. The settings button opens the panel or, once the static
 * SplashScript.hataliAyarlarGirisiSayisi has reached three, shows a refusal in the toast. Tests
 * set that count after the launch and then step the clock to either side of the toast's end.
 */
using BrainGames.Platform.Preferences;
using BrainGames.Settings;
using BrainGames.Shell;

namespace BrainGames.Tests.Shell;

public class StartScreenTests
{
    private const string Refusal = StartGameScript.TooManyWrongAnswers;

    [Fact]
    public void Arriving_stores_the_level_keys_as_one_saves_them_and_clears_the_play_counter()
    {
        // The FtheD key is left out on purpose, to show that arriving creates a missing level key
        // as 1.
        var store = new MemoryPreferencesStore();
        store.SetInt(PreferenceKeys.MemoryLevel, 6);
        store.SetInt(PreferenceKeys.DandDLevel, 4);
        var host = GameTestHost.Create(store);
        StartGameScript.oynamaSayisi = 5;

        host.Launch(SceneNames.StartScene);

        Assert.Equal(1, store.GetInt(PreferenceKeys.MemoryLevel));
        Assert.Equal(1, store.GetInt(PreferenceKeys.FtheDLevel));
        Assert.Equal(1, store.GetInt(PreferenceKeys.DandDLevel));
        Assert.Equal(1, store.SaveCount);
        Assert.Equal(0, StartGameScript.oynamaSayisi);
        // Arriving must not write a sound preference that was never chosen.
        Assert.False(store.HasKey(PreferenceKeys.Sound));
    }

    [Fact]
    public void The_settings_button_brings_up_the_panel_and_its_close_button_takes_it_away()
    {
        var host = GameTestHost.Launch(SceneNames.StartScene, GameTestHost.SoundOn());
        // Two is the highest count that still opens the panel.
        SplashScript.hataliAyarlarGirisiSayisi = 2;

        host.Tap("Settings");
        host.Step(0.5);
        Assert.True(host.IsShown(SettingsPanelParts.PanelName));
        Assert.DoesNotContain(Refusal, host.TextsShown());

        host.Tap("Close");
        host.Step(0.5);
        Assert.False(host.IsShown(SettingsPanelParts.PanelName));
        Assert.Equal(["click", "click"], host.SoundsPlayed);
    }

    [Fact]
    public void After_three_wrong_answers_the_settings_button_shows_the_refusal_for_three_seconds_instead()
    {
        var host = GameTestHost.Launch(SceneNames.StartScene);
        SplashScript.hataliAyarlarGirisiSayisi = 3;

        host.Tap("Settings");
        Assert.Contains(Refusal, host.TextsShown());
        Assert.False(host.IsShown(SettingsPanelParts.PanelName));

        // Checked at 2.8 s and again at 3.1 s, either side of the three-second end.
        host.Step(2.8);
        Assert.Contains(Refusal, host.TextsShown());
        host.Step(0.3);
        Assert.DoesNotContain(Refusal, host.TextsShown());
        Assert.False(host.Component<StartGameScript>().isToast);
    }

    [Fact]
    public void Pressing_settings_again_while_the_refusal_is_up_keeps_it_up_a_full_three_seconds_more()
    {
        var host = GameTestHost.Launch(SceneNames.StartScene);
        SplashScript.hataliAyarlarGirisiSayisi = 3;

        host.Tap("Settings");
        host.Step(2.0);
        host.Tap("Settings");
        // This is 4.8 s after the first tap, so the toast would be gone by now had the second tap
        // not restarted its time.
        host.Step(2.8);
        Assert.Contains(Refusal, host.TextsShown());
        host.Step(0.3);
        Assert.DoesNotContain(Refusal, host.TextsShown());
    }

    [Fact]
    public void A_new_message_replaces_the_old_text_and_the_start_button_hides_it_at_once()
    {
        var host = GameTestHost.Launch(SceneNames.StartScene);
        var screen = host.Component<StartGameScript>();

        // Both messages are sent before a frame runs, so the second must take over the text while
        // the first still has its time left.
        screen.ToastMesaj("first", 3f);
        screen.ToastMesaj("second", 1f);
        host.Frame();
        Assert.Contains("second", host.TextsShown());
        Assert.DoesNotContain("first", host.TextsShown());

        host.Tap("Start");
        // No frame is stepped in between, so the tap itself has to hide the toast.
        Assert.False(host.IsShown(StartSceneBuilder.ToastPanelName));
    }
}
