using BrainGames.Platform.Advertising;
using BrainGames.Platform.Audio;
using BrainGames.Platform.Input;
using BrainGames.Platform.Preferences;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Resources;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.Services;
using BrainGames.Platform.Time;
using BrainGames.Platform.UI;

namespace BrainGames.Platform.Hosting;

/// <summary>
/// Everything the runtime is run with, put together by the builder for the host that runs it.
/// The host and the frame loop hold all of it; a component reaches only the one service it asks for.
/// </summary>
public sealed class PlatformServices
{
    public required GameClock Clock { get; init; }
    public required IPreferencesStore Preferences { get; init; }
    public required IRandomSource Random { get; init; }
    public required IDebugLog DebugLog { get; init; }
    public required IOperatingSystem OperatingSystem { get; init; }
    public required IAdvertisingSdk Advertising { get; init; }
    /// <summary>Lets the advertising kit finish its background work once a frame.</summary>
    public required IPumpedEachFrame AdvertPump { get; init; }
    /// <summary>Where sounds play; it also gets a call at the end of every frame.</summary>
    public required IAudioOutput Audio { get; init; }
    public required TraceLog Trace { get; init; }
    public required ProblemReporter Problems { get; init; }
    public ICalendar Calendar { get; init; } = new SystemCalendar();
    public InputState Input { get; } = new();
    /// <summary>Whether the window is on screen and in use; the host tells it before each frame.</summary>
    public Presence Presence { get; } = new();
    public PointerDispatcher Ui { get; } = new();
    public ScreenView Screen { get; } = new();
    public ResourceStore Resources { get; init; } = new();

    /// <summary>The services a component may ask its runtime for, each by the type it is declared as here.</summary>
    internal ServiceSet ForComponents() => new ServiceSet()
        .Add(Preferences)
        .Add(Random)
        .Add(DebugLog)
        .Add(OperatingSystem)
        .Add(Advertising)
        .Add(Audio)
        .Add(Input)
        .Add(Ui)
        .Add(Screen)
        .Add(Resources)
        .Add(Calendar)
        .Add(Presence);
}
