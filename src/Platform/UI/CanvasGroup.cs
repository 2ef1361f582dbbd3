using BrainGames.Platform.Scenes;

namespace BrainGames.Platform.UI;

/// <summary>Fades an object and everything under it; a group that blocks nothing lets taps pass through.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool BlocksTaps { get; set; } = true;
    public bool Interactable { get; set; } = true;
}
