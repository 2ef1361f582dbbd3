/*
 * Plays a scene to its end and returns the host, so that the caller can look at what the finish
 * brought about. The scene name is looked up in the menu tables to choose the way to play, and a
 * name found in none of them is played as a find-the-difference level. The picture matters only
 * for puzzles.
 */
using BrainGames.Games.Difference;
using BrainGames.Games.DragAndDrop;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Preferences;
using BrainGames.Shell;
using BrainGames.Tests.Games.DragAndDrop;
using BrainGames.Tests.Games.Memory;
using BrainGames.Tests.Games.Puzzle;

namespace BrainGames.Tests.Stickers;

/// <summary>A child finishing any board or level, the way each family's own tests play it, up to the celebration.</summary>
internal static class FinishingGames
{
    public static HeadlessHost Finish(string scene, IPreferencesStore store, int picture = 0)
    {
        if (MenuMemoryScript.Table.Any(c => c.Scene == scene))
        {
            var table = MemoryTable.Open(scene, store);
            table.FindEveryPair();
            return table.Host;
        }
        if (MenuPuzzlesScript.Table.Any(c => c.Scene == scene))
        {
            var puzzle = PuzzleHost.Launch(scene, preferences: store, picture: picture);
            puzzle.PlaceAll();
            puzzle.Host.Frames(2);
            return puzzle.Host;
        }
        var host = GameTestHost.Launch(scene, store);
        var dragDrop = Array.FindIndex(MenuDandDScript.Table, c => c.Scene == scene);
        // The index counts from 0 and the levels from 1, so index 4 plays level 5.
        if (dragDrop >= 0)
        {
            host.PlaceAll(DragDropPlay.RowOf(dragDrop + 1).Items);
        }
        else
        {
            for (var number = 1; number <= DifferenceLevelScript.DifferenceCount; number++)
                host.Tap(DifferenceLevelBuilder.ControlName(number, right: number % 2 == 0));
        }
        host.Frames(2);
        return host;
    }
}
