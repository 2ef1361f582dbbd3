using BrainGames.Shell;

namespace BrainGames.Tests.Shell;

/// <summary>
/// A frame the machine or the window held up (a dragged window, a busy machine) must not make
/// the game jump: the splash a child is watching stays for its whole time afterwards.
/// </summary>
public class StalledFrameTests
{
    [Theory]
    [InlineData(0.5f)]
    [InlineData(3f)]
    [InlineData(600f)]
    public void After_a_stalled_frame_the_splash_still_stays_its_three_seconds(float stall)
    {
        var host = GameTestHost.Create();
        host.Launch(GameCatalogue.LaunchScene);

        host.Frame(stall);
        Assert.True(host.IsShown("Title"), "the title was gone after the stall");
        var framesAfter = 0;
        while (host.CurrentScene == GameCatalogue.LaunchScene && framesAfter < 1000)
        {
            host.Frame();
            framesAfter++;
        }

        Assert.Equal(SceneNames.StartScene, host.CurrentScene);
        Assert.InRange(framesAfter * host.FrameTime, 2.8, 3.05);
    }
}
