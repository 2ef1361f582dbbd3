using System.Numerics;
using BrainGames.Platform.Scenes;

namespace BrainGames.Platform.UI;

/// <summary>
/// The rectangle of an interface object: a size in its parent's units, centred on the object's
/// position. The anchored position is the offset from the parent's centre.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 Size { get; set; } = new(100, 100);

    public Vector2 AnchoredPosition
    {
        get => new(Owner.LocalPosition.X, Owner.LocalPosition.Y);
        set => Owner.LocalPosition = new Vector3(value.X, value.Y, Owner.LocalPosition.Z);
    }

    public Vector3 LocalPosition
    {
        get => Owner.LocalPosition;
        set => Owner.LocalPosition = value;
    }

    /// <summary>Size in world units, after every scale above it.</summary>
    public Vector2 WorldSize => Size * Owner.WorldScale;
}
