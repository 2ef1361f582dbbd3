namespace BrainGames.Platform.Services;

/// <summary>Remembers the links asked for and whether quit was asked, for tests; opens nothing.</summary>
public sealed class RecordingOperatingSystem : IOperatingSystem
{
    private readonly List<string> opened = new();
    private readonly TraceLog trace;

    public RecordingOperatingSystem(TraceLog trace) => this.trace = trace;

    public IReadOnlyList<string> OpenedUrls => opened;
    public bool QuitRequested { get; private set; }

    /// <summary>Plays a desktop without an opener: links are asked for, and none opens.</summary>
    public bool NoOpener { get; set; }

    /// <summary>Plays a desktop whose opener starts and then finds no browser or mail program.</summary>
    public bool OpenerFailsLater { get; set; }

    private readonly Queue<string> failed = new();

    public bool OpenUrl(string url)
    {
        if (!LinkPolicy.IsAllowed(url)) return false;
        trace.Url(url);
        opened.Add(url);
        if (OpenerFailsLater) failed.Enqueue(url);
        return !NoOpener;
    }

    public bool TryTakeFailedLink(out string url) => failed.TryDequeue(out url!);

    public void Quit()
    {
        if (!QuitRequested) trace.Quit();
        QuitRequested = true;
    }
}
