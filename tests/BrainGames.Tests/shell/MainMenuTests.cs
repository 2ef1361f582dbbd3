/*
 * Covers what the main menu does besides opening scenes: the silent way back, the values it
 * readies on each visit, when music starts, the settings panel and the button sizes. Two tests
 * change a static counter first and then travel between scenes, so that the reset done on arrival
 * can be seen.
 */
using BrainGames.Platform.Input;
using BrainGames.Settings;
using BrainGames.Shell;

namespace BrainGames.Tests.Shell;

public class MainMenuTests
{
    [Fact]
    public void The_back_key_goes_to_the_start_screen_silently_which_clears_the_play_counter()
    {
        var host = GameTestHost.Launch(SceneNames.MainMenu, GameTestHost.SoundOn());
        // Set to something other than 0 so that the clearing on the start screen shows.
        StartGameScript.oynamaSayisi = 1;

        host.PressKey(Key.Escape);
        host.StepUntilScene(SceneNames.StartScene, 3);

        Assert.Empty(host.SoundsPlayed);
        Assert.Equal(0, StartGameScript.oynamaSayisi);
    }

    [Fact]
    public void Every_visit_readies_seven_drag_and_drop_items()
    {
        var host = GameTestHost.Launch(SceneNames.MainMenu);
        Assert.Equal(7, MenuScript.dragDropCount);

        // A changed value tells a fresh reset on the second visit from a 7 left over from the
        // first.
        MenuScript.dragDropCount = 2;
        host.TapAndArrive("DragAndDrop", SceneNames.MenuDandD);
        host.TapAndArrive("Back", SceneNames.MainMenu);

        Assert.Equal(7, MenuScript.dragDropCount);
    }

    [Fact]
    public void Music_starts_on_arrival_only_when_switched_on_and_a_later_switch_waits_for_the_next_arrival()
    {
        var store = GameTestHost.SoundOn();
        var host = GameTestHost.Launch(SceneNames.MainMenu, store);
        Assert.DoesNotContain("music", host.SoundsPlayed);

        // The preference changes while the menu is open. Two seconds of silence show that it is
        // read on arrival and not watched.
        store.SetString(PreferenceKeys.Music, "True");
        host.Step(2.0);
        Assert.DoesNotContain("music", host.SoundsPlayed);

        host.TapAndArrive("Memory", SceneNames.MenuMemory);
        Assert.Single(host.SoundsPlayed, s => s == "music");
        host.TapAndArrive("Back", SceneNames.MainMenu);
        // One start came from the memory menu and one from the return here, which makes two.
        Assert.Equal(2, host.SoundsPlayed.Count(s => s == "music"));
    }

    [Fact]
    public void The_settings_button_slides_up_the_grown_ups_panel_without_a_click()
    {
        var host = GameTestHost.Launch(SceneNames.MainMenu, GameTestHost.SoundOn());

        host.Tap("Settings");
        host.Step(0.5);

        Assert.True(host.IsShown(SettingsPanelParts.PanelName));
        Assert.Empty(host.SoundsPlayed);
    }

    [Fact]
    public void Every_button_a_child_presses_is_at_least_160_units_square()
    {
        var host = GameTestHost.Launch(SceneNames.MainMenu);
        var scale = host.Services.Screen.CanvasScaleFactor;

        foreach (var name in new[] { "Puzzles", "Memory", "DragAndDrop", "FindTheDifference", "Back", "Settings" })
        {
            var size = host.SizeOf(name) / scale;
            Assert.True(size.X >= 160 && size.Y >= 160, $"{name} is {size}");
        }
    }
}
