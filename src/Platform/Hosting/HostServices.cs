using BrainGames.Platform.Audio;
using BrainGames.Platform.Preferences;
using BrainGames.Platform.Services;

namespace BrainGames.Platform.Hosting;

/// <summary>The services that differ between the window and a test: where values are kept, links go and sound plays.</summary>
public sealed record HostServices
{
    public required IPreferencesStore Preferences { get; init; }
    public required IRandomSource Random { get; init; }
    public required IOperatingSystem OperatingSystem { get; init; }
    public required IAudioOutput Audio { get; init; }
    /// <summary>Where today's date comes from; the system's own unless a test turns the days.</summary>
    public ICalendar Calendar { get; init; } = new SystemCalendar();
}
