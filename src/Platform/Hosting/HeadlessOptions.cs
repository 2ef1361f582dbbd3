using BrainGames.Platform.Advertising;
using BrainGames.Platform.Preferences;
using BrainGames.Platform.Services;
using BrainGames.Platform.Time;

namespace BrainGames.Platform.Hosting;

/// <summary>How a headless host is set up; every part has a default fit for a test.</summary>
public sealed record HeadlessOptions
{
    /// <summary>Real seconds per frame.</summary>
    public float FrameTime { get; init; } = 1f / 60f;
    /// <summary>Game seconds per real second from the first frame on; 0 stops game time, real time goes on.</summary>
    public float TimeScale { get; init; } = 1f;
    /// <summary>The most real time one frame counts, as in the window; longer frames count this much.</summary>
    public float LongestFrame { get; init; } = GameClock.DefaultLongestFrame;
    public int ScreenWidth { get; init; } = 1920;
    public int ScreenHeight { get; init; } = 1080;
    public IPreferencesStore? Preferences { get; init; }
    public IRandomSource? Random { get; init; }
    /// <summary>Today's date for the game; a fixed day when none is given, so a run never depends on the real date.</summary>
    public ICalendar? Calendar { get; init; }
    public int Seed { get; init; } = 1;
    public AdvertSettings Adverts { get; init; } = new();
    /// <summary>Also copy trace lines here (they are collected in the host unless <see cref="RecordTrace"/> is off).</summary>
    public TextWriter? TraceEcho { get; init; }
    /// <summary>Whether trace lines are made at all; off, the game runs as a window does without tracing.</summary>
    public bool RecordTrace { get; init; } = true;
}
