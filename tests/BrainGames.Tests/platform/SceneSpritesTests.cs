/*
 * Checks which pictures SceneSprites names in a launched game scene, against what the host has
 * drawn. One test wants hidden and field-held pictures named from the start; the other follows a
 * settings panel whose pictures are held back until its button is pressed. Sprites are compared by
 * reference, so the art members must hand out the very instances the scenes use.
 */
using BrainGames.Art;
using BrainGames.Platform.Rendering;
using BrainGames.Settings;
using BrainGames.Settings.Art;

namespace BrainGames.Tests.PlatformRuntime;

public class SceneSpritesTests
{
    [Fact]
    public void A_scene_names_its_pictures_not_yet_shown_so_they_can_be_painted_before_they_are_needed()
    {
        var host = GameTestHost.Launch(SceneNames.StartScene);
        var found = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        SceneSprites.Collect(host.Runtime, found);
        // Drawn entries without a sprite drop out in OfType, so the superset check below compares
        // real pictures only.
        var drawn = new HashSet<Sprite>(host.Drawn.Select(c => c.Sprite).OfType<Sprite>(), ReferenceEqualityComparer.Instance);

        Assert.Superset<Sprite>(drawn, found);
        // The exit confirmation's door is on an inactive dialog; the blink is held in a field until it is due.
        Assert.DoesNotContain(GameArt.ExitDoor, drawn);
        Assert.Contains(GameArt.ExitDoor, found);
        Assert.Contains(GameArt.MascotBlinking, found);
    }

    [Theory]
    [InlineData("StartScene")]
    [InlineData("MainMenu")]
    public void The_grown_ups_panel_is_named_only_from_the_press_on_the_button_that_opens_it(string scene)
    {
        var host = GameTestHost.Launch(scene);
        var tile = SettingsArt.AnswerTile(3);
        var later = new List<PaintedWhenShown>();
        var found = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);

        SceneSprites.Collect(host.Runtime, found, later);
        var panel = Assert.Single(later);
        Assert.Equal(SettingsPanelParts.PanelName, panel.Owner.Name);
        Assert.DoesNotContain(tile, found);
        Assert.Contains(GameArt.SettingsButton, found);
        Assert.False(panel.Wanted);

        // The press alone, before the release, makes the panel wanted. Its pictures can thus be
        // named while IsShown is still false, ahead of the frames that draw them.
        host.PointerDown(host.Require("Settings"));
        host.Frame();
        Assert.True(panel.Wanted);
        Assert.False(panel.IsShown);
        found.Clear();
        SceneSprites.Collect(host.Runtime, found);
        Assert.Contains(tile, found);
        var under = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        SceneSprites.CollectUnder(panel.Owner, under);
        Assert.Contains(tile, under);
        Assert.DoesNotContain(GameArt.SettingsButton, under);

        host.PointerUp();
        host.Step(0.5);
        Assert.True(panel.IsShown);
        Assert.Contains(host.Drawn, c => ReferenceEquals(c.Sprite, tile));
    }
}
