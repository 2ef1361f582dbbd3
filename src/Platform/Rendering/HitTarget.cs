using System.Numerics;
using BrainGames.Platform.Scenes;

namespace BrainGames.Platform.Rendering;

/// <summary>An interface object that a tap can land on, with its rectangle as last drawn, in screen pixels.</summary>
public readonly record struct HitTarget(SceneObject Object, Vector2 Min, Vector2 Max, bool Interactable)
{
    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;
    public Vector2 Center => (Min + Max) / 2f;
}
