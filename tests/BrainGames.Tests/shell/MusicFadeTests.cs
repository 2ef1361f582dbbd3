/*
 * Records the music's volume on each frame from the tap on a category until the scene changes,
 * then judges the shape of that curve and the volume in the next scene.
 */
using BrainGames.Platform.Audio;
using BrainGames.Shell;

namespace BrainGames.Tests.Shell;

/// <summary>The menus' music fades out over the transition that takes its scene away, and the next scene's starts at its own level.</summary>
public class MusicFadeTests
{
    [Fact]
    public void While_the_transition_covers_the_screen_the_music_fades_to_nothing_and_the_next_menu_plays_its_own_in_full()
    {
        var host = GameTestHost.Launch(SceneNames.MainMenu, GameTestHost.SoundOn(music: true));
        var music = host.Require("FonMusic").RequireComponent<AudioSource>();
        var full = music.Volume;
        Assert.True(music.IsPlaying);

        host.Tap("Puzzles");
        var volumes = new List<float>();
        // The limit of 200 samples ends the loop if the scene never changes, and the scene check
        // below then fails.
        while (host.CurrentScene == SceneNames.MainMenu && volumes.Count < 200)
        {
            // Sampled before the frame runs, so the last entry is the volume just before the old
            // scene goes.
            volumes.Add(music.Volume);
            host.Frame();
        }

        Assert.Equal(SceneNames.MenuPuzzles, host.CurrentScene);
        for (var i = 1; i < volumes.Count; i++) Assert.True(volumes[i] <= volumes[i - 1], $"the music grows again at frame {i}");
        Assert.True(volumes[^1] < 0.1f * full, $"the music is still at {volumes[^1]:F2} of {full:F2} when its scene goes");
        // A sudden cut would also end near zero, so the middle sample must still be above a fifth
        // of full volume.
        Assert.True(volumes[volumes.Count / 2] > 0.2f * full, "the music was cut, not faded");

        host.Step(0.5);
        // Looked up again because the new scene has its own FonMusic object.
        var next = host.Require("FonMusic").RequireComponent<AudioSource>();
        Assert.Equal(full, next.Volume);
        Assert.Contains("music", host.SoundsPlayed);
    }
}
