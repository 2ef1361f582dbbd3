namespace BrainGames.Tests.Window;

/// <summary>How a window test starts the game: the preferences it finds, where it runs, what it has in its environment.</summary>
public sealed record GameWindowStart
{
    /// <summary>The text of the preferences file before the game starts; none when null.</summary>
    public string? Preferences { get; init; }

    /// <summary>Called with the preferences file's path just before the game starts.</summary>
    public Action<string>? BeforeStart { get; init; }

    /// <summary>The folder the game runs in; the folder of the program when null.</summary>
    public string? WorkingDirectory { get; init; }

    public Dictionary<string, string> Environment { get; init; } = new();
}
