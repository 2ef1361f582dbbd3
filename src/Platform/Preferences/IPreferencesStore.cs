namespace BrainGames.Platform.Preferences;

/// <summary>Small values kept across launches: text and whole numbers by key.</summary>
public interface IPreferencesStore
{
    /// <summary>The text under the key; empty text when there is none (or the value is a number).</summary>
    string GetString(string key);
    int GetInt(string key, int fallback = 0);
    bool HasKey(string key);
    void SetString(string key, string value);
    void SetInt(string key, int value);
    /// <summary>Writes the values out; a failure is reported and the values stay in memory.</summary>
    void Save();
}
