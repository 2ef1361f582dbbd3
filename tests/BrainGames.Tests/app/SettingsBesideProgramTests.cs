/*
 * Puts a named pipe or an oversized file where the advertising or link settings belong and checks
 * that loading returns promptly with the built-in values and one problem line. Load and BuiltIn
 * choose the matching loader and expected result from the same name, which also names the file.
 */
using System.Diagnostics;
using BrainGames.Ads;
using BrainGames.Platform.Services;
using BrainGames.Settings;

namespace BrainGames.Tests.App;

/// <summary>Both settings files that ship beside the program, against what may stand in their place.</summary>
public sealed class SettingsBesideProgramTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brain-games-beside-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static object Load(string which, string path, ProblemReporter problems) => which switch
    {
        "advertising" => AdvertisingSettings.Load(path, problems),
        _ => LinkSettings.Load(path, problems),
    };

    private static object BuiltIn(string which) => which == "advertising" ? new AdvertisingSettings() : LinkSettings.BuiltIn;

    /// <summary>
    /// The second value has two uses: it selects which obstacle is created and is also the word
    /// expected in the problem line.
    /// </summary>
    [Theory]
    [InlineData("advertising", "named pipe")]
    [InlineData("links", "named pipe")]
    [InlineData("advertising", "bytes")]
    [InlineData("links", "bytes")]
    public async Task A_pipe_or_a_huge_file_neither_hangs_the_game_nor_is_read_and_gives_the_built_in_values(string which, string words)
    {
        var path = Path.Combine(folder, $"{which}.json");
        if (words == "named pipe")
        {
            using var mkfifo = Process.Start("mkfifo", [path]);
            await mkfifo.WaitForExitAsync();
        }
        else
        {
            // 2 << 20 is 2,097,152 characters inside otherwise valid JSON, so it is the size and
            // not the syntax that gets the file refused.
            await File.WriteAllTextAsync(path, "{\"x\": \"" + new string('x', 2 << 20) + "\"}");
        }
        var problems = new StringWriter();

        // Opening a pipe without a writer can block for good, so the load runs on another thread
        // and the wait gives up after ten seconds, turning a hang into a failed test.
        var settings = await Task.Run(() => Load(which, path, new ProblemReporter(problems))).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(BuiltIn(which), settings);
        Assert.Contains(words, Assert.Single(problems.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        // The loader must leave whatever it found in place and not delete or replace it.
        Assert.True(File.Exists(path));
    }
}
