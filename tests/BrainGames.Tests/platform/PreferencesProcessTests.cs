using System.Diagnostics;
using System.Text.Json;
using BrainGames.Platform.Files;
using BrainGames.Platform.Preferences;
using BrainGames.Platform.Services;

namespace BrainGames.Tests.PlatformRuntime;

/// <summary>
/// The preferences store in separate processes, as two copies of the game or a power cut would
/// meet it: saves racing each other on one file, and a process killed in the middle of saving.
/// </summary>
// Many short processes at once would slow the window tests' game enough to miss their waits,
// so these take turns with them.
[Collection("Window")]
public sealed class PreferencesProcessTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brain-games-processes-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    private string PreferencesPath => Path.Combine(folder, "preferences.json");

    [Fact]
    public async Task Two_processes_saving_one_file_a_thousand_times_each_never_fail_never_set_it_aside_and_the_last_whole_save_wins()
    {
        const int saves = 1000;
        using var first = Worker("save-many", PreferencesPath, $"{saves}", "first");
        using var second = Worker("save-many", PreferencesPath, $"{saves}", "second");
        var firstErrors = first.StandardError.ReadToEndAsync();
        var secondErrors = second.StandardError.ReadToEndAsync();

        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await Task.WhenAll(first.WaitForExitAsync(limit.Token), second.WaitForExitAsync(limit.Token));

        Assert.Equal(("", ""), (await firstErrors, await secondErrors));
        Assert.Equal((0, 0), (first.ExitCode, second.ExitCode));
        Assert.Equal(["preferences.json file"], FolderListing.Of(folder));
        var (writer, count) = WholeSave(File.ReadAllBytes(PreferencesPath));
        Assert.Contains(writer, new[] { "first", "second" });
        // Each copy's last save is its highest count, and whichever came last is what stays.
        Assert.Equal(saves - 1, count);
    }

    [Fact]
    public async Task A_process_killed_at_random_moments_while_saving_always_leaves_the_old_or_the_new_whole_file()
    {
        // A hundred kills in all, in four files side by side to keep the wait short.
        await Task.WhenAll(Enumerable.Range(0, 4).Select(chain => Task.Run(() => KillWhileSaving(chain, kills: 25))));
    }

    private void KillWhileSaving(int chain, int kills)
    {
        var chainFolder = Directory.CreateDirectory(Path.Combine(folder, $"chain-{chain}")).FullName;
        var path = Path.Combine(chainFolder, "preferences.json");
        var random = new Random(20261223 + chain);
        var lastCount = 0;
        for (var kill = 0; kill < kills; kill++)
        {
            using var saver = Worker("save-forever", path);
            Assert.Equal("ready", saver.StandardOutput.ReadLine());
            Thread.Sleep(random.Next(0, 30));
            saver.Kill();
            Assert.True(saver.WaitForExit(10_000));

            var (writer, count) = WholeSave(File.ReadAllBytes(path));
            Assert.Equal("forever", writer);
            // Each run counts on from what the last one left, so nothing saved ever went missing.
            Assert.True(count > lastCount, $"chain {chain}, kill {kill}: count {count} after {lastCount}");
            lastCount = count;
            var problems = new StringWriter();
            Assert.Equal(count, new FilePreferencesStore(path, new ProblemReporter(problems)).GetInt("count"));
            Assert.Equal("", problems.ToString());
            // A save cut off by the kill can leave its own temporary file, and nothing else.
            Assert.All(Directory.GetFiles(chainFolder).Select(Path.GetFileName),
                name => Assert.True(name == "preferences.json" || AtomicFile.IsTemporaryName(name!, "preferences.json"), name));
        }
    }

    [Fact]
    public void A_file_another_program_holds_is_not_called_broken_and_is_left_alone_for_the_session()
    {
        const string held = "{\"sound\": \"True\"}";
        File.WriteAllText(PreferencesPath, held);
        using var holder = Worker("hold", PreferencesPath, "20");
        Assert.Equal("held", holder.StandardOutput.ReadLine());
        var problems = new StringWriter();

        var store = new FilePreferencesStore(PreferencesPath, new ProblemReporter(problems));
        store.SetString("music", "True");
        store.Save();
        holder.Kill();
        Assert.True(holder.WaitForExit(10_000));

        Assert.True(store.IsSessionOnly);
        Assert.Equal("True", store.GetString("music"));
        Assert.Contains("holding", Assert.Single(problems.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal(held, File.ReadAllText(PreferencesPath));
        Assert.Equal(["preferences.json file"], FolderListing.Of(folder));
        // Once let go, the next start reads it as it always was.
        Assert.Equal("True", new FilePreferencesStore(PreferencesPath, new ProblemReporter(problems)).GetString("sound"));
    }

    /// <summary>The writer and count of a save, after checking the file is one save from end to end.</summary>
    private static (string Writer, int Count) WholeSave(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        var writer = root.TryGetProperty("writer", out var w) ? w.GetString()! : "forever";
        var count = root.GetProperty("count").GetInt32();
        Assert.Equal(SaveCheck.Of(writer, count), root.GetProperty("check").GetString());
        return (writer, count);
    }

    private static Process Worker(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PreferencesWorker.dll"));
        foreach (var a in arguments) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }
}
