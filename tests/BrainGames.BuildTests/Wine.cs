using System.Diagnostics;
using BrainGames.Tests.Window;

namespace BrainGames.BuildTests;

/// <summary>
/// Windows programs run here under Wine, in a Windows of their own (a prefix made fresh for
/// the test run, so no earlier run's preferences count); Linux folders appear there on drive Z:.
/// </summary>
public sealed class Wine : IDisposable
{
    private static readonly string[] Loaders = ["/usr/lib/wine/wine64", "/usr/bin/wine64", "/usr/bin/wine"];

    public Wine()
    {
        Loader = Loaders.FirstOrDefault(File.Exists)
            ?? throw new InvalidOperationException("the Windows build is tried under Wine; install it (Debian: apt-get install wine64)");
        Prefix = Directory.CreateTempSubdirectory("brain-games-wine-").FullName;
        SetUp();
    }

    public string Loader { get; }

    /// <summary>The Windows installation the programs see as C:.</summary>
    public string Prefix { get; }

    /// <summary>What every Windows program run here gets in its environment.</summary>
    public IReadOnlyDictionary<string, string> Environment => new Dictionary<string, string>
    {
        ["WINEPREFIX"] = Prefix,
        ["WINEDEBUG"] = "-all",
    };

    /// <summary>The Wine user's roaming application data folder, as a Linux path.</summary>
    public string RoamingAppData => Path.Combine(Prefix, "drive_c", "users", System.Environment.UserName, "AppData", "Roaming");

    /// <summary>A Linux path as the Windows programs name it.</summary>
    public static string WindowsPath(string linuxPath) => "Z:" + Path.GetFullPath(linuxPath).Replace('/', '\\');

    /// <summary>The game built for Windows, started as Windows starts it there; its preferences are where Windows keeps them.</summary>
    public GameProgram Game(string exe) => new(Loader, [exe], Environment, PrivatePreferences: false);

    /// <summary>Runs a Windows program to its end; its exit code and what it wrote.</summary>
    public (int Code, string Output, string Errors) Run(string exe, params string[] args)
    {
        var start = new ProcessStartInfo(Loader) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in Environment) start.Environment[name] = value;
        start.ArgumentList.Add(exe);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill();
            throw new TimeoutException($"{exe} {string.Join(' ', args)} did not end under Wine");
        }
        return (process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>
    /// Makes the fresh Windows before the first program needs it, so no test's time goes into
    /// that; a setup that came out without Windows' own libraries (seen once on a busy machine)
    /// is made again.
    /// </summary>
    private void SetUp()
    {
        var kernel = Path.Combine(Prefix, "drive_c", "windows", "system32", "kernel32.dll");
        for (var attempt = 1; attempt <= 2 && !File.Exists(kernel); attempt++)
        {
            Run("wineboot", "--init");
            if (File.Exists(kernel)) return;
            StopServer();
            foreach (var entry in Directory.EnumerateFileSystemEntries(Prefix))
                if (Directory.Exists(entry)) Directory.Delete(entry, recursive: true); else File.Delete(entry);
        }
        if (!File.Exists(kernel)) throw new InvalidOperationException($"Wine could not set up a Windows in {Prefix}");
    }

    public void Dispose()
    {
        StopServer();
        try { Directory.Delete(Prefix, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>The prefix's server outlives its last program for a few seconds; it ends once asked.</summary>
    private void StopServer()
    {
        try
        {
            var server = Path.Combine(Path.GetDirectoryName(Loader)!, "wineserver");
            using var stop = Process.Start(new ProcessStartInfo(File.Exists(server) ? server : "wineserver", ["-k"]) { UseShellExecute = false, Environment = { ["WINEPREFIX"] = Prefix } });
            stop?.WaitForExit(10000);
        }
        catch (System.ComponentModel.Win32Exception) { }
    }
}
