using System.Text;
using System.Text.Json;
using BrainGames.Platform.Preferences;
using BrainGames.Platform.Services;

namespace BrainGames.Tests.PlatformRuntime;

public sealed class FilePreferencesStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brain-games-preferences-").FullName;
    private readonly StringWriter problemWriter = new();

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    private string PreferencesPath => Path.Combine(folder, "preferences.json");

    private FilePreferencesStore Open(string? path = null) => new(path ?? PreferencesPath, new ProblemReporter(problemWriter));

    private string[] ProblemLines => problemWriter.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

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
        File.WriteAllText(PreferencesPath, JsonSerializer.Serialize(new Dictionary<string, string> { ["long"] = longText, ["keep"] = "me" }));

        var store = Open();
        Assert.Equal(longText, store.GetString("long"));
        store.SetString("long", "short");
        store.Save();
        store.Save();

        Assert.Equal(["preferences.json"], FilesBeside());
        // Any bytes left over from the longer file would make this unreadable.
        using var written = JsonDocument.Parse(File.ReadAllBytes(PreferencesPath));
        Assert.Equal("short", written.RootElement.GetProperty("long").GetString());
        Assert.Equal("me", written.RootElement.GetProperty("keep").GetString());
        Assert.Empty(ProblemLines);
    }

    [Fact]
    public void A_save_that_cannot_finish_leaves_the_old_file_as_it_was()
    {
        var first = Open();
        first.SetString("music", "True");
        first.Save();
        var before = File.ReadAllBytes(PreferencesPath);

        // A folder where the temporary file would go makes the write fail before the old file is touched.
        Directory.CreateDirectory(PreferencesPath + ".tmp");
        var second = Open();
        second.SetString("music", "False");
        second.Save();

        Assert.Equal(before, File.ReadAllBytes(PreferencesPath));
        Assert.Single(ProblemLines);
        Assert.Equal("False", second.GetString("music"));
    }

    public static TheoryData<string, byte[]> BrokenFiles => new()
    {
        { "not json", Encoding.UTF8.GetBytes("{not json") },
        { "cut short", Encoding.UTF8.GetBytes("{\"Sound\": \"Tr") },
        { "a list", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "bare text", Encoding.UTF8.GetBytes("\"Sound\"") },
        { "nested object", Encoding.UTF8.GetBytes("{\"Sound\": \"True\", \"inner\": {\"a\": 1}}") },
        { "true or false", Encoding.UTF8.GetBytes("{\"Sound\": \"True\", \"flag\": true}") },
        { "fraction", Encoding.UTF8.GetBytes("{\"Sound\": \"True\", \"n\": 1.5}") },
        { "too big a number", Encoding.UTF8.GetBytes("{\"Sound\": \"True\", \"n\": 99999999999}") },
        { "junk after the object", Encoding.UTF8.GetBytes("{\"Sound\": \"True\"} trailing") },
        { "binary junk", new byte[] { 0x00, 0xFF, 0xFE, 0xC3, 0x28, 0x7B, 0x80, 0x0A, 0x1B } },
        { "empty file", Array.Empty<byte>() },
        // The parser quotes the bad word with its line break; the warning must still be one line.
        { "broken word before a line break", Encoding.UTF8.GetBytes("{\"sound\": tru\n}") },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_moved_aside_whole_and_the_store_starts_empty(string what, byte[] content)
    {
        File.WriteAllBytes(PreferencesPath, content);

        var store = Open();

        Assert.False(store.HasKey("Sound"), what);
        var files = FilesBeside();
        var aside = Assert.Single(files);
        Assert.StartsWith("preferences.json.", aside);
        Assert.Equal(content, File.ReadAllBytes(Path.Combine(folder, aside)));
        Assert.Equal(Path.Combine(folder, aside), store.SetAsidePath);
        var line = Assert.Single(ProblemLines);
        Assert.Contains(aside, line);

        // The next save writes a good file and keeps the broken one.
        store.SetString("Sound", "False");
        store.Save();
        Assert.Equal(content, File.ReadAllBytes(Path.Combine(folder, aside)));
        Assert.Equal("False", Open().GetString("Sound"));
        Assert.Single(ProblemLines);
    }

    [Fact]
    public void Broken_files_found_one_after_another_are_each_kept()
    {
        File.WriteAllText(PreferencesPath, "{first");
        Open();
        File.WriteAllText(PreferencesPath, "{second");
        Open();

        var kept = FilesBeside().Select(f => File.ReadAllText(Path.Combine(folder, f))).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(["{first", "{second"], kept);
        Assert.Equal(2, ProblemLines.Length);
    }

    [Fact]
    public void A_file_saved_by_an_editor_with_a_byte_order_mark_is_still_read()
    {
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
