using System.Numerics;

namespace BrainGames.Platform.Rendering;

public enum DrawKind { Sprite, Rectangle, Text }

public enum TextAlignment { Center, Left, Right }

/// <summary>
/// One thing to draw, already placed in screen pixels of the view (centre, size, origin
/// bottom-left): a sprite, a filled rectangle or a line of text.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Sprite? Sprite;
    public string? Text;
    public Vector2 Center;
    public Vector2 Size;
    public Color Color;
    public float RotationDegrees;
    /// <summary>Text height in pixels.</summary>
    public float FontSize;
    public TextAlignment Alignment;
    /// <summary>The scene object that asked for it, for tests that ask what is on screen.</summary>
    public string ObjectName;
}
