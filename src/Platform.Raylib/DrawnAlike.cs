using System.Numerics;
using BrainGames.Platform.Rendering;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// Whether two draw commands put the same pixels on screen. Differences below what could move
/// a pixel or a level of colour are float noise and count as none, so a screen at rest stays at
/// rest; anything larger is a change, so slow drifts are drawn at the display's rate.
/// </summary>
internal static class DrawnAlike
{
    private const float Pixels = 0.01f;
    private const float Colour = 0.5f / 255f;
    private const float Degrees = 0.01f;

    public static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind
        && ReferenceEquals(a.Sprite, b.Sprite)
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal)
        && a.Alignment == b.Alignment
        && Near(a.Center, b.Center)
        && Near(a.Size, b.Size)
        && MathF.Abs(a.FontSize - b.FontSize) < Pixels
        && MathF.Abs((a.TextWidthScale - b.TextWidthScale) * a.Size.X) < Pixels
        && MathF.Abs(a.RotationDegrees - b.RotationDegrees) < Degrees
        && Near(a.Color, b.Color);

    public static bool Near(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < Colour && MathF.Abs(a.G - b.G) < Colour && MathF.Abs(a.B - b.B) < Colour && MathF.Abs(a.A - b.A) < Colour;

    private static bool Near(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) < Pixels && MathF.Abs(a.Y - b.Y) < Pixels;
}
