/*
 * Launches scenes in a headless host, taps a named character or title, and checks the drawing and
 * the sound log around the tap. No state passes between the tests, because each makes its own
 * host. Where giggles are counted, the sound log is cleared after the launch, so that only what
 * the taps cause remains in it. Drawn and Giggle look up an object by name, one to read its pose
 * and the other to reach the audio source behind its TapJoy.
 */
using BrainGames.Platform.Audio;
using BrainGames.Shell;
using BrainGames.Sound;

namespace BrainGames.Tests.Shell;

/// <summary>The characters and titles of the start screen and the menus answer a tap, and then rest as they were.</summary>
public class TapJoyTests
{
    /// <summary>
    /// The last value tells whether the sprite must change during the bounce. Only the mascot rows
    /// ask for it, as titles and headers have no face to wink with.
    /// </summary>
    public static TheoryData<string, string, bool> Pictures => new()
    {
        { SceneNames.StartScene, "Mascot", true },
        { SceneNames.StartScene, "Title", false },
        { SceneNames.MainMenu, "Mascot", true },
        { SceneNames.MenuPuzzles, "Header", false },
        { SceneNames.MenuFtheD, "Header", false },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_tap_gives_a_giggling_bounce_and_a_wink_where_there_is_a_face_then_all_rests_as_before(string scene, string name, bool winks)
    {
        var host = GameTestHost.Launch(scene);
        // The pose to return to is read after a second of play and before the tap. Anything still
        // moving at that moment would show up as a difference at the end.
        host.Step(1.0);
        var rest = Drawn(host, name);
        var sceneBefore = host.CurrentScene;

        host.Tap(name);
        var sprites = new HashSet<string>();
        var moved = false;
        // The pose is sampled on each frame, since at a single moment it could happen to match the
        // resting one.
        for (var t = 0.0; t < TapJoy.Seconds; t += host.FrameTime)
        {
            host.Frame();
            var now = Drawn(host, name);
            sprites.Add(now.Sprite!.Name);
            moved |= now.Size != rest.Size || Math.Abs(now.Center.Y - rest.Center.Y) > 3f || Math.Abs(now.RotationDegrees - rest.RotationDegrees) > 1f;
        }
        host.Step(0.5);

        Assert.True(moved, $"{name} did not move when tapped");
        // One sprite name throughout means no wink, two or more mean there was one.
        Assert.Equal(winks, sprites.Count > 1);
        var after = Drawn(host, name);
        Assert.Equal(rest.Size, after.Size);
        Assert.Equal(rest.RotationDegrees, after.RotationDegrees, 3);
        Assert.Equal(sceneBefore, host.CurrentScene);
        Assert.Empty(host.SoundsPlayed);
    }

    public static TheoryData<string, string, bool> Giggles => new()
    {
        { SceneNames.StartScene, "Mascot", true },
        { SceneNames.StartScene, "Title", true },
        { SceneNames.Splash, "Mascot", true },
        { SceneNames.MainMenu, "Mascot", true },
        { SceneNames.MenuMemory, "Header", true },
        { SceneNames.StartScene, "Mascot", false },
        { SceneNames.MainMenu, "Mascot", false },
        { SceneNames.MenuDandD, "Header", false },
    };

    [Theory]
    [MemberData(nameof(Giggles))]
    public void A_tap_giggles_once_when_sounds_may_play_and_is_silent_when_they_may_not(string scene, string name, bool soundOn)
    {
        var host = GameTestHost.Create(soundOn ? GameTestHost.SoundOn() : null);
        host.Launch(scene);
        host.Step(0.6);
        host.Audio.Clear();

        host.Tap(name);
        host.Step(0.2);

        Assert.Equal(soundOn ? ["giggle"] : [], host.SoundsPlayed);
    }

    [Fact]
    public void Quick_taps_on_every_character_of_a_screen_restart_one_giggle_instead_of_piling_up()
    {
        var host = GameTestHost.Launch(SceneNames.StartScene, GameTestHost.SoundOn());
        host.Audio.Clear();

        // Three rounds over two names give the six taps expected below, two frames apart.
        for (var i = 0; i < 3; i++)
            foreach (var name in new[] { "Mascot", "Title" })
            {
                host.Tap(name);
                host.Frames(2);
            }

        Assert.Equal(Enumerable.Repeat("giggle", 6), host.SoundsPlayed);
        var mascot = Giggle(host, "Mascot");
        // Both names lead to the same audio source, so its play count is the total for the whole
        // screen.
        Assert.Same(mascot, Giggle(host, "Title"));
        Assert.Equal(6, mascot.PlayCount);
        Assert.Same(GameSounds.Giggle, mascot.Clip);
    }

    private static AudioSource Giggle(Platform.Hosting.HeadlessHost host, string name) =>
        host.Require(name).RequireComponent<TapJoy>().giggleSound!.RequireComponent<AudioSource>();

    /// <summary>
    /// Takes the latest command with this name and throws when there is none, so a character that
    /// is not drawn fails here.
    /// </summary>
    private static Platform.Rendering.DrawCommand Drawn(Platform.Hosting.HeadlessHost host, string name) => host.Drawn.Last(c => c.ObjectName == name);
}
