/*
 * Opens several stores on one file inside one process and checks what a save keeps of the file it
 * finds there. Two stores stand for two copies of the game, so the order of opening, setting and
 * saving decides which values each has seen. Results are mostly read through a fresh Open, which
 * shows the file and not a store's memory. The stores from Open report to one shared writer, and
 * ProblemLines gives back what they have told so far in the test.
 */
using BrainGames.Platform.Files;
using BrainGames.Platform.Preferences;
using BrainGames.Platform.Services;

namespace BrainGames.Tests.PlatformRuntime;

/// <summary>
/// The preferences file shared by more than one copy of the game, and what a save keeps of the
/// file it replaces: the other copy's values, the file's permissions, and nothing of the
/// temporary and lock files that saves cut off by a kill leave behind.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class PreferencesSharingTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brain-games-sharing-").FullName;
    private readonly StringWriter problemWriter = new();

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    private string PreferencesPath => Path.Combine(folder, "preferences.json");

    private FilePreferencesStore Open() => new(PreferencesPath, new ProblemReporter(problemWriter));

    private string[] ProblemLines => problemWriter.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void A_copy_opened_earlier_keeps_the_value_another_copy_saved_since_and_then_sees_it_too()
    {
        // Both copies open before anything is saved, so the earlier one has not seen "sound" and
        // has to find it in the file when it saves.
        var earlier = Open();
        var later = Open();
        later.SetString("sound", "True");
        later.Save();

        earlier.SetInt("MemoryLevel", 3);
        earlier.Save();

        var reread = Open();
        Assert.Equal(("True", 3), (reread.GetString("sound"), reread.GetInt("MemoryLevel")));
        // What the save found in the file is what this copy reads from then on.
        Assert.Equal("True", earlier.GetString("sound"));
        Assert.Empty(ProblemLines);
    }

    [Fact]
    public void The_same_key_changed_by_two_copies_ends_with_the_change_saved_last()
    {
        var a = Open();
        var b = Open();
        a.SetString("music", "True");
        a.Save();
        b.SetString("music", "False");
        b.Save();
        Assert.Equal("False", Open().GetString("music"));

        // Copy a still holds its own True, so setting True alone would count as no change and b's
        // False would stay. Going to False and back makes it a change to save.
        a.SetString("music", "False");
        a.SetString("music", "True");
        a.Save();
        Assert.Equal("True", Open().GetString("music"));
    }

    public static TheoryData<string> Stores => new() { "file", "memory" };

    [Theory]
    [MemberData(nameof(Stores))]
    public void Setting_a_value_to_what_it_holds_after_a_change_still_leaves_the_change_to_save(string kind)
    {
        IPreferencesStore store = kind == "file" ? Open() : new MemoryPreferencesStore();
        store.SetInt("DandDLevel", 1);
        store.SetString("sound", "True");
        store.Save();

        // Only this call changes something; the two after it set values already held and must not
        // wipe out the mark that there is something to save.
        store.SetInt("MemoryLevel", 4);
        store.SetInt("DandDLevel", 1);
        store.SetString("sound", "True");
        store.Save();

        // The memory store counts its writes, and 2 of 2 saves must have written. For the file
        // store the value is read back from disk.
        if (store is MemoryPreferencesStore memory) Assert.Equal((2, 2), (memory.SaveCount, memory.WriteCount));
        else Assert.Equal(4, Open().GetInt("MemoryLevel"));
    }

    /// <summary>
    /// In octal the modes are 600, 640, 660, 664 and 755. A save puts a new file in the old one's
    /// place, so the mode has to be carried over.
    /// </summary>
    [Theory]
    [InlineData(0b110_000_000)]
    [InlineData(0b110_100_000)]
    [InlineData(0b110_110_000)]
    [InlineData(0b110_110_100)]
    [InlineData(0b111_101_101)]
    public void A_save_keeps_the_permissions_the_file_had(int mode)
    {
        File.WriteAllText(PreferencesPath, "{\"sound\": \"True\"}");
        // Set after the file is written, because the mode a new file gets depends on the process's
        // umask.
        File.SetUnixFileMode(PreferencesPath, (UnixFileMode)mode);

        var store = Open();
        store.SetString("music", "True");
        store.Save();

        Assert.Equal((UnixFileMode)mode, File.GetUnixFileMode(PreferencesPath));
        Assert.Equal("True", Open().GetString("music"));
    }

    [Fact]
    public void Only_regular_temporary_files_of_exactly_the_saves_naming_are_removed_at_opening()
    {
        File.WriteAllText(Path.Combine(folder, "victim.txt"), "victim");
        string[] removed = [".preferences.json.0123456789abcdef.tmp", ".preferences.json.fedcba9876543210.tmp"];
        // Each name breaks the pattern of the removed ones, which is a leading dot, the file's
        // name, sixteen lower-case hex digits and ".tmp": no digits, upper case, 15 digits, 17
        // digits, a "g", no dot, a further ending, another file's name, another ending.
        string[] kept =
        [
            ".preferences.json.tmp", ".preferences.json.0123456789ABCDEF.tmp", ".preferences.json.0123456789abcde.tmp",
            ".preferences.json.0123456789abcdef0.tmp", ".preferences.json.0123456789abcdeg.tmp", "preferences.json.0123456789abcdef.tmp",
            ".preferences.json.0123456789abcdef.tmp.keep", ".other.json.0123456789abcdef.tmp", ".preferences.json.0123456789abcdef.temp",
        ];
        foreach (var name in removed.Concat(kept)) File.WriteAllText(Path.Combine(folder, name), "half a save");
        // This name and the folder's below fit the pattern exactly, so only their kind can keep
        // them from being removed.
        File.CreateSymbolicLink(Path.Combine(folder, ".preferences.json.1111111111111111.tmp"), "victim.txt");
        Directory.CreateDirectory(Path.Combine(folder, ".preferences.json.2222222222222222.tmp"));
        File.WriteAllText(Path.Combine(folder, ".preferences.json.2222222222222222.tmp", "inside"), "theirs");
        // Stays open until the test ends, as a save under way would, so its file must survive
        // although its name fits.
        using var inProgress = AtomicFile.Begin(PreferencesPath);
        inProgress.Write("{\"half\": "u8);

        Open();

        var left = FolderListing.Of(folder);
        Assert.All(removed, name => Assert.DoesNotContain($"{name} file", left));
        Assert.All(kept, name => Assert.Contains($"{name} file", left));
        Assert.Contains(".preferences.json.1111111111111111.tmp link", left);
        Assert.Contains(".preferences.json.2222222222222222.tmp/inside file", left);
        Assert.Contains($"{Path.GetFileName(inProgress.TemporaryPath)} file", left);
        Assert.Equal("victim", File.ReadAllText(Path.Combine(folder, "victim.txt")));
        Assert.Empty(ProblemLines);
    }

    [Fact]
    public void A_lock_file_a_killed_copy_left_is_taken_over_and_removed_and_a_planted_one_that_cannot_be_used_is_told()
    {
        var lockPath = FileLock.PathFor(PreferencesPath);
        File.WriteAllText(lockPath, "");
        var store = Open();
        store.SetString("sound", "True");
        store.Save();
        Assert.Equal(["preferences.json file"], FolderListing.Of(folder));
        Assert.Empty(ProblemLines);

        File.WriteAllText(Path.Combine(folder, "victim.txt"), "victim");
        // With a link where the lock file belongs, the save must still write the values, leave the
        // link's target untouched and tell of it once.
        File.CreateSymbolicLink(lockPath, "victim.txt");
        store.SetString("music", "True");
        store.Save();
        Assert.Equal(("True", "True"), (Open().GetString("sound"), Open().GetString("music")));
        Assert.Equal("victim", File.ReadAllText(Path.Combine(folder, "victim.txt")));
        Assert.Contains("symbolic link", Assert.Single(ProblemLines));
    }

    [Fact]
    public void A_file_damaged_by_someone_else_between_two_saves_is_kept_aside_and_the_values_it_still_held_stay()
    {
        var store = Open();
        store.SetString("sound", "True");
        store.Save();
        // The text breaks off inside a third key, after two whole values. This store never held
        // "music", so finding it afterwards shows that it was rescued from the damaged file.
        const string damaged = "{\"sound\": \"True\", \"music\": \"True\", \"Memo";
        File.WriteAllText(PreferencesPath, damaged);

        store.SetInt("MemoryLevel", 2);
        store.Save();

        var reread = Open();
        Assert.Equal(("True", "True", 2), (reread.GetString("sound"), reread.GetString("music"), reread.GetInt("MemoryLevel")));
        var aside = Assert.Single(Directory.GetFiles(folder, "preferences.json.broken-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Contains(Path.GetFileName(aside), Assert.Single(ProblemLines));
    }

    [Fact]
    public void A_file_removed_by_someone_else_is_written_again_with_every_value_the_copy_holds()
    {
        var store = Open();
        store.SetString("sound", "True");
        store.SetInt("DandDLevel", 3);
        store.Save();
        File.Delete(PreferencesPath);

        // Only "music" changes here, so a save that wrote changed keys alone would lose "sound"
        // and "DandDLevel" now that the file is gone.
        store.SetString("music", "False");
        store.Save();

        var reread = Open();
        Assert.Equal(("True", "False", 3), (reread.GetString("sound"), reread.GetString("music"), reread.GetInt("DandDLevel")));
    }
}
