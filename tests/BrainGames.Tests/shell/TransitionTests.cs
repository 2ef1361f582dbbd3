/*
 * Checks the passage from one scene to the next through LevelLoader: a disc grows over the view,
 * the scene loads about a second after the request, and the disc then shrinks away. Requests go
 * straight to SelectLevel, and host time is advanced frame by frame, so the timing does not hang
 * on the speed of the machine. The other cases ask repeatedly, ask for different scenes, or ask
 * for a scene that is missing.
 */
using BrainGames.Shell;

namespace BrainGames.Tests.Shell;

public class TransitionTests
{
    [Fact]
    public void The_overlay_covers_the_view_before_the_next_scene_loads_one_second_later()
    {
        var host = GameTestHost.Launch(SceneNames.StartScene);
        Assert.False(host.IsShown("TransitionDisc"));
        var loader = host.Component<LevelLoader>();
        var asked = host.Clock.Time;

        loader.SelectLevel(SceneNames.MainMenu);
        // The old scene must still be current once the disc has reached the corners, otherwise the
        // change would be seen.
        host.StepUntil(() => host.SizeOf("TransitionDisc").X >= 2203, 1.0, "disc covering the corners");
        Assert.Equal(SceneNames.StartScene, host.CurrentScene);

        host.StepUntilScene(SceneNames.MainMenu, 2);
        // Time moves in whole frames, so the load is allowed to land slightly to either side of
        // one second.
        Assert.InRange(host.Clock.Time - asked, 0.98, 1.03);
        // The new scene opens covered and uncovers itself.
        Assert.True(host.IsShown("TransitionDisc"));
        host.Step(1.0);
        Assert.False(host.IsShown("TransitionDisc"));
    }

    [Fact]
    public void Asking_every_frame_gives_one_load_one_second_after_the_first_ask()
    {
        var host = GameTestHost.Launch(SceneNames.StartScene);
        var loader = host.Component<LevelLoader>();
        var loadsBefore = host.Runtime.LoadCount;
        var asked = host.Clock.Time;

        var coveredBeforeLoad = false;
        while (host.CurrentScene == SceneNames.StartScene)
        {
            loader.SelectLevel(SceneNames.MainMenu);
            // Overwritten on each pass, so after the loop it holds the state just before the frame
            // that loaded. An overlay restarted by each request would still be small then, and the
            // flag would be false.
            coveredBeforeLoad = host.SizeOf("TransitionDisc").X >= 2203;
            host.Frame();
        }

        Assert.True(coveredBeforeLoad, "the overlay kept starting over and never covered the view");

        Assert.Equal(loadsBefore + 1, host.Runtime.LoadCount);
        Assert.InRange(host.Clock.Time - asked, 0.98, 1.03);
        // A load left waiting by one of the repeated requests would come up within these two
        // seconds and raise the count.
        host.Step(2.0);
        Assert.Equal(loadsBefore + 1, host.Runtime.LoadCount);
    }

    [Fact]
    public void Of_two_scenes_asked_for_the_first_one_asked_is_the_one_that_loads()
    {
        var host = GameTestHost.Launch(SceneNames.StartScene);
        var loader = host.Component<LevelLoader>();

        loader.SelectLevel(SceneNames.MenuMemory);
        loader.SelectLevel(SceneNames.MenuPuzzles);
        // One rival request comes in the same frame as the first and another a frame later;
        // neither may replace it.
        host.Frame();
        loader.SelectLevel(SceneNames.MainMenu);
        host.Step(1.5);

        Assert.Equal(SceneNames.MenuMemory, host.CurrentScene);
    }

    [Fact]
    public void While_the_overlay_covers_the_scene_that_will_load_is_foreseen_and_after_the_load_none_is()
    {
        var host = GameTestHost.Launch(SceneNames.StartScene);
        var loader = host.Component<LevelLoader>();
        Assert.Null(host.Runtime.ForeseenScene);

        loader.SelectLevel(SceneNames.MenuMemory);
        host.Frame();
        // This later request must not change which scene is foreseen, just as it does not change
        // which one loads.
        loader.SelectLevel(SceneNames.MenuPuzzles);
        host.Step(0.5);
        Assert.Equal(SceneNames.MenuMemory, host.Runtime.ForeseenScene);

        host.StepUntilScene(SceneNames.MenuMemory, 2);
        Assert.Null(host.Runtime.ForeseenScene);
    }

    [ProblemsExpected]
    [Fact]
    public void A_scene_that_does_not_exist_yet_leaves_one_line_and_the_screen_as_it_was()
    {
        var host = GameTestHost.Launch(SceneNames.MenuPuzzles);
        var loader = host.Component<LevelLoader>();

        loader.SelectLevel("5x5 Puzzle");
        host.Step(2.0);
        // Asking a second time shows that the problem is reported once per missing scene name and
        // not once per request.
        loader.SelectLevel("5x5 Puzzle");
        host.Step(2.0);

        Assert.Equal(SceneNames.MenuPuzzles, host.CurrentScene);
        var line = Assert.Single(host.Problems);
        Assert.Contains("\"5x5 Puzzle\"", line);
        // Uncovered again, so the menu can still be used.
        Assert.False(host.IsShown("TransitionDisc"));
        host.TapAndArrive("Back", SceneNames.MainMenu);
    }
}
