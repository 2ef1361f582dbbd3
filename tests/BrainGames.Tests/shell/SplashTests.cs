/*
 * Times the splash scene from launch to the start screen and checks that it leaves once, clears
 * the wrong-answer count and ignores the back key. Arrival is measured on the game clock, and the
 * load count tells whether the scene was left more than once.
 */
using BrainGames.Platform.Hosting;
using BrainGames.Shell;
using BrainGames.Tests.PlatformRuntime;

namespace BrainGames.Tests.Shell;

public class SplashTests
{
    [Fact]
    public void The_start_screen_arrives_about_three_seconds_after_launch_with_the_title_shown_till_then()
    {
        var host = GameTestHost.Create();
        host.Launch(GameCatalogue.LaunchScene);

        host.Step(1.9);
        Assert.True(host.IsShown("Title"));
        Assert.False(host.IsShown("TransitionDisc"));
        // Now 1.9 + 0.95 = 2.85 s after launch, shortly before the scene changes.
        host.Step(0.95);
        Assert.True(host.SizeOf("TransitionDisc").X >= 2203, "the overlay covers the title before the start screen comes");
        host.StepUntilScene(SceneNames.StartScene, 5);

        Assert.InRange(host.Clock.Time, 2.95, 3.1);
        // One load for the splash and one for the start screen.
        Assert.Equal(2, host.Runtime.LoadCount);
        Assert.Contains("scene: StartScene", host.Trace);
    }

    [Fact]
    public void A_long_first_frame_still_leaves_only_once()
    {
        GameTestHost.ResetProcessValues();
        // LongestFrame equals the frame time so that the 2.5 s step is taken whole. Two such
        // frames make 5 s, well past the splash's three.
        var host = PlatformRuntime.RuntimeFixture.Host(GameCatalogue.Create(GameTestHost.Adverts), new HeadlessOptions { FrameTime = 2.5f, LongestFrame = 2.5f });
        host.Launch(GameCatalogue.LaunchScene);

        host.Frame();
        host.Frame();

        Assert.Equal(SceneNames.StartScene, host.CurrentScene);
        Assert.Equal(2, host.Runtime.LoadCount);
    }

    [Fact]
    public void The_splash_clears_the_wrong_answer_count_of_the_launch_and_ignores_the_back_key()
    {
        var host = GameTestHost.Create();
        // Set before the launch, because the splash does its clearing as it starts.
        SplashScript.hataliAyarlarGirisiSayisi = 5;
        host.Launch(GameCatalogue.LaunchScene);
        host.Frame();

        host.PressKey(Platform.Input.Key.Escape);

        Assert.Equal(0, SplashScript.hataliAyarlarGirisiSayisi);
        Assert.Equal(GameCatalogue.LaunchScene, host.CurrentScene);
        Assert.Empty(host.Problems);
    }
}
