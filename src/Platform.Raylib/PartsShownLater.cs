using BrainGames.Platform.Rendering;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// The parts of the scene on screen that are painted only when shown: each one's pictures are
/// put in line once it is wanted (foreseen by a press, or shown), and the frame it opens in is
/// told, so that frame can wait for them instead of showing the part without its pictures.
/// </summary>
internal sealed class PartsShownLater
{
    private readonly List<PaintedWhenShown> parts = new();
    private readonly List<bool> asked = new();
    private readonly List<bool> shown = new();
    private readonly HashSet<Sprite> found = new(ReferenceEqualityComparer.Instance);

    /// <summary>Where a scene just built lists its parts; <see cref="SceneBuilt"/> follows.</summary>
    public ICollection<PaintedWhenShown> Parts => parts;

    public void SceneBuilt()
    {
        asked.Clear();
        shown.Clear();
        for (var i = 0; i < parts.Count; i++)
        {
            asked.Add(false);
            shown.Add(false);
        }
    }

    /// <summary>Asks for the pictures of parts newly wanted; whether a part opened since the last frame.</summary>
    public bool Follow(PictureWorkshop workshop)
    {
        var opened = false;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            if (!asked[i] && part.Wanted)
            {
                asked[i] = true;
                found.Clear();
                SceneSprites.CollectUnder(part.Owner, found);
                foreach (var sprite in found) workshop.Ask(sprite.Source);
            }
            var isShown = part.IsShown;
            if (isShown && !shown[i]) opened = true;
            shown[i] = isShown;
        }
        return opened;
    }
}
