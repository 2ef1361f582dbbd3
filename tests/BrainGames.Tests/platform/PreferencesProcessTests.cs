/*
 * Lets worker processes and stores of the test's own meet on one preferences file, and checks what
 * is left after races, kills and waits. A test starts a worker with a command word and a path,
 * then follows it through its standard streams: a line such as "locked" or "ready" tells that the
 * worker has reached the state the test needs. Only then does the test kill it, or open a
 * FilePreferencesStore beside it. Results are read back through a fresh store or as raw JSON, and
 * folder listings show whether lock, temporary or set-aside files stayed behind.
 */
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
    /// <summary>
    /// xunit makes a new instance for each test, so each works in a folder of its own and the
    /// listings show only its own files.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("brain-games-processes-").FullName;

    public void Dispose()
    {
        // A folder that cannot be removed because of an IOException stays behind rather than
        // failing the test.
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
        // Both error streams are read from the start, because a worker that filled its pipe with
        // nobody reading would block and never exit.
        var firstErrors = first.StandardError.ReadToEndAsync();
        var secondErrors = second.StandardError.ReadToEndAsync();

        // After sixty seconds the waits throw instead of hanging the run; both share the one
        // limit.
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await Task.WhenAll(first.WaitForExitAsync(limit.Token), second.WaitForExitAsync(limit.Token));

        Assert.Equal(("", ""), (await firstErrors, await secondErrors));
        Assert.Equal((0, 0), (first.ExitCode, second.ExitCode));
        // The exact listing rules out a leftover lock file, a temporary file and a copy set aside
        // as broken.
        Assert.Equal(["preferences.json file"], FolderListing.Of(folder));
        // Each save writes only the values it changed, so the file holds whole values of both copies.
        using var document = JsonDocument.Parse(File.ReadAllBytes(PreferencesPath));
        var root = document.RootElement;
        Assert.Contains(root.GetProperty("writer").GetString(), new[] { "first", "second" });
        // Each copy's last save is its highest count, and whichever came last is what stays.
        Assert.Equal(saves - 1, root.GetProperty("count").GetInt32());
        // The check value carries its writer and count as its first two parts, split at ':'.
        // Making it again from those two and comparing shows that it is whole and not pieced
        // together from two saves.
        var check = root.GetProperty("check").GetString()!;
        var parts = check.Split(':');
        Assert.Equal(SaveCheck.Of(parts[0], int.Parse(parts[1])), check);
        Assert.Equal(saves - 1, int.Parse(parts[1]));
    }

    [Fact]
    public async Task Two_copies_changing_their_own_keys_hundreds_of_times_at_once_each_keep_every_last_value()
    {
        const int rounds = 150;
        // The two workers have no key in common, so neither may undo the other: a save that wrote
        // back everything its copy remembers would put old values over the other's newer ones.
        using var first = Worker("change", PreferencesPath, "first", $"{rounds}", "sound", "MemoryLevel");
        using var second = Worker("change", PreferencesPath, "second", $"{rounds}", "music", "DandDLevel", "FtheDLevel");
        var errors = (first.StandardError.ReadToEndAsync(), second.StandardError.ReadToEndAsync());

        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await Task.WhenAll(first.WaitForExitAsync(limit.Token), second.WaitForExitAsync(limit.Token));

        Assert.Equal(("", ""), (await errors.Item1, await errors.Item2));
        Assert.Equal((0, 0), (first.ExitCode, second.ExitCode));
        var store = new FilePreferencesStore(PreferencesPath, new ProblemReporter(TextWriter.Null));
        // Rounds count from 0, so after 150 of them the last values are "first:149" and
        // "second:149", expected under each key of that worker.
        var last = (First: $"first:{rounds - 1}", Second: $"second:{rounds - 1}");
        Assert.Equal((last.First, last.First, last.Second, last.Second, last.Second),
            (store.GetString("sound"), store.GetString("MemoryLevel"), store.GetString("music"), store.GetString("DandDLevel"), store.GetString("FtheDLevel")));
        Assert.Equal(["preferences.json file"], FolderListing.Of(folder));
    }

    [Fact]
    public void Two_copies_taking_turns_keep_each_others_values_and_the_later_change_of_one_key_wins()
    {
        // Copy B is started first, as a game left open on another desktop would be.
        using var b = Worker("talk", PreferencesPath);
        using var a = Worker("talk", PreferencesPath);
        // Waits for the answer "saved" before returning, so one copy's save is finished before the
        // other's begins. Without that wait the steps would race and their order would mean
        // nothing.
        void Say(Process copy, string line)
        {
            copy.StandardInput.WriteLine(line);
            copy.StandardInput.Flush();
            Assert.Equal("saved", copy.StandardOutput.ReadLine());
        }
        // Plays the steps in order and reads the result with a new store, so the values come from
        // the file. A key without a value shows as nothing after the equals sign, as in "music=".
        string[] Steps(params (Process Copy, string Line)[] steps)
        {
            foreach (var (copy, line) in steps) Say(copy, line);
            var store = new FilePreferencesStore(PreferencesPath, new ProblemReporter(TextWriter.Null));
            return new[] { "sound", "MemoryLevel", "music" }.Select(key => $"{key}={store.GetString(key)}").ToArray();
        }

        Assert.Equal(["sound=True", "MemoryLevel=3", "music="], Steps((a, "sound True"), (b, "MemoryLevel 3")));
        Assert.Equal(["sound=False", "MemoryLevel=3", "music="], Steps((b, "sound False")));
        // Leaves copy a holding MemoryLevel 4, on which the next check relies: b then saves 5, a
        // sets 4 again, and 5 has to stay.
        Assert.Equal(["sound=True", "MemoryLevel=4", "music=True"], Steps((a, "MemoryLevel 4"), (b, "music True"), (a, "sound True")));
        // A change to the value a copy already holds is no change: the other copy's later one stays.
        Assert.Equal(["sound=True", "MemoryLevel=5", "music=True"], Steps((b, "MemoryLevel 5"), (a, "MemoryLevel 4"), (a, "music True")));

        // The end of their input is what tells the workers to finish, so it must be closed before
        // waiting for them.
        a.StandardInput.Close();
        b.StandardInput.Close();
        Assert.True(a.WaitForExit(10_000) && b.WaitForExit(10_000));
        Assert.Equal(("", ""), (a.StandardError.ReadToEnd(), b.StandardError.ReadToEnd()));
        Assert.Equal(["preferences.json file"], FolderListing.Of(folder));
    }

    [Fact]
    public void A_copy_killed_while_holding_the_lock_does_not_hold_up_the_others_save()
    {
        File.WriteAllText(PreferencesPath, "{\"sound\": \"True\"}");
        using var holder = Worker("hold-lock", PreferencesPath);
        // The kill must wait for this line, or it could come before the lock is taken and the test
        // would prove nothing.
        Assert.Equal("locked", holder.StandardOutput.ReadLine());
        holder.Kill();
        Assert.True(holder.WaitForExit(10_000));
        // Its lock file stays where it was, as a kill leaves it.
        Assert.Equal([".preferences.json.lock file", "preferences.json file"], FolderListing.Of(folder));
        var problems = new StringWriter();
        var store = new FilePreferencesStore(PreferencesPath, new ProblemReporter(problems));

        store.SetString("music", "True");
        var took = Stopwatch.StartNew();
        store.Save();

        // A save that waited for the dead holder would use up the whole of FileLock.Patience, so
        // staying under half of it shows that it did not wait.
        Assert.True(took.Elapsed < FileLock.Patience / 2, $"the save took {took.Elapsed}");
        Assert.Equal("", problems.ToString());
        var reread = new FilePreferencesStore(PreferencesPath, new ProblemReporter(problems));
        Assert.Equal(("True", "True"), (reread.GetString("sound"), reread.GetString("music")));
        // The save also cleared away the lock file the killed worker had left.
        Assert.Equal(["preferences.json file"], FolderListing.Of(folder));
    }

    [Fact]
    public void A_copy_stopped_while_holding_the_lock_holds_up_a_save_only_for_the_bounded_wait()
    {
        File.WriteAllText(PreferencesPath, "{\"sound\": \"True\"}");
        using var holder = Worker("hold-lock", PreferencesPath);
        Assert.Equal("locked", holder.StandardOutput.ReadLine());
        var problems = new StringWriter();
        var store = new FilePreferencesStore(PreferencesPath, new ProblemReporter(problems));

        store.SetString("music", "True");
        var took = Stopwatch.StartNew();
        store.Save();
        // The clock stops before the holder is killed, so the time is the save's alone and the
        // lock was held throughout it.
        took.Stop();
        holder.Kill();
        Assert.True(holder.WaitForExit(10_000));

        // The lower bound shows that the save did wait for the lock, the upper one that it gave
        // up; the three extra seconds allow for a slow machine.
        Assert.InRange(took.Elapsed, FileLock.Patience, FileLock.Patience + TimeSpan.FromSeconds(3));
        Assert.Contains("lock", Assert.Single(problems.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        // The save goes through without the lock once the wait is over: the new value is in the
        // file beside the old one, and the problem is only told.
        var reread = new FilePreferencesStore(PreferencesPath, new ProblemReporter(TextWriter.Null));
        Assert.Equal(("True", "True"), (reread.GetString("sound"), reread.GetString("music")));
    }

    [Fact]
    public void Opening_removes_the_temporary_files_of_killed_saves_but_not_the_one_a_running_copy_is_writing()
    {
        // ToArray runs the five workers here, one after another; left lazy, none would start until
        // the names are used at the end. Each name is read before the kill, so the temporary file
        // exists by then.
        var killed = Enumerable.Range(0, 5).Select(_ =>
        {
            using var saver = Worker("begin-save", PreferencesPath);
            var temporary = saver.StandardOutput.ReadLine()!;
            saver.Kill();
            Assert.True(saver.WaitForExit(10_000));
            return Path.GetFileName(temporary);
        }).ToArray();
        using var running = Worker("begin-save", PreferencesPath);
        var writing = Path.GetFileName(running.StandardOutput.ReadLine()!);
        // Five files of killed workers and one of the running worker; no save was finished, so
        // there is no preferences file.
        Assert.Equal(6, Directory.GetFiles(folder).Length);

        // Opening alone does the clearing, so the store itself is not needed.
        new FilePreferencesStore(PreferencesPath, new ProblemReporter(TextWriter.Null));
        Assert.Equal([writing], Directory.GetFiles(folder).Select(Path.GetFileName));

        running.Kill();
        Assert.True(running.WaitForExit(10_000));
        // With its writer dead, the file that was spared before is now removed by the same step.
        new FilePreferencesStore(PreferencesPath, new ProblemReporter(TextWriter.Null));
        Assert.Empty(Directory.GetFiles(folder));
        Assert.All(killed, name => Assert.True(AtomicFile.IsTemporaryName(name, "preferences.json"), name));
    }

    [Fact]
    public async Task A_process_killed_at_random_moments_while_saving_always_leaves_the_old_or_the_new_whole_file()
    {
        // A hundred kills in all, in four files side by side to keep the wait short.
        await Task.WhenAll(Enumerable.Range(0, 4).Select(chain => Task.Run(() => KillWhileSaving(chain, kills: 25))));
    }

    /// <summary>
    /// Starts and kills a saver again and again on one file, and after each kill checks that the
    /// file is one whole save, newer than the last, and opens without a problem. Each chain has its
    /// own folder, so chains running side by side do not meet.
    /// </summary>
    private void KillWhileSaving(int chain, int kills)
    {
        var chainFolder = Directory.CreateDirectory(Path.Combine(folder, $"chain-{chain}")).FullName;
        var path = Path.Combine(chainFolder, "preferences.json");
        // A fixed seed for each chain gives the same delays on every run and different ones
        // between chains; where in a save the kill lands still varies with the machine.
        var random = new Random(20261223 + chain);
        var lastCount = 0;
        for (var kill = 0; kill < kills; kill++)
        {
            using var saver = Worker("save-forever", path);
            Assert.Equal("ready", saver.StandardOutput.ReadLine());
            // The delay is 0 to 29 ms. At 0 the kill follows "ready" at once, so the checks below
            // rely on a new save being in the file by then.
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
            // A save cut off by the kill can leave its own temporary file and lock file; opening clears the one, saving the other.
            Assert.All(Directory.GetFiles(chainFolder).Select(Path.GetFileName),
                name => Assert.True(name is "preferences.json" or ".preferences.json.lock", name));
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

        // Opened while the worker holds the file, so this store keeps its values in memory only:
        // "music" can be read back, yet Save leaves the file as it was.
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
        // A file without a writer counts as written by "forever", the name KillWhileSaving
        // expects; the check value must still match that name and the count.
        var writer = root.TryGetProperty("writer", out var w) ? w.GetString()! : "forever";
        var count = root.GetProperty("count").GetInt32();
        Assert.Equal(SaveCheck.Of(writer, count), root.GetProperty("check").GetString());
        return (writer, count);
    }

    private static Process Worker(params string[] arguments) => PreferencesWorkerProcess.Start(arguments);
}
