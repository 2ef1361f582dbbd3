using BrainGames.Shell;

namespace BrainGames.Tests.Shell;

/// <summary>The characters and titles of the start screen and the menus answer a tap, and then rest as they were.</summary>
public class TapJoyTests
{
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
        host.Step(1.0);
        var rest = Drawn(host, name);
        var sceneBefore = host.CurrentScene;

        host.Tap(name);
        var sprites = new HashSet<string>();
        var moved = false;
        for (var t = 0.0; t < TapJoy.Seconds; t += host.FrameTime)
        {
            host.Frame();
            var now = Drawn(host, name);
            sprites.Add(now.Sprite!.Name);
            moved |= now.Size != rest.Size || Math.Abs(now.Center.Y - rest.Center.Y) > 3f || Math.Abs(now.RotationDegrees - rest.RotationDegrees) > 1f;
        }
        host.Step(0.5);

        Assert.True(moved, $"{name} did not move when tapped");
        Assert.Equal(winks, sprites.Count > 1);
        var after = Drawn(host, name);
        Assert.Equal(rest.Size, after.Size);
        Assert.Equal(rest.RotationDegrees, after.RotationDegrees, 3);
        Assert.Equal(sceneBefore, host.CurrentScene);
        Assert.Empty(host.SoundsPlayed);
    }

    private static Platform.Rendering.DrawCommand Drawn(Platform.Hosting.HeadlessHost host, string name) => host.Drawn.Last(c => c.ObjectName == name);
}
