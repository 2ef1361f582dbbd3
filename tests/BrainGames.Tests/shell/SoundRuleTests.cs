/*
 * Pins down how the stored sound preference decides whether a press is heard. The tests fill an
 * in-memory store, or leave it empty, launch a scene on it and read the host's list of sounds
 * played.
 */
using BrainGames.Platform.Preferences;
using BrainGames.Shell;

namespace BrainGames.Tests.Shell;

public class SoundRuleTests
{
    [Theory]
    [InlineData("True", true)]
    [InlineData("true", false)]
    [InlineData("TRUE", false)]
    [InlineData("True ", false)]
    [InlineData("False", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_the_exact_text_True_lets_the_click_sound(string? stored, bool heard)
    {
        var store = new MemoryPreferencesStore();
        // A null row leaves the key out altogether, which is a different case from the empty text
        // stored by the row before it.
        if (stored is not null) store.SetString(PreferenceKeys.Sound, stored);
        var host = GameTestHost.Launch(SceneNames.StartScene, store);

        host.Tap("Start");

        Assert.Equal(heard, host.SoundsPlayed.Contains("click"));
    }

    [Fact]
    public void The_preference_is_read_again_at_every_press()
    {
        var store = new MemoryPreferencesStore();
        var host = GameTestHost.Launch(SceneNames.MenuMemory, store);
        var menu = host.Component<MenuMemoryScript>();

        // Three presses meet a missing key, then "True", then "False". The single click expected
        // is the second one's, so a value remembered from an earlier press would show.
        menu.SoundCheck();
        store.SetString(PreferenceKeys.Sound, "True");
        menu.SoundCheck();
        store.SetString(PreferenceKeys.Sound, "False");
        menu.SoundCheck();

        Assert.Equal(["click"], host.SoundsPlayed);
    }

    [Fact]
    public void Nothing_stored_means_no_click_and_no_music_anywhere()
    {
        var host = GameTestHost.Launch(SceneNames.StartScene);

        host.TapAndArrive("Start", SceneNames.MainMenu);
        host.TapAndArrive("Puzzles", SceneNames.MenuPuzzles);
        host.TapAndArrive("Back", SceneNames.MainMenu);

        // Covers three presses and the arrivals between them.
        Assert.Empty(host.SoundsPlayed);
    }
}
