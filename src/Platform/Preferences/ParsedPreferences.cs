namespace BrainGames.Platform.Preferences;

/// <summary>
/// What a preferences file held: the values that were whole, the ones that were of a kind the
/// store does not keep, and, when the file broke off or was not an object at all, why.
/// </summary>
public sealed class ParsedPreferences
{
    public PreferenceValues Values { get; } = new();

    /// <summary>One short description per value that was left out, such as <c>"sound" (true or false, not text)</c>.</summary>
    public List<string> Odd { get; } = new();

    /// <summary>Why the file could not be read to its end; null when it could.</summary>
    public string? Broken { get; set; }
}
