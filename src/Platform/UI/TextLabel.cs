using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;

namespace BrainGames.Platform.UI;

/// <summary>Text drawn in its object's rectangle, wrapped to its width.</summary>
public sealed class TextLabel : Component
{
    public string Text { get; set; } = "";
    /// <summary>Letter height in canvas units.</summary>
    public float FontSize { get; set; } = 64;
    public Color Color { get; set; } = Color.FromBytes(35, 45, 90);
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
}
