using System.Numerics;
using BrainGames.Platform.Scenes;

namespace BrainGames.Platform.Rendering;

/// <summary>A picture in the world (outside any canvas), sized in world units.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    /// <summary>Size in world units before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;
    /// <summary>Higher orders are drawn later, on top.</summary>
    public int SortingOrder { get; set; }
}
