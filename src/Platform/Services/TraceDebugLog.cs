namespace BrainGames.Platform.Services;

/// <summary>Sends debug lines to the trace, which writes them only when tracing is on.</summary>
public sealed class TraceDebugLog : IDebugLog
{
    private readonly TraceLog trace;
    private readonly List<string> lines = new();

    public TraceDebugLog(TraceLog trace) => this.trace = trace;

    public IReadOnlyList<string> Lines => lines;

    public void Write(string line)
    {
        if (lines.Count < 10_000) lines.Add(line);
        trace.Log(line);
    }
}
