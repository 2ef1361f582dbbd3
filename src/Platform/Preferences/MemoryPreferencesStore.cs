namespace BrainGames.Platform.Preferences;

/// <summary>A store that lives only as long as the process; it counts the saves, and the saves that had something new to write.</summary>
public sealed class MemoryPreferencesStore : IPreferencesStore
{
    private readonly PreferenceChanges values = new();

    public int SaveCount { get; private set; }

    /// <summary>Saves that a file store would have written, that is with a value changed since the last one.</summary>
    public int WriteCount { get; private set; }

    public string GetString(string key) => values.Values.GetString(key);
    public int GetInt(string key, int fallback = 0) => values.Values.GetInt(key, fallback);
    public bool HasKey(string key) => values.Values.HasKey(key);
    public void SetString(string key, string value) => values.Set(key, value);
    public void SetInt(string key, int value) => values.Set(key, value);

    public void Save()
    {
        SaveCount++;
        if (!values.Any) return;
        WriteCount++;
        values.Saved();
    }
}
