/*
 * Builds a temporary folder tree, runs packaging/install.sh inside it with bash, and describes the
 * result as sorted text lines that tests can compare. The constructor lays out dist (the game to
 * install), tools (fake commands) and home; Start points the script at them through arguments and
 * environment variables, and Run adds waiting and output capture. Tree leaves out dist and tools,
 * so a test may change those without disturbing its snapshots. Dispose deletes the root.
 */
using System.Diagnostics;
using System.Security.Cryptography;

namespace BrainGames.Tests.Packaging;

/// <summary>
/// The installer run in a throwaway root: a small published game of stand-in files, a home and
/// a config folder of its own, and the desktop's cache tools stood in for so that only the
/// installer's own doing shows in the tree.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class InstallerRun : IDisposable
{
    /// <summary>
    /// Drives both the icons made here and the installed icons the tests look for, so the two
    /// cannot drift apart.
    /// </summary>
    public static readonly int[] IconSizes = [16, 22, 24, 32, 48, 64, 128, 256, 512];

    private readonly string tools;

    public InstallerRun()
    {
        Root = Directory.CreateTempSubdirectory("brain-games-install-").FullName;
        Dist = Directory.CreateDirectory(Path.Combine(Root, "dist")).FullName;
        tools = Directory.CreateDirectory(Path.Combine(Root, "tools")).FullName;
        // Creating app/lib makes both folders in one call; Parent then steps back up to app.
        var app = Directory.CreateDirectory(Path.Combine(Dist, "app", "lib")).Parent!.FullName;
        Write(Path.Combine(app, "BrainGames"), "#!/bin/sh\necho stand-in\n", executable: true);
        Write(Path.Combine(app, "lib", "libstand-in.so"), "not really a library");
        Write(Path.Combine(app, "links.json"), "{}\n");
        Directory.CreateDirectory(Path.Combine(Dist, "icons"));
        foreach (var size in IconSizes) Write(Path.Combine(Dist, "icons", $"{size}x{size}.png"), $"icon {size}");
        foreach (var tool in new[] { "update-desktop-database", "gtk-update-icon-cache" }) Write(Path.Combine(tools, tool), "#!/bin/sh\nexit 0\n", executable: true);
        Directory.CreateDirectory(Path.Combine(Root, "home"));
    }

    public string Root { get; }

    public string Dist { get; }

    public string At(string relative) => Path.Combine(Root, relative);

    /// <summary>A stand-in for a tool the installer runs, put first on its search path.</summary>
    public void StandIn(string tool, string script) => Write(Path.Combine(tools, tool), script, executable: true);

    /// <summary>
    /// Both pipes are read while the script runs, since a child that fills an unread pipe would
    /// block and never exit. A run longer than 60 seconds fails the test.
    /// </summary>
    public (int Code, string Out, string Err) Run(params string[] args)
    {
        using var process = Start(args);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(60_000), "the installer did not end");
        return (process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>
    /// The caller owns the returned process and must dispose of it. The caller's arguments go in
    /// ahead of --from, each as its own entry, so no shell splits or expands them.
    /// </summary>
    public Process Start(params string[] args)
    {
        var start = new ProcessStartInfo("bash") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(RepositoryRoot, "packaging", "install.sh"));
        foreach (var a in args) start.ArgumentList.Add(a);
        start.ArgumentList.Add("--from");
        start.ArgumentList.Add(Dist);
        start.Environment["HOME"] = At("home");
        start.Environment["XDG_CONFIG_HOME"] = At("config");
        // A value inherited from the session running the tests would otherwise reach the script
        // and could point outside the root.
        start.Environment.Remove("XDG_DATA_HOME");
        start.Environment["PATH"] = tools + Path.PathSeparator + Environment.GetEnvironmentVariable("PATH");
        return Process.Start(start)!;
    }

    /// <summary>Every path under the root but the stand-ins, with its kind, permissions and content (or a link's target).</summary>
    public string[] Tree() =>
        Directory.EnumerateFileSystemEntries(Root, "*", new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 })
            .Where(path => !path.StartsWith(Dist, StringComparison.Ordinal) && !path.StartsWith(tools, StringComparison.Ordinal))
            .Select(Describe)
            .Order(StringComparer.Ordinal)
            .ToArray();

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>
    /// Climbs from the test binaries' folder until one holds BrainGames.slnx, and throws once the
    /// top of the file system is passed.
    /// </summary>
    public static string RepositoryRoot
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
                if (File.Exists(Path.Combine(folder.FullName, "BrainGames.slnx"))) return folder.FullName;
            throw new InvalidOperationException("the tests run outside the repository");
        }
    }

    /// <summary>
    /// Links are answered first, by their target, so the thing they point at is not hashed. Other
    /// entries show octal permissions, and files also the first 12 hex digits of their SHA-256, as
    /// in "home dir 755".
    /// </summary>
    private string Describe(string path)
    {
        var relative = Path.GetRelativePath(Root, path);
        var info = new FileInfo(path);
        if (info.LinkTarget is { } target) return $"{relative} link {target}";
        var mode = Convert.ToString((int)File.GetUnixFileMode(path), 8);
        if (Directory.Exists(path)) return $"{relative} dir {mode}";
        return $"{relative} file {mode} {Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(path)))[..12]}";
    }

    private static void Write(string path, string text, bool executable = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        // The three groups of bits are rwx, r-x and r-x, which is 755 in octal.
        if (executable) File.SetUnixFileMode(path, (UnixFileMode)0b111_101_101);
    }
}
