using BrainGames.Platform.Scenes;

namespace BrainGames.Platform.Rendering;

/// <summary>
/// Marks a part of a scene that seldom opens (a panel behind a button) whose pictures are not
/// painted ahead with the rest of the scene: only once it is foreseen (the press that may open
/// it) or shown. A window holds its first frame back, for a moment, until they are ready.
/// </summary>
public sealed class PaintedWhenShown : Component
{
    public bool Foreseen { get; private set; }

    /// <summary>The part is likely to show soon: its pictures are wanted now.</summary>
    public void Foresee() => Foreseen = true;

    public bool Wanted => Foreseen || IsShown;

    public bool IsShown => HasOwner && Owner.ActiveInHierarchy && !Owner.IsDestroyed;
}
