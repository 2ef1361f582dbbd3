using BrainGames.Shell;

namespace BrainGames.Tests.Shell;

/// <summary>The pictures of the category menus tell a pre-reader what each thing is and what can be pressed.</summary>
public class CategoryMenuPictureTests
{
    [Theory]
    [InlineData(SceneNames.MenuPuzzles)]
    [InlineData(SceneNames.MenuMemory)]
    [InlineData(SceneNames.MenuDandD)]
    [InlineData(SceneNames.MenuFtheD)]
    public void The_header_is_a_flat_picture_that_is_no_button_and_is_not_the_main_menus_button(string menu)
    {
        var mainMenu = GameTestHost.Launch(SceneNames.MainMenu);
        var buttonPictures = mainMenu.Runtime.Objects.Where(o => o.GetComponent<Platform.UI.Button>() is not null)
            .Select(o => o.GetComponent<Platform.UI.Image>()?.Sprite).ToHashSet();
        var host = GameTestHost.Launch(menu, GameTestHost.SoundOn());
        Assert.True(host.IsShown("Header"));
        Assert.Null(host.Require("Header").GetComponent<Platform.UI.Button>());
        var header = host.Drawn.Single(c => c.ObjectName == "Header").Sprite!;
        Assert.DoesNotContain(header, buttonPictures);

        host.TapAt(host.CenterOf("Header"));
        host.Step(1.5);

        // A tap only makes it giggle: no button's click, and the menu stays.
        Assert.Equal(["giggle"], host.SoundsPlayed);
        Assert.Equal(menu, host.CurrentScene);
    }

    [Fact]
    public void Every_memory_size_shows_its_own_picture()
    {
        var host = GameTestHost.Launch(SceneNames.MenuMemory);

        var pictures = MenuMemoryScript.Table.Select(c => host.Drawn.Single(d => d.ObjectName == c.Key).Sprite).ToList();

        Assert.Equal(pictures.Count, pictures.Distinct().Count());
    }
}
