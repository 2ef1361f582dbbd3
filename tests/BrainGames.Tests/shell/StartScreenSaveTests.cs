/*
 * Checks that the start screen writes the level record when just one of the three level keys
 * differs from 1, with a different key standing out in each row.
 */
using BrainGames.Platform.Preferences;
using BrainGames.Shell;

namespace BrainGames.Tests.Shell;

public class StartScreenSaveTests
{
    [Theory]
    [InlineData(3, 1, 1)]
    [InlineData(1, 1, 5)]
    [InlineData(1, 2, 1)]
    public void The_level_record_is_saved_when_any_one_of_its_keys_was_not_1(int memory, int difference, int dragDrop)
    {
        var store = new MemoryPreferencesStore();
        store.SetInt(PreferenceKeys.MemoryLevel, memory);
        store.SetInt(PreferenceKeys.FtheDLevel, difference);
        store.SetInt(PreferenceKeys.DandDLevel, dragDrop);
        store.Save();
        var host = GameTestHost.Create(store);

        host.Launch(SceneNames.StartScene);

        // The setup's own Save accounts for the first of each count, so 2 means the start screen
        // saved and wrote exactly once.
        Assert.Equal((2, 2), (store.SaveCount, store.WriteCount));
    }
}
