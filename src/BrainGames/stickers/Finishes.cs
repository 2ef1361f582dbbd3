using BrainGames.Platform.Scenes;
using BrainGames.Platform.Preferences;

namespace BrainGames.Stickers;

/// <summary>What a level controller calls when a child finishes: the finish is kept, and a first one gets its sticker moment.</summary>
public static class Finishes
{
    /// <summary>
    /// Counts a finish of <paramref name="thing"/> (and of <paramref name="alsoThing"/>, a puzzle's
    /// picture) and saves, unless the caller saves right after anyway.
    /// </summary>
    public static void Record(Component by, string thing, string? alsoThing = null, bool saveNow = true)
    {
        var store = by.Runtime.Service<IPreferencesStore>();
        var first = StickerBook.RecordFinish(store, thing);
        if (alsoThing is not null) first |= StickerBook.RecordFinish(store, alsoThing);
        if (saveNow) store.Save();
        if (first) by.Runtime.FindComponent<NewStickerMoment>()?.Show();
    }
}
