using System.Diagnostics;

namespace BrainGames.Tests.PlatformRuntime;

/// <summary>
/// A small memory-backed file system mounted for one test, to make a disk that fills up or a
/// folder that even the superuser cannot write. Needs the right to mount (the CI machine runs
/// as root); <see cref="Possible"/> says whether this machine gives it.
/// </summary>
public sealed class ScratchMount : IDisposable
{
    private static readonly Lazy<bool> possible = new(Probe);

    private ScratchMount(string folder) => Folder = folder;

    public static bool Possible => possible.Value;

    public string Folder { get; }

    public static ScratchMount Create(int kilobytes)
    {
        var folder = Directory.CreateTempSubdirectory("brain-games-mount-").FullName;
        Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k,mode=0755", "tmpfs", folder);
        return new ScratchMount(folder);
    }

    public void MakeReadOnly() => Run("mount", "-o", "remount,ro", Folder);

    public void Dispose()
    {
        Run("umount", "-l", Folder);
        Directory.Delete(Folder);
    }

    private static bool Probe()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            using var mount = Create(64);
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    private static void Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{program} {string.Join(' ', arguments)}: {errors.Trim()}");
    }
}

/// <summary>A test that runs only where a scratch file system can be mounted, and says why it is skipped elsewhere.</summary>
public sealed class MountFactAttribute : FactAttribute
{
    public MountFactAttribute()
    {
        if (!ScratchMount.Possible) Skip = "this machine does not let the tests mount a small file system (run as root, as CI does)";
    }
}
