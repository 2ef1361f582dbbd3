/*
 * Tests the sound and music switches: where the handle rests, how the change is animated, when the
 * preference is stored and how other scenes follow it. Page launches the settings scene and hands
 * back the host, the store and both switches, so a test can start a change by a tap or by calling
 * Switching, step frames, and compare the screen with the stored text. A change is written only
 * when its animation ends, so the tests that expect a stored value first step until then. Progress
 * sits in a static parameter on ToggleSwitch, with a separate one for each switch type.
 */
using System.Numerics;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Preferences;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;
using BrainGames.Settings;
using BrainGames.Shell;
using BrainGames.Tests.PlatformRuntime;

namespace BrainGames.Tests.Settings;

public class SoundAndMusicSwitchTests
{
    /// <summary>
    /// The position is relative to the track, so 0 is its middle, positive is on and negative is
    /// off.
    /// </summary>
    private static float HandleX(toggleSwitchForSound toggle) => toggle.handle.LocalPosition.X;

    private static (HeadlessHost Host, MemoryPreferencesStore Store, toggleSwitchForSound Sound, toggleSwitchForMusic Music) Page(MemoryPreferencesStore? store = null)
    {
        // With no store given the page opens as at a first launch, with neither preference
        // present.
        store ??= new MemoryPreferencesStore();
        var host = GameTestHost.Launch(SceneNames.Settings, store);
        return (host, store, host.Require("SoundSwitch").RequireComponent<toggleSwitchForSound>(), host.Require("MusicSwitch").RequireComponent<toggleSwitchForMusic>());
    }

    [Fact]
    public void A_switch_100_wide_with_a_40_handle_and_an_offset_of_5_rests_25_either_side()
    {
        // Half the track less half the handle less the offset is 50 - 20 - 5 = 25, so the handle
        // rests at 25 when on and -25 when off. The scene is built by hand to fix these sizes.
        var catalogue = new SceneCatalogue();
        catalogue.Add("Fixture", runtime =>
        {
            var canvas = runtime.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var track = runtime.CreateObject("Track", canvas);
            track.AddComponent<RectTransform>().Size = new Vector2(100, 50);
            var image = track.AddComponent<Image>();
            var handle = runtime.CreateObject("Handle", track);
            handle.AddComponent<RectTransform>().Size = new Vector2(40, 40);
            var on = runtime.CreateObject("On", track);
            on.AddComponent<CanvasGroup>();
            var off = runtime.CreateObject("Off", track);
            off.AddComponent<CanvasGroup>();
            var toggle = track.AddComponent<toggleSwitchForSound>();
            (toggle.toggleBgImage, toggle.toggle, toggle.handle, toggle.handleOffset, toggle.onIcon, toggle.offIcon) =
                (image, track.RequireComponent<RectTransform>(), handle, 5f, on, off);
        });
        GameTestHost.ResetProcessValues();
        var host = PlatformRuntime.RuntimeFixture.Host(catalogue).Launch("Fixture");

        var toggle = host.FindComponent<toggleSwitchForSound>()!;
        Assert.Equal((25f, -25f), toggle.HandlePositions);
        // Nothing is switched on here, so the handle starts at the off end.
        Assert.Equal(-25f, toggle.handle.LocalPosition.X);
    }

    [Fact]
    public void At_the_first_launch_both_switches_show_off_and_nothing_sounds()
    {
        var (host, store, sound, music) = Page();

        Assert.False(sound.isOn);
        Assert.False(music.isOn);
        Assert.Equal(sound.HandlePositions.Off, HandleX(sound));
        Assert.True(sound.offIcon.ActiveSelf);
        Assert.False(sound.onIcon.ActiveSelf);
        Assert.Equal(sound.offColorBg, sound.toggleBgImage.Color);
        Assert.Equal(ToggleSwitch<toggleSwitchForSound>.Speed, sound.speed);
        // A tab clicks when sound is on, so silence here shows that the missing preference is
        // treated as off.
        host.Tap("PrivacyTab");
        Assert.Empty(host.SoundsPlayed);
        // Showing the page must not write a default; the key appears only after a switch is used.
        Assert.False(store.HasKey(PreferenceKeys.Sound));
    }

    [Theory]
    [InlineData("False", false)]
    [InlineData("true", false)]
    [InlineData("", false)]
    [InlineData("True", true)]
    public void A_stored_value_shows_the_switch_on_only_when_it_is_exactly_True(string stored, bool shownOn)
    {
        var store = new MemoryPreferencesStore();
        store.SetString(PreferenceKeys.Sound, stored);
        store.SetString(PreferenceKeys.Music, stored);

        var (_, _, sound, music) = Page(store);

        Assert.Equal(shownOn ? sound.HandlePositions.On : sound.HandlePositions.Off, HandleX(sound));
        Assert.Equal(shownOn ? music.HandlePositions.On : music.HandlePositions.Off, music.handle.LocalPosition.X);
        Assert.Equal(shownOn, sound.onIcon.ActiveSelf);
        Assert.Equal(!shownOn, sound.offIcon.ActiveSelf);
        Assert.Equal(shownOn, music.onIcon.ActiveSelf);
        Assert.Equal(!shownOn, music.offIcon.ActiveSelf);
        Assert.Equal(shownOn ? sound.onColorBg : sound.offColorBg, sound.toggleBgImage.Color);
    }

    [Fact]
    public void The_four_steps_of_one_frame_use_four_successive_values_of_the_parameter()
    {
        var (host, _, sound, _) = Page();
        var (onX, offX) = sound.HandlePositions;
        // How far the parameter moves at each step. The background, on icon, off icon and handle
        // each advance it once, in that order. If a step were 0.05, the background would be
        // blended by 0.05, the on icon's alpha would be 0.10, the off icon's 0.85, and the handle
        // 0.20 of the way across.
        var step = ToggleSwitch<toggleSwitchForSound>.Speed * host.FrameTime;

        // Called directly, without a tap, so that exactly one frame of animation has run when the
        // values are compared.
        sound.Switching();
        host.Frame();

        Assert.Equal(Color.Lerp(sound.offColorBg, sound.onColorBg, step), sound.toggleBgImage.Color);
        Assert.Equal(2 * step, sound.onIcon.RequireComponent<CanvasGroup>().Alpha, 5);
        Assert.Equal(1f - 3 * step, sound.offIcon.RequireComponent<CanvasGroup>().Alpha, 5);
        Assert.Equal(offX + (onX - offX) * 4 * step, HandleX(sound), 3);
        Assert.Equal(4 * step, ToggleSwitch<toggleSwitchForSound>.AnimationParameter, 5);
        // Both icons stay active during the change, because one fades in while the other fades
        // out.
        Assert.True(sound.onIcon.ActiveSelf && sound.offIcon.ActiveSelf);
    }

    [Fact]
    public void Switching_on_writes_and_saves_only_when_the_animation_ends_and_the_handle_lands_exactly()
    {
        var (host, store, sound, _) = Page();
        // Taken after the page has opened, so only saves made by the switch are counted.
        var saves = store.SaveCount;

        host.Tap("SoundSwitch");
        Assert.True(sound.IsSwitching);
        // The animation has begun but nothing is stored yet; a change cut short must leave no
        // trace.
        Assert.False(store.HasKey(PreferenceKeys.Sound));
        host.StepUntil(() => !sound.IsSwitching, 1);

        Assert.True(sound.isOn);
        Assert.Equal("True", store.GetString(PreferenceKeys.Sound));
        Assert.Equal(saves + 1, store.SaveCount);
        Assert.Equal(sound.HandlePositions.On, HandleX(sound));
        // The parameter returns to zero at the end, so the next change starts from the beginning,
        // as the second tap below needs.
        Assert.Equal(0f, ToggleSwitch<toggleSwitchForSound>.AnimationParameter);

        host.Tap("SoundSwitch");
        host.StepUntil(() => !sound.IsSwitching, 1);
        Assert.Equal("False", store.GetString(PreferenceKeys.Sound));
        Assert.Equal(saves + 2, store.SaveCount);
        Assert.Equal(sound.HandlePositions.Off, HandleX(sound));
    }

    [Fact]
    public void Two_quick_taps_give_one_animation()
    {
        var (host, store, _, music) = Page();

        host.Tap("MusicSwitch");
        // This tap comes while the first animation is running and is ignored. If it counted, the
        // switch would turn back and "False" would be stored.
        host.Tap("MusicSwitch");
        host.Step(1.0);

        Assert.True(music.isOn);
        Assert.Equal("True", store.GetString(PreferenceKeys.Music));
    }

    [Fact]
    public void Leaving_the_page_mid_animation_leaves_the_preference_unchanged()
    {
        var store = new MemoryPreferencesStore();
        store.SetString(PreferenceKeys.Music, "True");
        var (host, _, _, music) = Page(store);
        Assert.True(music.isOn);

        // The switch is on, so this starts turning it off; had it finished, "False" would have
        // been written.
        music.Switching();
        host.Frame();
        // The page is replaced while the handle is still on its way.
        host.Runtime.RequestLoad(SceneNames.StartScene);
        host.Frame();
        // Extra time after the load, so a late write from the old page would show up in the store.
        host.Step(0.5);

        Assert.Equal(SceneNames.StartScene, host.CurrentScene);
        Assert.Equal("True", store.GetString(PreferenceKeys.Music));
    }

    [Fact]
    public void The_menus_and_games_follow_the_switches_afterwards()
    {
        var (host, store, _, _) = Page();
        host.Tap("SoundSwitch");
        host.Tap("MusicSwitch");
        // Time for both animations to finish together; each has its own parameter, so neither
        // speeds up the other.
        host.Step(0.5);
        Assert.Equal("True", store.GetString(PreferenceKeys.Sound));
        Assert.Equal("True", store.GetString(PreferenceKeys.Music));

        host.TapAndArrive("Close", SceneNames.StartScene);
        // Drops the sounds made so far, so the list below holds only the start button's click and
        // then the menu's music.
        host.Audio.Clear();
        host.TapAndArrive("Start", SceneNames.MainMenu);
        Assert.Equal(["click", "music"], host.SoundsPlayed);
        Assert.True(host.Require("FonMusic").RequireComponent<BrainGames.Platform.Audio.AudioSource>().IsPlaying);
    }

    [Fact]
    public void The_menu_music_ends_with_its_scene_and_does_not_follow_into_the_settings_page()
    {
        var host = GameTestHost.Launch(SceneNames.MainMenu, GameTestHost.SoundOn(music: true));
        // The reference is kept from the old scene, so the source can still be asked whether it
        // plays after that scene is gone.
        var music = host.Require("FonMusic").RequireComponent<BrainGames.Platform.Audio.AudioSource>();
        Assert.True(music.IsPlaying);
        var gate = host.Component<ChildLockScript>();
        host.Tap("Settings");
        host.Step(0.5);

        host.TapAndArrive($"Answer{gate.sayi1 + gate.sayi2}", SceneNames.Settings);

        Assert.False(music.IsPlaying);
        // The settings page has no music object of its own under that name, so nothing carries on
        // in its place.
        Assert.Null(host.Find("FonMusic"));
    }
}
