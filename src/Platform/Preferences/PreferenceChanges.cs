namespace BrainGames.Platform.Preferences;

/// <summary>
/// A store's values and the keys this copy of the game changed since they were last saved: a
/// save has something to write only when a key is listed, and it writes those keys onto the
/// file as it is by then, so that another copy's values in it are kept. Setting a key to the
/// value it holds already changes nothing, and takes nothing back from a change made before.
/// </summary>
public sealed class PreferenceChanges
{
    private readonly HashSet<string> changed = new(StringComparer.Ordinal);

    public PreferenceValues Values { get; private set; } = new();

    public bool Any => changed.Count > 0;

    public bool IsChanged(string key) => changed.Contains(key);

    public void Set(string key, string value)
    {
        if (Values.Set(key, value)) changed.Add(key);
    }

    public void Set(string key, int value)
    {
        if (Values.Set(key, value)) changed.Add(key);
    }

    /// <summary>Counts every value held as changed, for a file that has to be written anew from them.</summary>
    public void ChangeAll()
    {
        foreach (var key in Values.Keys) changed.Add(key);
    }

    /// <summary>Takes what the file at hand held as the values from now on, with this copy's changes over it.</summary>
    public PreferenceValues MergedOnto(PreferenceValues file)
    {
        var merged = new PreferenceValues();
        foreach (var key in file.Keys) merged.Set(key, IsChanged(key) ? Values.Get(key) : file.Get(key));
        // Nothing is ever removed from a store, so a value the file lacks was lost from it, not taken out.
        foreach (var key in Values.Keys)
            if (!file.HasKey(key)) merged.Set(key, Values.Get(key));
        return merged;
    }

    /// <summary>The values are on disk as <paramref name="saved"/>: they are the store's values now, and nothing is unsaved.</summary>
    public void Saved(PreferenceValues saved)
    {
        Values = saved;
        changed.Clear();
    }

    public void Saved() => changed.Clear();
}
