using System.Numerics;
using BrainGames.Platform.Scenes;

namespace BrainGames.Platform.Input;

/// <summary>A rectangle in the world, centred on its object, that a press can land on.</summary>
public sealed class BoxCollider2D : Component
{
    /// <summary>Size in world units before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }

    public bool Contains(Vector2 world)
    {
        var p = Owner.WorldPosition;
        var scale = Owner.WorldScale;
        var half = Size * scale / 2f;
        var c = new Vector2(p.X, p.Y) + Offset * scale;
        return Math.Abs(world.X - c.X) <= half.X && Math.Abs(world.Y - c.Y) <= half.Y;
    }
}
