using BrainGames.Art;
using BrainGames.Platform.Rendering;

namespace BrainGames.Tests.PlatformRuntime;

public class SceneSpritesTests
{
    [Fact]
    public void A_scene_names_its_pictures_not_yet_shown_so_they_can_be_painted_before_they_are_needed()
    {
        var host = GameTestHost.Launch(SceneNames.StartScene);
        var found = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        SceneSprites.Collect(host.Runtime, found);
        var drawn = new HashSet<Sprite>(host.Drawn.Select(c => c.Sprite).OfType<Sprite>(), ReferenceEqualityComparer.Instance);

        Assert.Superset<Sprite>(drawn, found);
        // The exit confirmation's door is on an inactive dialog; the blink is held in a field until it is due.
        Assert.DoesNotContain(GameArt.ExitDoor, drawn);
        Assert.Contains(GameArt.ExitDoor, found);
        Assert.Contains(GameArt.MascotBlinking, found);
    }
}
