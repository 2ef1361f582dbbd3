using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;
using BrainGames.Platform.Preferences;

namespace BrainGames.Stickers;

/// <summary>
/// The main menu's row of stars, a group under each family's button with one star per board or
/// level: yellow for what was finished at least once, pale for what is still to come.
/// </summary>
public sealed class StarRow : Component
{
    public List<Slot> slots = new();
    public Sprite earned = null!;
    public Sprite toEarn = null!;

    public override void OnStart()
    {
        var store = Runtime.Service<IPreferencesStore>();
        foreach (var slot in slots) slot.Star.Sprite = StickerBook.Count(store, slot.Thing) > 0 ? earned : toEarn;
        foreach (var family in Collectables.Families)
            Runtime.Trace.Stars(family.Button, StickerBook.Collected(store, family.Things));
    }

    public sealed record Slot(string Thing, Image Star);
}
