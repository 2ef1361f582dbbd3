using System.Numerics;
using BrainGames.Platform.Scenes;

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
    /// <summary>Turn about the centre, counter-clockwise.</summary>
    public float RotationDegrees;
    /// <summary>Text height in pixels.</summary>
    public float FontSize;
    /// <summary>How much narrower (below 1) or wider text is drawn than its letters' height makes it; 0 or 1 is as set.</summary>
    public float TextWidthScale;
    public TextAlignment Alignment;
    /// <summary>A rectangle laid over the bars outside the view too, not only over the view.</summary>
    public bool CoversWindow;
    /// <summary>The scene object that asked for it, for tests that ask what is on screen.</summary>
    public SceneObject? Object;
    public string ObjectName;
}
