namespace BrainGames.Platform.Services;

/// <summary>
/// Tells the user about a problem in one line on standard error and lets the game go on.
/// The same line is written once, so a fault that repeats every frame does not flood the terminal.
/// Pictures are painted on worker threads, so reports may come from several threads at once.
/// </summary>
public sealed class ProblemReporter
{
    private readonly TextWriter output;
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly List<string> lines = new();
    private readonly Lock gate = new();

    public ProblemReporter(TextWriter output) => this.output = output;

    public IReadOnlyList<string> Lines
    {
        get { lock (gate) return lines.ToArray(); }
    }

    public void Report(string line)
    {
        line = OneLine(line);
        lock (gate)
        {
            if (reported.Count > 1000 || !reported.Add(line)) return;
            lines.Add(line);
            output.WriteLine($"brain-games: {line}");
            output.Flush();
        }
    }

    // Messages can quote what they failed on (a broken file, an exception), which may hold line breaks.
    private static string OneLine(string text)
    {
        if (!text.AsSpan().ContainsAnyInRange('\0', '\x1f')) return text;
        return string.Create(text.Length, text, static (span, source) =>
        {
            for (var i = 0; i < source.Length; i++) span[i] = char.IsControl(source[i]) ? ' ' : source[i];
        });
    }
}
