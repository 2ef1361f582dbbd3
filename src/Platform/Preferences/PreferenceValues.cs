namespace BrainGames.Platform.Preferences;

/// <summary>The values of a store, text or whole number by key, in the order they were first set.</summary>
public sealed class PreferenceValues
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly List<string> order = new();

    public IReadOnlyList<string> Keys => order;

    public int Count => order.Count;

    public string GetString(string key) => values.TryGetValue(key, out var v) && v is string s ? s : "";

    public int GetInt(string key, int fallback) => values.TryGetValue(key, out var v) && v is int i ? i : fallback;

    public bool HasKey(string key) => values.ContainsKey(key);

    public object Get(string key) => values[key];

    /// <summary>Sets the text; false when the key already held exactly this, so there is nothing new to save.</summary>
    public bool Set(string key, string value) => Set(key, (object)value);

    /// <summary>Sets the number, boxing it only when it is new, so a level that stores its number every frame allocates nothing.</summary>
    public bool Set(string key, int value) =>
        !(values.TryGetValue(key, out var old) && old is int same && same == value) && Set(key, (object)value);

    /// <summary>Sets the value; false when the key already held exactly this, so there is nothing new to save.</summary>
    public bool Set(string key, object value)
    {
        if (values.TryGetValue(key, out var old))
        {
            if (old.Equals(value)) return false;
        }
        else
        {
            order.Add(key);
        }
        values[key] = value;
        return true;
    }

    public void CopyFrom(PreferenceValues other)
    {
        foreach (var key in other.Keys) Set(key, other.Get(key));
    }
}
