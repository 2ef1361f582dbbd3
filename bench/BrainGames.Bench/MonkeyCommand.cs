using BrainGames.Playtest.Monkey;

namespace BrainGames.Bench;

/// <summary>Runs the headless monkey for as many events as asked and prints its one line; any fault fails the run.</summary>
public static class MonkeyCommand
{
    public static int Run(long events, int seed)
    {
        var report = HeadlessMonkey.Run(events, seed);
        Console.WriteLine(report.Line);
        foreach (var fault in report.Faults) Console.Error.WriteLine(fault);
        return report.Faults.Count == 0 ? 0 : 1;
    }
}
