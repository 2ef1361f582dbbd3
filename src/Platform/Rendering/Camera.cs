using System.Numerics;
using BrainGames.Platform.Scenes;

namespace BrainGames.Platform.Rendering;

/// <summary>How the camera clears the frame before drawing; a solid colour is the one way there is.</summary>
public enum ClearMode { SolidColor }

/// <summary>The orthographic camera: what clears the frame and how screen points map into the world.</summary>
public sealed class Camera : Component
{
    public ClearMode ClearMode { get; set; } = ClearMode.SolidColor;
    public Color BackgroundColor { get; set; } = Color.FromBytes(0, 191, 255);

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var p = Owner.WorldPosition;
        return Screen.ScreenToWorld(screen, new Vector2(p.X, p.Y));
    }

    public Vector2 WorldToScreen(Vector2 world)
    {
        var p = Owner.WorldPosition;
        return Screen.WorldToScreen(world, new Vector2(p.X, p.Y));
    }

    private ScreenView Screen => Runtime.Service<ScreenView>();
}
