using System.Diagnostics;

namespace BrainGames.Playtest;

/// <summary>
/// A program of this build started through <c>dotnet</c> (or another build of it, by the program
/// that starts that) in a process of its own, the way a user starts it, with every line it writes on standard error kept with the seconds since the spawn.
/// Ended by disposing it, if it has not ended by itself.
/// </summary>
public sealed class ProgramProcess : IDisposable
{
    private const int PollMilliseconds = 10;

    private readonly Process process;
    private readonly Stopwatch sinceSpawn;
    private readonly List<(string Line, double Seconds)> lines = new();

    /// <summary>Starts the program, in <paramref name="workingDirectory"/> when given (else the program's own folder).</summary>
    public ProgramProcess(IEnumerable<string> args, string? display = null, IReadOnlyDictionary<string, string>? environment = null, string program = "dotnet", string? workingDirectory = null)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            WorkingDirectory = workingDirectory ?? AppContext.BaseDirectory,
        };
        if (display is not null) start.Environment["DISPLAY"] = display;
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        foreach (var a in args) start.ArgumentList.Add(a);
        sinceSpawn = Stopwatch.StartNew();
        process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {program}");
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            var at = sinceSpawn.Elapsed.TotalSeconds;
            lock (lines) lines.Add((e.Data, at));
        };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
    }

    /// <summary>A file beside the running program, as the programs of this build lie side by side.</summary>
    public static string Beside(string file) => Path.Combine(AppContext.BaseDirectory, file);

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    public IReadOnlyList<string> Lines
    {
        get { lock (lines) return lines.Select(l => l.Line).ToArray(); }
    }

    public int LineCount
    {
        get { lock (lines) return lines.Count; }
    }

    /// <summary>
    /// Waits for the first line from the one numbered <paramref name="from"/> on that
    /// <paramref name="wanted"/> takes (given the line and the seconds from the spawn to it);
    /// its number, text and time. Fails, quoting everything written, when the time is up or the
    /// program ended without it.
    /// </summary>
    public (int Index, string Line, double Seconds) WaitForLine(Func<string, double, bool> wanted, string what, int from, double timeoutSeconds)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed.TotalSeconds < timeoutSeconds)
        {
            lock (lines)
                for (var i = from; i < lines.Count; i++)
                    if (wanted(lines[i].Line, lines[i].Seconds)) return (i, lines[i].Line, lines[i].Seconds);
            if (process.HasExited) break;
            Thread.Sleep(PollMilliseconds);
        }
        throw new TimeoutException($"no line {what} within {timeoutSeconds} s; the program wrote:\n{string.Join('\n', Lines)}");
    }

    /// <summary>Whether the program ended within the time, with its exit code, once all it wrote has been read.</summary>
    public bool TryWaitForExit(double timeoutSeconds, out int exitCode)
    {
        exitCode = -1;
        if (!process.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds))) return false;
        process.WaitForExit();
        exitCode = process.ExitCode;
        return true;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            try { process.Kill(); } catch (InvalidOperationException) { }
            process.WaitForExit(5000);
        }
        process.Dispose();
    }
}
