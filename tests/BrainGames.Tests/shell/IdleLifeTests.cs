/*
 * Samples the start screen frame by frame to check its idle motion: the mascot's bob and blink and
 * the play button's breathing. Drawn picks an object's sprite from the current frame, and the
 * tests gather heights and widths into lists whose extremes and frame-to-frame steps are then
 * judged. One test watches the settled screen, the other starts at the launch to include the
 * pop-in.
 */
using BrainGames.Art;
using BrainGames.Platform.Rendering;
using BrainGames.Shell;

namespace BrainGames.Tests.Shell;

public class IdleLifeTests
{
    private const int FramesWatched = 240;

    [Fact]
    public void On_the_waiting_start_screen_the_mascot_bobs_and_blinks_and_the_play_button_breathes_without_jumping_or_moving_its_tap_place()
    {
        var host = GameTestHost.Launch(SceneNames.StartScene);
        var mascotHeights = new List<float>();
        var startSizes = new List<float>();
        var blinkingFrames = 0;
        for (var i = 0; i < FramesWatched; i++)
        {
            host.Frame();
            var mascot = Drawn(host, "Mascot");
            mascotHeights.Add(mascot.Center.Y);
            if (ReferenceEquals(mascot.Sprite, GameArt.MascotBlinking)) blinkingFrames++;
            else Assert.Same(GameArt.Mascot, mascot.Sprite);
            startSizes.Add(Drawn(host, "Start").Size.X);
        }

        var scale = host.Services.Screen.CanvasScaleFactor;
        // Bounded on both sides: too little travel means the mascot stands still, too much means
        // it leaps. The drawn heights are pixels, so BobHeight is scaled to match.
        Assert.InRange(mascotHeights.Max() - mascotHeights.Min(), IdleLife.BobHeight * scale, 2.2f * IdleLife.BobHeight * scale);
        // Eyes shut for a moment, open most of the time.
        Assert.InRange(blinkingFrames, 1, FramesWatched / 10);
        // The average of the breathing widths stands for the resting size. Neighbouring frames may
        // differ by less than 1% of it.
        var restSize = startSizes.Average();
        Assert.InRange(startSizes.Max() / startSizes.Min(), 1f + IdleLife.BreathDepth, 1f + 2.5f * IdleLife.BreathDepth);
        for (var i = 1; i < startSizes.Count; i++)
            Assert.True(MathF.Abs(startSizes[i] - startSizes[i - 1]) < 0.01f * restSize, $"the play button jumped at frame {i}");
        // Breathing is only drawn: where the button takes taps stays put, and scripts are told it once.
        Assert.Single(host.Trace, l => l.StartsWith("button: Start ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_button_pops_in_first_and_breathes_from_its_resting_size_after_and_a_breathing_button_still_starts_the_game()
    {
        var host = GameTestHost.Create();
        host.Launch(SceneNames.StartScene);
        var sizes = new List<float>();
        for (var i = 0; i < 90; i++)
        {
            host.Frame();
            // The button may not be drawn in the first frames, where Drawn would throw, so its
            // width is recorded as 0.
            sizes.Add(host.IsShown("Start") ? Drawn(host, "Start").Size.X : 0f);
        }
        // The pop grows it from nothing past its size and back, then breathing takes over smoothly.
        var popTop = sizes.Take(30).Max();
        var rest = sizes[^1];
        Assert.True(popTop > sizes[^1], "the pop-in overshoots before the breathing settles in");
        // Starts at frame 40 to leave out the pop-in, whose fast growth would break the 1% limit.
        for (var i = 40; i < sizes.Count; i++)
            Assert.True(MathF.Abs(sizes[i] - sizes[i - 1]) < 0.01f * rest, $"the play button jumped at frame {i}");

        host.TapAndArrive("Start", SceneNames.MainMenu);
        Assert.Equal(SceneNames.MainMenu, host.CurrentScene);
    }

    /// <summary>
    /// Exactly one sprite must match; none or two make Single throw and fail the test.
    /// </summary>
    private static DrawCommand Drawn(BrainGames.Platform.Hosting.HeadlessHost host, string name) =>
        host.Drawn.Single(c => c.ObjectName == name && c.Kind == DrawKind.Sprite);
}
