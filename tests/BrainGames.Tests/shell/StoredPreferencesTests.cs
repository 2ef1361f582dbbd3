/*
 * Runs the start screen on preferences read from a real JSON file, once intact and once cut off in
 * the middle. Each test writes the file, opens a store on it, launches and taps Start, then opens
 * a second store on the same path to see what reached the disk. Messages about the file go to a
 * text writer instead of the console, so their absence or number can be checked.
 */
using BrainGames.Platform.Preferences;
using BrainGames.Platform.Services;
using BrainGames.Shell;

namespace BrainGames.Tests.Shell;

/// <summary>The start screen against a real preferences file, as a parent's machine has it.</summary>
public sealed class StoredPreferencesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own directory, which Dispose
    /// removes with all files in it.
    /// </summary>
    private readonly string directory = Directory.CreateTempSubdirectory("brain-games-prefs-").FullName;
    private readonly StringWriter problemText = new();
    private string PreferencesPath => Path.Combine(directory, "preferences.json");

    [Fact]
    public void Switches_stored_last_time_are_obeyed_and_the_level_record_is_saved_beside_them()
    {
        // The level of 5 is there to be replaced by 1, while the two switches beside it must
        // survive the save.
        File.WriteAllText(PreferencesPath, """{ "sound": "True", "music": "False", "MemoryLevel": 5 }""");
        var store = new FilePreferencesStore(PreferencesPath, new ProblemReporter(problemText));
        var host = GameTestHost.Launch(SceneNames.StartScene, store);

        host.Tap("Start");

        Assert.Contains("click", host.SoundsPlayed);
        var reread = new FilePreferencesStore(PreferencesPath, new ProblemReporter(problemText));
        Assert.Equal("True", reread.GetString(PreferenceKeys.Sound));
        Assert.Equal("False", reread.GetString(PreferenceKeys.Music));
        Assert.Equal(1, reread.GetInt(PreferenceKeys.MemoryLevel));
        Assert.Equal(1, reread.GetInt(PreferenceKeys.DandDLevel));
        // Both stores report to this writer, so the file was read without complaint before and
        // after the save.
        Assert.Equal("", problemText.ToString());
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_the_switches_read_before_the_damage_hold_and_a_fresh_file_is_written()
    {
        // Cut off inside the value of "music": the "sound" pair is complete and can be kept, the
        // other cannot.
        const string damaged = "{ \"sound\": \"True\", \"music\": \"Tr";
        File.WriteAllText(PreferencesPath, damaged);
        var store = new FilePreferencesStore(PreferencesPath, new ProblemReporter(problemText));
        var host = GameTestHost.Launch(SceneNames.StartScene, store);

        host.Tap("Start");

        Assert.Contains("click", host.SoundsPlayed);
        // Splitting into lines and dropping empty ones makes this exactly one report, which has to
        // name the file.
        var line = Assert.Single(problemText.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(PreferencesPath, line);
        // The damaged text is kept unchanged under a new name beside the fresh file.
        var aside = Assert.Single(Directory.GetFiles(directory, "preferences.json.broken-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        var reread = new FilePreferencesStore(PreferencesPath, new ProblemReporter(problemText));
        Assert.Equal(1, reread.GetInt(PreferenceKeys.FtheDLevel));
        Assert.Equal("True", reread.GetString(PreferenceKeys.Sound));
        // The half-read switch is left out of the new file rather than stored with a guessed
        // value.
        Assert.False(reread.HasKey(PreferenceKeys.Music));
    }

    public void Dispose() => Directory.Delete(directory, recursive: true);
}
