using System.Numerics;
using static Raylib_cs.Raylib;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// Where the desktop scales windows, the pointer is told in the window's points while the view
/// is laid out in the pixels the window library draws: this many pixels to a point, as the
/// library has the window now.
/// </summary>
internal static class PixelsPerPoint
{
    public static Vector2 Now()
    {
        var screenWidth = GetScreenWidth();
        var screenHeight = GetScreenHeight();
        if (screenWidth <= 0 || screenHeight <= 0) return Vector2.One;
        return new Vector2(GetRenderWidth() / (float)screenWidth, GetRenderHeight() / (float)screenHeight);
    }
}
