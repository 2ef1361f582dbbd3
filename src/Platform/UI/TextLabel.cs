using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;

namespace BrainGames.Platform.UI;

/// <summary>Text drawn in its object's rectangle, wrapped to its width.</summary>
public sealed class TextLabel : Component
{
    private string text = "";

    /// <summary>What the label says; a change on a placed label is traced, so a script can read it.</summary>
    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (value == text) return;
            text = value;
            if (HasOwner) Runtime.Trace.Text(Owner.Name, value);
        }
    }

    /// <summary>Letter height in canvas units.</summary>
    public float FontSize { get; set; } = 64;
    public Color Color { get; set; } = Color.FromBytes(35, 45, 90);
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
}
