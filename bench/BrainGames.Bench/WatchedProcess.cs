using System.Diagnostics;
using BrainGames.Playtest;

namespace BrainGames.Bench;

/// <summary>
/// A window program started the way a user starts it, timed from the spawn, with its processor
/// time and resident memory read from the kernel while it runs.
/// </summary>
internal sealed class WatchedProcess : IDisposable
{
    private static readonly double TicksPerSecond = 100.0;

    private readonly ProgramProcess program;

    public WatchedProcess(IEnumerable<string> args, string? display = null) => program = new ProgramProcess(args, display);

    public static string Beside(string file) => ProgramProcess.Beside(file);

    /// <summary>Seconds from the spawn until the line was written, the first time after <paramref name="after"/> seconds.</summary>
    public double SecondsUntil(string line, double timeoutSeconds = 30, double after = -1) =>
        Await(text => text == line, $"\"{line}\"", after, timeoutSeconds).Seconds;

    /// <summary>The first line that starts so, written after <paramref name="after"/> seconds.</summary>
    public string LineStarting(string start, double after = -1, double timeoutSeconds = 30) =>
        Await(text => text.StartsWith(start, StringComparison.Ordinal), $"starting \"{start}\"", after, timeoutSeconds).Line;

    private (int Index, string Line, double Seconds) Await(Func<string, bool> wanted, string what, double after, double timeoutSeconds) =>
        program.WaitForLine((text, at) => at > after && wanted(text), what, 0, timeoutSeconds);

    public IEnumerable<string> Lines => program.Lines;

    /// <summary>Processor time used per second of wall-clock time over the next few seconds, in cores.</summary>
    public double CoresUsedOver(double seconds)
    {
        var before = ProcessorSeconds();
        var clock = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        return (ProcessorSeconds() - before) / clock.Elapsed.TotalSeconds;
    }

    public double ResidentMegabytes() => MemoryFigures.StatusMegabytes($"/proc/{program.Id}/status", "VmRSS:");

    /// <summary>The most memory it has held resident so far.</summary>
    public double PeakMegabytes() => MemoryFigures.StatusMegabytes($"/proc/{program.Id}/status", "VmHWM:");

    private double ProcessorSeconds()
    {
        // Fields after the command name, which sits in parentheses and may hold spaces.
        var stat = File.ReadAllText($"/proc/{program.Id}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11]) + long.Parse(fields[12])) / TicksPerSecond;
    }

    public int WaitForExit(double timeoutSeconds) => program.TryWaitForExit(timeoutSeconds, out var code) ? code : -1;

    public void Dispose() => program.Dispose();
}
