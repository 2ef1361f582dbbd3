namespace BrainGames;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public bool ShowHelp { get; init; }
    public bool Fullscreen { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string? PreferencesPath { get; init; }
    public int? Seed { get; init; }
    public bool Trace { get; init; }
    public double? QuitAfterSeconds { get; init; }
    public string? LaunchScene { get; init; }
    /// <summary>Minutes to start today's play time at, as if already played.</summary>
    public double? PlayTimeUsedMinutes { get; init; }
}
