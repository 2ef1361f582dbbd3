// A second process for the tests that need one: it starts a real preferences store on a file
// and saves to it the way the game does, so the tests can run two at once or kill it mid-save.
//   save-many FILE COUNT NAME   read the file anew and save a new value, COUNT times
//   save-forever FILE           keep saving, counting on from the file's own count; says "ready" after the first save
//   hold FILE SECONDS           hold the file the way a file-sharing server does (a write lease); says "held"
//   change FILE NAME COUNT KEY...  one store kept open, as the game keeps it: COUNT times, each KEY set to "NAME:i" and saved
//   talk FILE                   one store kept open; each line "KEY VALUE" on standard input is set and saved, then "saved" said
//   hold-lock FILE              take the store's lock and keep it until killed; says "locked"
//   lease-lock FILE             hold the store's lock file the way a file-sharing server does; says "held", and "asked" when someone tries it
//   begin-save FILE             start a save and stay in the middle of it until killed; says the temporary file's path
//   open-change-reread FILE     what a store opened on FILE reads, whether it saves a change (twice), and what a second store then reads
// Problem lines go to standard error; the exit code is 1 when there were any.
using BrainGames.Platform.Files;
using BrainGames.Platform.Preferences;
using BrainGames.Platform.Services;

var problems = new ProblemReporter(Console.Error);
switch (args)
{
    case ["save-many", var path, var countText, var name] when int.TryParse(countText, out var count):
        for (var i = 0; i < count; i++)
        {
            var store = new FilePreferencesStore(path, problems);
            store.SetString("writer", name);
            store.SetInt("count", i);
            store.SetString("sound", i % 2 == 0 ? "True" : "False");
            store.SetString("check", SaveCheck.Of(name, i));
            store.Save();
        }
        break;
    case ["save-forever", var path]:
        var forever = new FilePreferencesStore(path, problems);
        var first = forever.GetInt("count", 0) + 1;
        for (var i = first; ; i++)
        {
            forever.SetInt("count", i);
            forever.SetString("check", SaveCheck.Of("forever", i));
            forever.Save();
            if (i != first) continue;
            Console.Out.WriteLine("ready");
            Console.Out.Flush();
        }
    case ["hold", var path, var secondsText] when OperatingSystem.IsLinux() && double.TryParse(secondsText, System.Globalization.CultureInfo.InvariantCulture, out var seconds):
        using (FileLease.Hold(path))
        {
            Console.Out.WriteLine("held");
            Console.Out.Flush();
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
        }
        break;
    case ["change", var path, var name, var countText, .. var keys] when int.TryParse(countText, out var count):
        var changing = new FilePreferencesStore(path, problems);
        for (var i = 0; i < count; i++)
        {
            foreach (var key in keys)
            {
                changing.SetString(key, $"{name}:{i}");
                changing.Save();
            }
        }
        break;
    case ["talk", var path]:
        var talking = new FilePreferencesStore(path, problems);
        while (Console.In.ReadLine() is { } line)
        {
            var (key, value) = (line[..line.IndexOf(' ')], line[(line.IndexOf(' ') + 1)..]);
            talking.SetString(key, value);
            talking.Save();
            Console.Out.WriteLine("saved");
            Console.Out.Flush();
        }
        break;
    case ["hold-lock", var path]:
        using (FileLock.Take(path, TimeSpan.FromSeconds(10), out var why) ?? throw new IOException(why))
        {
            Console.Out.WriteLine("locked");
            Console.Out.Flush();
            WaitForTheEnd();
        }
        break;
    case ["lease-lock", var path] when OperatingSystem.IsLinux():
        var lockPath = FileLock.PathFor(path);
        File.WriteAllText(lockPath, "");
        using (FileLease.Hold(lockPath, () => { Console.Out.WriteLine("asked"); Console.Out.Flush(); }))
        {
            Console.Out.WriteLine("held");
            Console.Out.Flush();
            WaitForTheEnd();
        }
        break;
    case ["begin-save", var path]:
        using (var pending = AtomicFile.Begin(path))
        {
            pending.Write("{\"half\": "u8);
            Console.Out.WriteLine(pending.TemporaryPath);
            Console.Out.Flush();
            WaitForTheEnd();
        }
        break;
    case ["open-change-reread", var path]:
        var opened = new FilePreferencesStore(path, problems);
        Console.Out.WriteLine($"read: sound={opened.GetString("sound")} music={opened.GetString("music")}");
        opened.SetInt("MemoryLevel", 4);
        opened.Save();
        opened.Save();
        Console.Out.WriteLine($"kept: MemoryLevel={opened.GetInt("MemoryLevel")} session-only={opened.IsSessionOnly}");
        var reread = new FilePreferencesStore(path, new ProblemReporter(TextWriter.Null));
        Console.Out.WriteLine($"reread: sound={reread.GetString("sound")} music={reread.GetString("music")} MemoryLevel={(reread.HasKey("MemoryLevel") ? reread.GetInt("MemoryLevel") : "none")}");
        break;
    default:
        Console.Error.WriteLine("usage: PreferencesWorker save-many FILE COUNT NAME | save-forever FILE | hold FILE SECONDS | change FILE NAME COUNT KEY... | talk FILE | hold-lock FILE | lease-lock FILE | begin-save FILE | open-change-reread FILE");
        return 2;
}
return problems.Lines.Count == 0 ? 0 : 1;

// Until killed, or until whoever started it lets go of its input: a test that fails half-way
// leaves no worker holding a lock behind it.
static void WaitForTheEnd() => _ = Console.In.ReadToEnd();
