/*
 * Runs scenes on a headless host and asks a RedrawCheck, frame after frame, whether the current
 * draw list needs drawing. One test builds its own scene from a picture and a button, the other
 * takes the start screen; both step the host by a second before the first question. Each test
 * keeps a single RedrawCheck throughout, because its answer depends on the frames it has already
 * been given.
 */
using BrainGames.Art;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Raylib;
using BrainGames.Shell;

namespace BrainGames.Tests.Window;

/// <summary>
/// Which frames the window draws, decided on the real draw lists of a headless host: a screen at
/// rest is left alone, anything a child does and every step of the idle motions is drawn at once.
/// </summary>
public class RedrawCheckTests
{
    private const string StillScene = "Still fixture";

    [Fact]
    public void A_screen_where_nothing_moves_is_not_drawn_again_and_a_tap_on_it_is_drawn_in_the_same_frame()
    {
        GameTestHost.ResetProcessValues();
        var catalogue = GameCatalogue.Create(GameTestHost.Adverts).Add(StillScene, runtime =>
        {
            var parts = new SceneParts(runtime);
            // A background changing colour would make the frames differ, and the 50 undrawn frames
            // asserted below could not hold.
            parts.Camera(changingColour: false);
            var canvas = parts.Canvas("StillCanvas");
            parts.Picture(canvas, "Picture", GameArt.Star, -400, 0, 200, 200);
            parts.Button(canvas, "Tap", GameArt.PlayButton, 300, 0, 360);
        });
        var host = new HeadlessHost(catalogue).Launch(StillScene);
        var check = new RedrawCheck();
        var screen = host.Services.Screen;
        host.Step(1.0);

        Assert.True(DrawnFixture.Frame(host, check), "the first frame is drawn");
        for (var i = 0; i < 50; i++) Assert.False(DrawnFixture.Frame(host, check), $"frame {i} of a still screen was drawn again");

        host.PointerDown(host.Require("Tap"));
        // Asked straight after the press, with no further frame run in between, so the press has
        // to show in the draw list already.
        var pressDrawn = check.NeedsDrawing(host.Loop.DrawList, screen);
        Assert.True(pressDrawn, "the press was not drawn in the frame it happened");
    }

    [Fact]
    public void On_the_resting_start_screen_every_frame_is_drawn_while_the_mascot_moves_and_a_press_at_once()
    {
        var host = GameTestHost.Launch(SceneNames.StartScene);
        var check = new RedrawCheck();
        host.Step(1.0);
        var drawn = 0;
        const int frames = 240;
        for (var i = 0; i < frames; i++)
            if (DrawnFixture.Frame(host, check)) drawn++;
        // All 240 must be drawn: one skipped frame gives 239 and fails.
        Assert.Equal(frames, drawn);

        host.PointerDown(host.Require("Start"));
        Assert.True(check.NeedsDrawing(host.Loop.DrawList, host.Services.Screen), "the press on the play button was not drawn at once");
    }
}
