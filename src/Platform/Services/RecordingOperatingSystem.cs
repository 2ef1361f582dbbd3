namespace BrainGames.Platform.Services;

/// <summary>Remembers the links asked for and whether quit was asked, for tests; opens nothing.</summary>
public sealed class RecordingOperatingSystem : IOperatingSystem
{
    private readonly List<string> opened = new();
    private readonly TraceLog trace;

    public RecordingOperatingSystem(TraceLog trace) => this.trace = trace;

    public IReadOnlyList<string> OpenedUrls => opened;
    public bool QuitRequested { get; private set; }

    public void OpenUrl(string url)
    {
        if (!LinkPolicy.IsAllowed(url)) return;
        trace.Url(url);
        opened.Add(url);
    }

    public void Quit()
    {
        if (!QuitRequested) trace.Quit();
        QuitRequested = true;
    }
}
