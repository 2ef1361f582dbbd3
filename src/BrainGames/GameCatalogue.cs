using BrainGames.Ads;
using BrainGames.Games.Difference;
using BrainGames.Games.DragAndDrop;
using BrainGames.Games.Memory;
using BrainGames.Games.Puzzle;
using BrainGames.Platform.Scenes;
using BrainGames.PlayTime;
using BrainGames.Settings;
using BrainGames.Shell;

namespace BrainGames;

/// <summary>Every scene of the game by name, each with the builder that puts it together.</summary>
public static class GameCatalogue
{
    public const string LaunchScene = SceneNames.Splash;

    /// <summary>The name of every scene, known without reading any settings file.</summary>
    public static IReadOnlyList<string> Names => Create(new AdvertisingSettings()).Names;

    /// <summary>The catalogue; without link settings the settings page uses the links the game ships with.</summary>
    public static SceneCatalogue Create(AdvertisingSettings adverts, LinkSettings? links = null)
    {
        var pageLinks = links ?? LinkSettings.BuiltIn;
        var catalogue = new SceneCatalogue();
        catalogue.Add(SceneNames.Splash, SplashSceneBuilder.Build);
        catalogue.Add(SceneNames.StartScene, runtime => StartSceneBuilder.Build(runtime, adverts));
        catalogue.Add(SceneNames.MainMenu, runtime => MainMenuBuilder.Build(runtime, adverts));
        // A layout names its pictures, so it is made when its menu is built, not when the names are listed.
        catalogue.Add(SceneNames.MenuPuzzles, runtime => CategoryMenuBuilder.Build(runtime, CategoryMenuBuilder.Puzzles));
        catalogue.Add(SceneNames.MenuMemory, runtime => CategoryMenuBuilder.Build(runtime, CategoryMenuBuilder.Memory));
        catalogue.Add(SceneNames.MenuDandD, runtime => CategoryMenuBuilder.Build(runtime, CategoryMenuBuilder.DragAndDrop));
        catalogue.Add(SceneNames.MenuFtheD, runtime => CategoryMenuBuilder.Build(runtime, CategoryMenuBuilder.FindTheDifference));
        for (var level = 1; level <= DragDropLevel.Ring.Count; level++)
        {
            var number = level;
            catalogue.Add(DragDropLevel.Ring.SceneOf(number), runtime => DragDropLevelBuilder.Build(runtime, number));
        }
        catalogue.Add(SceneNames.Settings, runtime => SettingsSceneBuilder.Build(runtime, pageLinks));
        catalogue.Add(SceneNames.Break, BreakSceneBuilder.Build);
        foreach (var board in MemoryBoard.All)
            catalogue.Add(board.Scene, runtime => MemoryBoardBuilder.Build(runtime, board));
        for (var level = 1; level <= DifferenceLevel.Ring.Count; level++)
        {
            var number = level;
            catalogue.Add(DifferenceLevel.Ring.SceneOf(number), runtime => DifferenceLevelBuilder.Build(runtime, number));
        }
        foreach (var size in PuzzleSize.All)
            catalogue.Add(size.SceneName, PuzzleSceneBuilder.For(size));
        return catalogue;
    }
}
