using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;

namespace BrainGames.Platform.UI;

/// <summary>A picture filling its object's rectangle, tinted by a colour; no sprite fills the rectangle with the colour.</summary>
public sealed class Image : Component
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    /// <summary>Whether a tap on this picture lands on its object (and stops there).</summary>
    public bool RaycastTarget { get; set; } = true;
    public float RotationDegrees { get; set; }
    /// <summary>
    /// For a plain rectangle that lies over the whole view (a dialog's shade): it is laid over the
    /// bars beside or above the view as well, so a window of another shape is dimmed edge to edge.
    /// </summary>
    public bool CoversWindow { get; set; }
}
