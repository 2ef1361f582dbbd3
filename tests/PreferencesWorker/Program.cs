// A second process for the tests that need one: it starts a real preferences store on a file
// and saves to it the way the game does, so the tests can run two at once or kill it mid-save.
//   save-many FILE COUNT NAME   read the file anew and save a new value, COUNT times
//   save-forever FILE           keep saving, counting on from the file's own count; says "ready" after the first save
//   hold FILE SECONDS           hold the file the way a file-sharing server does (a write lease); says "held"
// Problem lines go to standard error; the exit code is 1 when there were any.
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
    default:
        Console.Error.WriteLine("usage: PreferencesWorker save-many FILE COUNT NAME | save-forever FILE | hold FILE SECONDS");
        return 2;
}
return problems.Lines.Count == 0 ? 0 : 1;

