using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;

namespace BrainGames.BuildTests;

/// <summary>
/// The builds under test, one folder per target as packaging/publish.sh makes it, in the folder
/// BRAIN_GAMES_BUILDS names (packaging/check-systems.sh fills it first); without it they are
/// published here, once per run, so a test never looks at a build older than the code.
/// </summary>
public static class Builds
{
    private static readonly string root = Environment.GetEnvironmentVariable("BRAIN_GAMES_BUILDS") is { Length: > 0 } given
        ? Path.GetFullPath(given)
        : Fresh(Path.Combine(AppContext.BaseDirectory, "builds"));

    private static readonly ConcurrentDictionary<string, Lazy<string>> folders = new();

    // Builds for two targets at once would share the projects' intermediate files.
    private static readonly Lock publishing = new();

    public static string Repository { get; } = FindRepository();

    /// <summary>The release the builds carry: the one every project of the repository is given.</summary>
    public static string Version { get; } =
        typeof(Builds).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion.Split('+')[0];

    /// <summary>The folder publish.sh made for the target (linux-x64, win-x64, osx-x64, osx-arm64).</summary>
    public static string Of(string target) => folders.GetOrAdd(target, t => new Lazy<string>(() => Publish(t))).Value;

    /// <summary>The preferences worker built for Windows, to try the store there.</summary>
    public static string WindowsWorker => Path.Combine(folders.GetOrAdd("worker-win-x64", _ => new Lazy<string>(PublishWorker)).Value, "PreferencesWorker.exe");

    private static string Publish(string target)
    {
        var folder = Path.Combine(root, target);
        // The archive is the last thing publish.sh makes, so a folder without one is a build that stopped half way.
        if (!Directory.Exists(folder) || !Directory.EnumerateFiles(folder, "*.zip").Any())
            Run("bash", Path.Combine(Repository, "packaging", "publish.sh"), target, folder);
        return folder;
    }

    private static string PublishWorker()
    {
        var folder = Path.Combine(root, "worker-win-x64");
        if (!File.Exists(Path.Combine(folder, "PreferencesWorker.exe")))
            Run("dotnet", "publish", Path.Combine(Repository, "tests", "PreferencesWorker"), "-c", "Release", "-r", "win-x64", "--self-contained",
                "-p:InvariantGlobalization=true", "-p:DebugType=none", "-o", folder, "--nologo", "-v", "quiet");
        return folder;
    }

    private static void Run(string program, params string[] args)
    {
        using var _ = publishing.EnterScope();
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} {string.Join(' ', args)} failed ({process.ExitCode}):\n{output.Result}{errors.Result}");
    }

    private static string Fresh(string folder)
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        return folder;
    }

    private static string FindRepository()
    {
        for (var folder = AppContext.BaseDirectory; folder is not null; folder = Path.GetDirectoryName(folder))
            if (File.Exists(Path.Combine(folder, "BrainGames.slnx"))) return folder;
        throw new InvalidOperationException($"no repository above {AppContext.BaseDirectory}");
    }
}
