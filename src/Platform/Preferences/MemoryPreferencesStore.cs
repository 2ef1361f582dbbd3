namespace BrainGames.Platform.Preferences;

/// <summary>A store that lives only as long as the process; saving counts the saves.</summary>
public sealed class MemoryPreferencesStore : IPreferencesStore
{
    private readonly PreferenceValues values = new();

    public int SaveCount { get; private set; }

    public string GetString(string key) => values.GetString(key);
    public int GetInt(string key, int fallback = 0) => values.GetInt(key, fallback);
    public bool HasKey(string key) => values.HasKey(key);
    public void SetString(string key, string value) => values.Set(key, value);
    public void SetInt(string key, int value) => values.Set(key, value);
    public void Save() => SaveCount++;
}
