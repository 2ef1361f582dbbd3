/*
 * Puts a settings file, or something else in its place, into a temporary folder and checks what
 * SettingsFile.Read makes of it. A file that cannot be used gives one problem line, and the
 * getters then answer with the fallback passed to them; a readable file is judged value by value.
 * Plant makes the faults, chosen by the names in Unusable, and folder listings taken before and
 * after show that reading changed nothing. Problem lines are gathered in memory and counted there.
 */
using System.Diagnostics;
using System.Text;
using BrainGames.Platform.Files;
using BrainGames.Platform.Services;

namespace BrainGames.Tests.PlatformRuntime;

/// <summary>The reader of settings files beside the program, against what can stand in a file's place.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class SettingsFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brain-games-settings-").FullName;
    private readonly StringWriter problemWriter = new();

    public void Dispose()
    {
        // A folder that cannot be deleted must not fail a test whose checks have passed, so an
        // IOException here is dropped.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    private string SettingsPath => Path.Combine(folder, "links.json");

    /// <summary>
    /// The text ends with a line break, which would give an empty last piece when split; dropping
    /// empty pieces makes the length the number of problems.
    /// </summary>
    private string[] ProblemLines => problemWriter.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Pairs a fault that Plant knows with words its problem line must contain. A new row needs a
    /// case in Plant, which throws for a name it does not know.
    /// </summary>
    public static TheoryData<string, string> Unusable => new()
    {
        { "missing", "does not exist" },
        { "named pipe", "named pipe" },
        { "directory", "directory" },
        { "dangling link", "link to nothing" },
        { "link loop", "loop" },
        { "too large", "bytes" },
        { "invalid UTF-8", "UTF-8" },
        { "a list", "object" },
        { "broken", "links.json" },
        { "empty", "links.json" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public async Task A_file_that_cannot_be_used_gives_one_line_and_the_built_in_values_and_is_left_as_it_was(string fault, string words)
    {
        Plant(fault);
        var before = FolderListing.Of(folder);
        var contents = FolderListing.Contents(folder);

        // Opening a named pipe that nobody writes to can block for good. Reading on another thread
        // with a limit of ten seconds turns such a hang into a failure.
        var reading = Task.Run(() => SettingsFile.Read(SettingsPath, "link settings", new ProblemReporter(problemWriter)));
        var file = await reading.WaitAsync(TimeSpan.FromSeconds(10));

        Assert.False(file.IsRead);
        // Some planted files do hold a "privacy" text, so getting the fallback also shows that
        // nothing is salvaged from a refused file.
        Assert.Equal(("https://built.in/privacy", 2.5f, true), (file.Text("privacy", "https://built.in/privacy"), file.Number("delay", 2.5f), file.Flag("on", true)));
        var line = Assert.Single(ProblemLines);
        Assert.StartsWith("brain-games: link settings ", line);
        Assert.Contains(words, line);
        Assert.Equal(before, FolderListing.Of(folder));
        Assert.Equal(contents, FolderListing.Contents(folder));
    }

    [Fact]
    public void The_zero_device_is_refused_without_being_read()
    {
        // This device yields zero bytes without end, so a reader that went on to the end of the
        // file would not come back.
        var file = SettingsFile.Read("/dev/zero", "link settings", new ProblemReporter(problemWriter));

        Assert.False(file.IsRead);
        Assert.Contains("device", Assert.Single(ProblemLines));
    }

    [Fact]
    public void Each_value_of_the_wrong_kind_gives_its_built_in_value_and_one_line_and_the_rest_are_taken()
    {
        // The note and the comma after the last value are allowed. Five values are wrong: "mail"
        // is a number, "half" is one half of a surrogate pair and so no valid text, "far" is too
        // large for a float, and "close" and "off" are texts where a number and a flag are asked
        // for.
        File.WriteAllText(SettingsPath, """
            {
              // a note for whoever edits this
              "privacy": "https://example.org/privacy", "mail": 42, "half": "\uD800",
              "delay": 0.5, "far": 1e999, "close": "soon",
              "on": false, "off": "no",
            }
            """);

        var file = SettingsFile.Read(SettingsPath, "link settings", new ProblemReporter(problemWriter));

        Assert.True(file.IsRead);
        Assert.Equal("https://example.org/privacy", file.Text("privacy", "built-in"));
        Assert.Equal(("built-in", "built-in", "built-in"), (file.Text("mail", "built-in"), file.Text("half", "built-in"), file.Text("absent", "built-in")));
        Assert.Equal((0.5f, 9f, 9f), (file.Number("delay", 9f), file.Number("far", 9f), file.Number("close", 9f)));
        Assert.Equal((false, true, true), (file.Flag("on", true), file.Flag("off", true), file.Flag("absent", true)));
        // Counted after the getters have run. The five wrong values give a line each, while
        // "absent", asked for twice, gives its fallback without one.
        Assert.Equal(5, ProblemLines.Length);
        Assert.All(new[] { "mail", "half", "far", "close", "off" }, name => Assert.Single(ProblemLines, l => l.Contains($"\"{name}\"")));
    }

    private void Plant(string fault)
    {
        switch (fault)
        {
            case "missing": break;
            case "named pipe":
                // Waits for the program to end, so the pipe exists before the folder is listed and
                // read.
                using (var mkfifo = Process.Start("mkfifo", [SettingsPath])) mkfifo.WaitForExit();
                break;
            case "directory": Directory.CreateDirectory(SettingsPath); break;
            case "dangling link": File.CreateSymbolicLink(SettingsPath, "nowhere.json"); break;
            case "link loop":
                // The two links point at each other, so following them never reaches a file.
                File.CreateSymbolicLink(SettingsPath, "other.json");
                File.CreateSymbolicLink(Path.Combine(folder, "other.json"), "links.json");
                break;
            case "too large":
                // Valid JSON, so size is the one thing wrong: the text alone fills the limit, and
                // the 15 characters around it take the file over.
                File.WriteAllText(SettingsPath, "{\"privacy\": \"" + new string('x', RegularFile.DefaultLimit) + "\"}");
                break;
            case "invalid UTF-8": File.WriteAllBytes(SettingsPath, Encoding.Latin1.GetBytes("{\"privacy\": \"https://ex\u00ffample.org\"}")); break;
            case "a list": File.WriteAllText(SettingsPath, "[\"https://example.org\"]"); break;
            case "broken": File.WriteAllText(SettingsPath, "{\"privacy\": \"https://exa"); break;
            case "empty": File.WriteAllText(SettingsPath, ""); break;
            default: throw new ArgumentException(fault);
        }
    }
}
