/*
 * Plays level 4 to its end with a preferences file on disk and checks that the many requests after
 * the countdown come to one scene load and one write. The test waits for the file to appear,
 * deletes it and runs on, so a later write would show as the file's return. The test's own
 * temporary directory holds it all and Dispose removes it.
 */
using BrainGames.Platform.Preferences;
using BrainGames.Platform.Services;
using BrainGames.Shell;

namespace BrainGames.Tests.Games.DragAndDrop;

/// <summary>What leaving a finished level does to the preferences file and the scene loads.</summary>
public sealed class DragDropLeavingTests : IDisposable
{
    private readonly string directory = Directory.CreateTempSubdirectory("brain-games-dragdrop-").FullName;
    private readonly StringWriter problemText = new();
    private string PreferencesPath => Path.Combine(directory, "preferences.json");

    [Fact]
    public void The_burst_of_requests_after_the_countdown_gives_one_load_and_one_write_of_the_file()
    {
        var store = new FilePreferencesStore(PreferencesPath, new ProblemReporter(problemText));
        var host = GameTestHost.Launch(DragDropPlay.SceneOf(4), store);
        var loads = host.Runtime.LoadCount;
        var transition = host.Component<LevelLoader>().transition;
        host.PlaceAll(DragDropPlay.RowOf(4).Items);

        host.StepUntil(() => File.Exists(PreferencesPath), 9, "the first save of the level");
        // Taken away once written: any later write of the burst would bring it back.
        var written = File.ReadAllText(PreferencesPath);
        File.Delete(PreferencesPath);
        // Read after the first save, so the difference below counts only later triggers.
        var requests = transition.TriggerCount;
        host.StepUntilReloaded("DandDLevel5");

        Assert.True(transition.TriggerCount - requests > 10, $"only {transition.TriggerCount - requests} more requests after the first");
        Assert.Equal(loads + 1, host.Runtime.LoadCount);
        // Three more seconds in the new scene give a late load or write time to show.
        host.Step(3.0);
        Assert.Equal(loads + 1, host.Runtime.LoadCount);
        Assert.False(File.Exists(PreferencesPath));
        // The saved text goes to a second path, because the first must stay absent for the check
        // above.
        var copy = Path.Combine(directory, "as-written.json");
        File.WriteAllText(copy, written);
        Assert.Equal(5, new FilePreferencesStore(copy, new ProblemReporter(problemText)).GetInt(PreferenceKeys.DandDLevel));
        Assert.Equal("", problemText.ToString());
    }

    public void Dispose()
    {
        try { Directory.Delete(directory, recursive: true); } catch (IOException) { }
    }
}
