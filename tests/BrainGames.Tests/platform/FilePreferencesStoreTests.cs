/*
 * Exercises a JSON-backed preferences store against real files in a temporary folder. Most tests
 * write through one store, save, and open a second store on the same path, so the values checked
 * came from disk and not from memory. The stores of one test share a single problem writer, so a
 * count of problem lines covers them together. Small helpers open stores, split the reported lines
 * and list the folder, which lets a test check both what was written and what was left lying
 * beside it.
 */
using System.Text;
using System.Text.Json;
using BrainGames.Platform.Preferences;
using BrainGames.Platform.Services;

namespace BrainGames.Tests.PlatformRuntime;

public sealed class FilePreferencesStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so each case, theory rows
    /// included, gets its own empty folder and writer.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("brain-games-preferences-").FullName;
    private readonly StringWriter problemWriter = new();

    public void Dispose()
    {
        // A folder that can't be removed because of an IOException must not turn a passing test
        // into a failing one. Other exception types still surface.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    private string PreferencesPath => Path.Combine(folder, "preferences.json");

    /// <summary>
    /// Opening already reads the file: the broken-file tests find it moved aside before any value
    /// is asked for.
    /// </summary>
    private FilePreferencesStore Open(string? path = null) => new(path ?? PreferencesPath, new ProblemReporter(problemWriter));

    private string[] ProblemLines => problemWriter.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// GetFiles lists files and not folders, so a planted directory never appears here. Ordinal
    /// order puts "preferences.json" before "preferences.json.broken-...", which the expected
    /// arrays rely on.
    /// </summary>
    private string[] FilesBeside() => Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    [Theory]
    [InlineData("Sound", "True")]
    [InlineData("name", "")]
    [InlineData("quotes and lines", "say \"hi\"\nand\tgo \\ back")]
    [InlineData("letters", "Çocuk oyunları ğüşıöç 日本 🐘")]
    [InlineData("", "empty key")]
    public void Text_comes_back_from_a_new_store_on_the_same_file(string key, string value)
    {
        var first = Open();
        first.SetString(key, value);
        first.Save();

        var second = Open();
        // GetString gives "" for an absent key as well, so only HasKey can tell that the row with
        // an empty value was really stored.
        Assert.True(second.HasKey(key));
        Assert.Equal(value, second.GetString(key));
        Assert.Empty(ProblemLines);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Whole_numbers_come_back_from_a_new_store_on_the_same_file(int value)
    {
        var first = Open();
        first.SetInt("played", value);
        first.SetString("other", "x");
        first.Save();

        var second = Open();
        // The fallback matches none of the rows, so a lost value can't pass as a stored one, not
        // even 0.
        Assert.Equal(value, second.GetInt("played", fallback: 12345));
        // A number is not text, and text is not a number.
        Assert.Equal("", second.GetString("played"));
        Assert.Equal(99, second.GetInt("other", 99));
        Assert.Empty(ProblemLines);
    }

    [Fact]
    public void An_absent_key_reads_as_empty_text_or_the_fallback()
    {
        var store = Open();
        Assert.Equal("", store.GetString("never set"));
        Assert.Equal(-4, store.GetInt("never set", -4));
        Assert.False(store.HasKey("never set"));
    }

    [Fact]
    public void A_later_value_under_the_same_key_replaces_the_earlier_one_on_disk()
    {
        var first = Open();
        first.SetString("k", "one");
        first.Save();
        // The key changes from text to number here. The text must be replaced rather than kept
        // beside the number, or GetString("k") below would still give "one".
        first.SetInt("k", 2);
        first.Save();

        var second = Open();
        Assert.Equal(2, second.GetInt("k"));
        Assert.Equal("", second.GetString("k"));
    }

    [Fact]
    public void Saving_leaves_only_the_preferences_file_and_replaces_a_longer_one_whole()
    {
        var longText = new string('z', 20_000);
        // Written without the store, so "keep" is a key this test never sets. It must survive a
        // save after merely being read.
        File.WriteAllText(PreferencesPath, JsonSerializer.Serialize(new Dictionary<string, string> { ["long"] = longText, ["keep"] = "me" }));

        var store = Open();
        Assert.Equal(longText, store.GetString("long"));
        store.SetString("long", "short");
        store.Save();
        // The second save has nothing new to write and must leave the folder and the content as
        // the first one did.
        store.Save();

        Assert.Equal(["preferences.json"], FilesBeside());
        // Any bytes left over from the longer file would make this unreadable.
        using var written = JsonDocument.Parse(File.ReadAllBytes(PreferencesPath));
        Assert.Equal("short", written.RootElement.GetProperty("long").GetString());
        Assert.Equal("me", written.RootElement.GetProperty("keep").GetString());
        Assert.Empty(ProblemLines);
    }

    [Fact]
    public void A_save_with_nothing_changed_since_the_file_was_read_or_last_saved_writes_nothing()
    {
        // Written by hand, so any rewrite by the store would show in the bytes.
        const string byHand = "{\"sound\":\"True\",\"DandDLevel\":1}";
        File.WriteAllText(PreferencesPath, byHand);
        var store = Open();

        // Both values equal what was read, so setting them counts as no change and the save leaves
        // the bytes alone.
        store.SetString("sound", "True");
        store.SetInt("DandDLevel", 1);
        store.Save();
        Assert.Equal(byHand, File.ReadAllText(PreferencesPath));

        store.SetInt("DandDLevel", 2);
        store.Save();
        var saved = File.ReadAllText(PreferencesPath);
        Assert.NotEqual(byHand, saved);
        // Changing an existing key keeps its place in the file: "sound" still comes before
        // "DandDLevel" after the rewrite.
        Assert.True(saved.IndexOf("sound", StringComparison.Ordinal) < saved.IndexOf("DandDLevel", StringComparison.Ordinal), saved);

        // A burst of the same write, as a level that asks every frame makes.
        File.WriteAllText(PreferencesPath, byHand);
        // The file now says 1 while the store holds 2 and last saved 2. Setting 2 again is no
        // change from the store's side, so one stray write among the thirty saves would put a 2 on
        // disk and fail the comparison.
        for (var frame = 0; frame < 30; frame++)
        {
            store.SetInt("DandDLevel", 2);
            store.Save();
        }
        Assert.Equal(byHand, File.ReadAllText(PreferencesPath));

        // 5 differs from the last saved 2, so this save does write, over the hand-written text. It
        // shows that the skipping above has not switched saving off.
        store.SetInt("DandDLevel", 5);
        store.Save();
        Assert.Equal(5, Open().GetInt("DandDLevel"));
        Assert.Empty(ProblemLines);
    }

    [Fact]
    public void Something_planted_where_an_earlier_version_put_its_temporary_file_neither_stops_a_save_nor_is_touched()
    {
        var first = Open();
        first.SetString("music", "True");
        first.Save();
        // A folder with a file in it can't be opened for writing as a file, nor removed by a plain
        // delete, so a save that depended on this name would fail.
        Directory.CreateDirectory(PreferencesPath + ".tmp");
        File.WriteAllText(Path.Combine(PreferencesPath + ".tmp", "inside"), "theirs");

        var second = Open();
        second.SetString("music", "False");
        second.Save();

        Assert.Equal("False", Open().GetString("music"));
        Assert.Equal("theirs", File.ReadAllText(Path.Combine(PreferencesPath + ".tmp", "inside")));
        Assert.Equal(["preferences.json"], FilesBeside());
        Assert.Empty(ProblemLines);
    }

    // What a damaged file still gives: every value that was whole before the damage.
    public static TheoryData<string, byte[], string?> BrokenFiles => new()
    {
        { "not json", Encoding.UTF8.GetBytes("{not json"), null },
        { "cut short in a value", Encoding.UTF8.GetBytes("{\"Sound\": \"Tr"), null },
        { "cut short after a value", Encoding.UTF8.GetBytes("{\"Sound\": \"True\", \"mus"), "True" },
        { "a list", Encoding.UTF8.GetBytes("[1, 2, 3]"), null },
        { "bare text", Encoding.UTF8.GetBytes("\"Sound\""), null },
        { "junk after the object", Encoding.UTF8.GetBytes("{\"Sound\": \"True\"} trailing"), "True" },
        { "binary junk", new byte[] { 0x00, 0xFF, 0xFE, 0xC3, 0x28, 0x7B, 0x80, 0x0A, 0x1B }, null },
        { "empty file", Array.Empty<byte>(), null },
        // The parser quotes the bad word with its line break; the warning must still be one line.
        { "broken word before a line break", Encoding.UTF8.GetBytes("{\"sound\": tru\n}"), null },
        { "a nested object cut short", Encoding.UTF8.GetBytes("{\"Sound\": \"True\", \"inner\": {\"a\": 1"), "True" },
    };

    /// <summary>
    /// The last value of each row is the "Sound" text expected to survive, or null for none. In
    /// {"Sound": "True", "mus the pair was complete before the cut, so "True" is kept; in {"Sound":
    /// "Tr the value itself is cut, so nothing is.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_moved_aside_whole_and_the_values_before_the_damage_are_kept(string what, byte[] content, string? sound)
    {
        File.WriteAllBytes(PreferencesPath, content);

        var store = Open();

        // "is" binds tighter than "==", so this compares (sound is not null) with HasKey: the key
        // must exist exactly when a value was saved from the damage.
        Assert.True(sound is not null == store.HasKey("Sound"), what);
        Assert.Equal(sound ?? "", store.GetString("Sound"));
        var aside = Assert.Single(FilesBeside(), f => f.StartsWith("preferences.json.broken-", StringComparison.Ordinal));
        // What was kept is written back at once, so a crash now cannot lose it.
        Assert.Equal(sound is null ? [aside] : ["preferences.json", aside], FilesBeside());
        if (sound is not null) Assert.Equal(sound, Open().GetString("Sound"));
        Assert.Equal(content, File.ReadAllBytes(Path.Combine(folder, aside)));
        Assert.Equal(Path.Combine(folder, aside), store.SetAsidePath);
        var line = Assert.Single(ProblemLines);
        Assert.Contains(aside, line);

        // The next save writes a good file with what was kept, and leaves the broken one alone.
        store.SetString("music", "False");
        store.Save();
        Assert.Equal(content, File.ReadAllBytes(Path.Combine(folder, aside)));
        var reread = Open();
        Assert.Equal(sound ?? "", reread.GetString("Sound"));
        Assert.Equal("False", reread.GetString("music"));
        // Still one line after two or three stores have been opened, so the rewritten files were
        // read without a new report.
        Assert.Single(ProblemLines);
    }

    [Fact]
    public void Broken_files_found_one_after_another_are_each_kept()
    {
        File.WriteAllText(PreferencesPath, "{first");
        // The two opens follow each other closely, so the names given to the broken files must
        // differ even if the clock has hardly moved. Otherwise the second would replace the first.
        Open();
        File.WriteAllText(PreferencesPath, "{second");
        Open();

        // Compares contents, not names, over the whole folder. Neither text holds a complete
        // value, so no fresh preferences.json may appear as a third entry.
        var kept = FilesBeside().Select(f => File.ReadAllText(Path.Combine(folder, f))).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(["{first", "{second"], kept);
        Assert.Equal(2, ProblemLines.Length);
    }

    [Fact]
    public void A_file_saved_by_an_editor_with_a_byte_order_mark_is_still_read()
    {
        // This encoding puts the bytes EF BB BF before the opening brace. They are not JSON, so
        // the store has to skip them or it would take the file for a broken one.
        File.WriteAllText(PreferencesPath, "{\"Sound\": \"True\", \"played\": 3}", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        var store = Open();

        Assert.Equal("True", store.GetString("Sound"));
        Assert.Equal(3, store.GetInt("played"));
        Assert.Empty(ProblemLines);
    }

    [Fact]
    public void An_unwritable_place_is_reported_once_and_the_values_stay_in_memory()
    {
        // A regular file where a folder should be stops the write even for a superuser.
        var blocker = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(blocker, "I am a file");
        var store = Open(Path.Combine(blocker, "preferences.json"));

        store.SetString("Sound", "True");
        store.Save();
        // A new change gives the next save real work again. It fails like the first, yet the
        // single line expected below covers the opening and all three saves.
        store.SetInt("played", 4);
        store.Save();
        store.Save();

        var line = Assert.Single(ProblemLines);
        Assert.Contains("preferences", line);
        Assert.Equal("True", store.GetString("Sound"));
        Assert.Equal(4, store.GetInt("played"));
        Assert.Equal("I am a file", File.ReadAllText(blocker));
        Assert.Equal(["not-a-folder"], FilesBeside());
    }
}
