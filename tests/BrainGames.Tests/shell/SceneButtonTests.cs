
/*
 * Runs one test over a table of scene, button and destination. For each row the scene is launched
 * with sound on and music off, the button is tapped, and the host steps until the destination
 * arrives. The sounds heard on the way are then compared.
 */
namespace BrainGames.Tests.Shell;

/// <summary>Where every button of the start screen and the menus leads, with the click a child hears on the way.</summary>
public class SceneButtonTests
{
    /// <summary>
    /// Each row is one test case: the scene to launch, the name of the button object in it, and the
    /// scene that must follow. A button name such as "2x2" or "Back" occurs in several scenes, so
    /// only the scene and the button together decide the destination. A new menu button needs a row
    /// here to be covered.
    /// </summary>
    public static TheoryData<string, string, string> Destinations() => new()
    {
        { SceneNames.StartScene, "Start", SceneNames.MainMenu },

        { SceneNames.MainMenu, "Puzzles", SceneNames.MenuPuzzles },
        { SceneNames.MainMenu, "Memory", SceneNames.MenuMemory },
        { SceneNames.MainMenu, "DragAndDrop", SceneNames.MenuDandD },
        { SceneNames.MainMenu, "FindTheDifference", SceneNames.MenuFtheD },
        { SceneNames.MainMenu, "Back", SceneNames.StartScene },

        { SceneNames.MenuPuzzles, "2x2", "2x2 Puzzle" },
        { SceneNames.MenuPuzzles, "3x3", "3x3 Puzzle" },
        { SceneNames.MenuPuzzles, "4x4", "4x4 Puzzle" },
        { SceneNames.MenuPuzzles, "Back", SceneNames.MainMenu },

        // The same sizes as the puzzles open memory games here.
        { SceneNames.MenuMemory, "2x2", "2x2 Memory" },
        { SceneNames.MenuMemory, "2x4", "2x4 Memory" },
        { SceneNames.MenuMemory, "3x4", "3x4 Memory" },
        { SceneNames.MenuMemory, "4x4", "4x4 Memory" },
        { SceneNames.MenuMemory, "4x5", "4x5 Memory" },
        { SceneNames.MenuMemory, "4x6", "4x6 Memory" },
        { SceneNames.MenuMemory, "4x7", "4x7 Memory" },
        { SceneNames.MenuMemory, "Back", SceneNames.MainMenu },

        { SceneNames.MenuDandD, "DandD1", "DandDLevel1" },
        { SceneNames.MenuDandD, "DandD2", "DandDLevel2" },
        { SceneNames.MenuDandD, "DandD3", "DandDLevel3" },
        { SceneNames.MenuDandD, "DandD4", "DandDLevel4" },
        { SceneNames.MenuDandD, "DandD5", "DandDLevel5" },
        { SceneNames.MenuDandD, "Back", SceneNames.MainMenu },

        { SceneNames.MenuFtheD, "FtheD1", "FtheDLevel1" },
        { SceneNames.MenuFtheD, "FtheD2", "FtheDLevel2" },
        { SceneNames.MenuFtheD, "FtheD3", "FtheDLevel3" },
        { SceneNames.MenuFtheD, "FtheD4", "FtheDLevel4" },
        { SceneNames.MenuFtheD, "FtheD5", "FtheDLevel5" },
        { SceneNames.MenuFtheD, "Back", SceneNames.MainMenu },
    };

    /// <summary>
    /// Each row launches its own host, so sounds from one case cannot count in another.
    /// </summary>
    [Theory]
    [MemberData(nameof(Destinations))]
    public void A_button_clicks_and_opens_its_scene(string scene, string button, string destination)
    {
        var host = GameTestHost.Launch(scene, GameTestHost.SoundOn());

        host.TapAndArrive(button, destination);

        // The whole list is compared, so a second click or any other sound fails the case too.
        Assert.Equal(["click"], host.SoundsPlayed);
    }
}
