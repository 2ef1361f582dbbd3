namespace BrainGames.Platform.Services;

/// <summary>
/// Tells the user about a problem in one line on standard error and lets the game go on.
/// The same line is written once, so a fault that repeats every frame does not flood the terminal.
/// </summary>
public sealed class ProblemReporter
{
    private readonly TextWriter output;
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly List<string> lines = new();

    public ProblemReporter(TextWriter output) => this.output = output;

    public IReadOnlyList<string> Lines => lines;

    public void Report(string line)
    {
        if (reported.Count > 1000 || !reported.Add(line)) return;
        lines.Add(line);
        output.WriteLine($"brain-games: {line}");
        output.Flush();
    }
}
