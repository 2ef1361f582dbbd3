using BrainGames.Platform.Preferences;

namespace BrainGames.Stickers;

/// <summary>
/// What a child has finished: every board, puzzle picture and level, each with the number of
/// times it was finished, kept with the preferences under "done." and the thing's name. A
/// grown-up can clear it; a cleared thing reads as never finished.
/// </summary>
public static class StickerBook
{
    public const string KeyPrefix = "done.";

    public static string KeyOf(string thing) => KeyPrefix + thing;

    /// <summary>Times the thing was finished; 0 for never, and for a stored value that makes no sense.</summary>
    public static int Count(IPreferencesStore store, string thing) => Math.Max(0, store.GetInt(KeyOf(thing)));

    /// <summary>Counts one more finish (the caller saves); true when it was the first.</summary>
    public static bool RecordFinish(IPreferencesStore store, string thing)
    {
        var before = Count(store, thing);
        store.SetInt(KeyOf(thing), before == int.MaxValue ? before : before + 1);
        return before == 0;
    }

    /// <summary>How many of the things were finished at least once.</summary>
    public static int Collected(IPreferencesStore store, IEnumerable<string> things) => things.Count(t => Count(store, t) > 0);

    /// <summary>Forgets every finish of the things and saves.</summary>
    public static void Clear(IPreferencesStore store, IEnumerable<string> things)
    {
        foreach (var thing in things)
            if (store.HasKey(KeyOf(thing))) store.SetInt(KeyOf(thing), 0);
        store.Save();
    }
}
