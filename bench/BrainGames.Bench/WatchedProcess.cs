using System.Diagnostics;

namespace BrainGames.Bench;

/// <summary>
/// A window program started the way a user starts it, timed from the spawn, with its processor
/// time and resident memory read from the kernel while it runs.
/// </summary>
internal sealed class WatchedProcess : IDisposable
{
    private static readonly double TicksPerSecond = 100.0;

    private readonly Process process;
    private readonly Stopwatch sinceSpawn;
    private readonly List<(string Line, double Seconds)> lines = new();

    public WatchedProcess(IEnumerable<string> args, string? display = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        if (display is not null) start.Environment["DISPLAY"] = display;
        foreach (var a in args) start.ArgumentList.Add(a);
        sinceSpawn = Stopwatch.StartNew();
        process = Process.Start(start) ?? throw new InvalidOperationException("could not start dotnet");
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

    public static string Beside(string file) => Path.Combine(AppContext.BaseDirectory, file);

    /// <summary>Seconds from the spawn until the line was written, the first time after <paramref name="after"/> seconds.</summary>
    public double SecondsUntil(string line, double timeoutSeconds = 30, double after = -1) =>
        Await(text => text == line, $"\"{line}\"", after, timeoutSeconds).Seconds;

    /// <summary>The first line that starts so, written after <paramref name="after"/> seconds.</summary>
    public string LineStarting(string start, double after = -1, double timeoutSeconds = 30) =>
        Await(text => text.StartsWith(start, StringComparison.Ordinal), $"starting \"{start}\"", after, timeoutSeconds).Line;

    private (string Line, double Seconds) Await(Func<string, bool> wanted, string what, double after, double timeoutSeconds)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed.TotalSeconds < timeoutSeconds)
        {
            lock (lines)
                foreach (var (text, at) in lines)
                    if (at > after && wanted(text)) return (text, at);
            if (process.HasExited) break;
            Thread.Sleep(5);
        }
        throw new TimeoutException($"no line {what}; the program wrote:\n{string.Join('\n', Lines)}");
    }

    public IEnumerable<string> Lines
    {
        get { lock (lines) return lines.Select(l => l.Line).ToArray(); }
    }

    /// <summary>Processor time used per second of wall-clock time over the next few seconds, in cores.</summary>
    public double CoresUsedOver(double seconds)
    {
        var before = ProcessorSeconds();
        var clock = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        return (ProcessorSeconds() - before) / clock.Elapsed.TotalSeconds;
    }

    public double ResidentMegabytes() => MemoryFigures.StatusMegabytes($"/proc/{process.Id}/status", "VmRSS:");

    private double ProcessorSeconds()
    {
        // Fields after the command name, which sits in parentheses and may hold spaces.
        var stat = File.ReadAllText($"/proc/{process.Id}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11]) + long.Parse(fields[12])) / TicksPerSecond;
    }

    public int WaitForExit(double timeoutSeconds)
    {
        if (!process.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds))) return -1;
        process.WaitForExit();
        return process.ExitCode;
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
