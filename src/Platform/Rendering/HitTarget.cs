using System.Numerics;
using BrainGames.Platform.Input;
using BrainGames.Platform.Scenes;

namespace BrainGames.Platform.Rendering;

/// <summary>
/// Something a tap can land on, as last drawn, in screen pixels: an interface object's
/// rectangle, or a world box collider. Either may be turned about its centre.
/// </summary>
public readonly record struct HitTarget(SceneObject Object, Vector2 Center, Vector2 HalfSize, float RotationDegrees, bool Interactable, BoxCollider2D? Collider = null)
{
    public bool Contains(Vector2 point)
    {
        var local = SceneObject.Rotate(point - Center, -RotationDegrees);
        return MathF.Abs(local.X) <= MathF.Abs(HalfSize.X) && MathF.Abs(local.Y) <= MathF.Abs(HalfSize.Y);
    }

    /// <summary>Corners of the upright box around the target (the target itself when not turned).</summary>
    public Vector2 Min => Center - Extent;
    public Vector2 Max => Center + Extent;

    private Vector2 Extent
    {
        get
        {
            var h = new Vector2(MathF.Abs(HalfSize.X), MathF.Abs(HalfSize.Y));
            if (RotationDegrees == 0f) return h;
            var (sin, cos) = MathF.SinCos(RotationDegrees * (MathF.PI / 180f));
            return new Vector2(h.X * MathF.Abs(cos) + h.Y * MathF.Abs(sin), h.X * MathF.Abs(sin) + h.Y * MathF.Abs(cos));
        }
    }
}
