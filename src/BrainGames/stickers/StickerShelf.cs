using System.Globalization;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.Preferences;

namespace BrainGames.Stickers;

/// <summary>
/// Shows on each button of a category menu whether what it leads to was finished: a sticker
/// once it was, with the number of finishes beside it from the second on.
/// </summary>
public sealed class StickerShelf : Component
{
    public List<StickerMark> marks = new();

    public override void OnStart()
    {
        var store = Runtime.Service<IPreferencesStore>();
        foreach (var mark in marks)
        {
            var finished = StickerBook.Count(store, mark.Thing);
            mark.Sticker.SetActive(finished > 0);
            mark.CountBubble.SetActive(finished > 1);
            mark.Count.Text = finished > 1 ? Shown(finished) : "";
            Runtime.Trace.Stars(mark.Button, finished);
        }
    }

    // A crowded count stays short enough for its bubble.
    private static string Shown(int finished) => finished > 99 ? "99+" : finished.ToString(CultureInfo.InvariantCulture);
}
