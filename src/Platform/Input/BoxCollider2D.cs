using System.Numerics;
using BrainGames.Platform.Scenes;

namespace BrainGames.Platform.Input;

/// <summary>A rectangle in the world, centred on its object and turned with it, that a press can land on.</summary>
public sealed class BoxCollider2D : Component
{
    /// <summary>Size in world units before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }

    /// <summary>The box's centre in the world.</summary>
    public Vector2 WorldCenter
    {
        get
        {
            var p = Owner.WorldPosition;
            return new Vector2(p.X, p.Y) + SceneObject.Rotate(Offset * Owner.WorldScale, Owner.WorldRotation);
        }
    }

    /// <summary>Half the box's size in world units, after the object's scale.</summary>
    public Vector2 WorldHalfSize => Size * Owner.WorldScale / 2f;

    public bool Contains(Vector2 world)
    {
        var local = SceneObject.Rotate(world - WorldCenter, -Owner.WorldRotation);
        var half = WorldHalfSize;
        return MathF.Abs(local.X) <= MathF.Abs(half.X) && MathF.Abs(local.Y) <= MathF.Abs(half.Y);
    }
}
