namespace BrainGames.Platform.Preferences;

/// <summary>The values of a store, text or whole number by key, in the order they were first set.</summary>
public sealed class PreferenceValues
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly List<string> order = new();

    public IReadOnlyList<string> Keys => order;

    public string GetString(string key) => values.TryGetValue(key, out var v) && v is string s ? s : "";

    public int GetInt(string key, int fallback) => values.TryGetValue(key, out var v) && v is int i ? i : fallback;

    public bool HasKey(string key) => values.ContainsKey(key);

    public object Get(string key) => values[key];

    public void Clear()
    {
        values.Clear();
        order.Clear();
    }

    public void Set(string key, object value)
    {
        if (!values.ContainsKey(key)) order.Add(key);
        values[key] = value;
    }
}
