using System.Diagnostics;

namespace BrainGames.Tests.PlatformRuntime;

/// <summary>Starts the preferences worker, a second process with a real preferences store, with its three streams at hand.</summary>
public static class PreferencesWorkerProcess
{
    public static Process Start(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true, RedirectStandardInput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PreferencesWorker.dll"));
        foreach (var a in arguments) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }
}
