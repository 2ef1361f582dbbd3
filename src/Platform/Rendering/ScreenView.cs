using System.Numerics;

namespace BrainGames.Platform.Rendering;

/// <summary>
/// The letterboxed 16:9 view inside the window. Screen points are pixels of the view, origin
/// bottom-left, y up; the camera shows 10 world units of height centred on the origin.
/// </summary>
public sealed class ScreenView
{
    public const float WorldHeight = 10f;
    public const float CanvasHeight = 1080f;
    public const float CanvasUnitsPerWorldUnit = 108f;

    public float ViewWidth { get; private set; } = 1920;
    public float ViewHeight { get; private set; } = 1080;
    public float WindowWidth { get; private set; } = 1920;
    public float WindowHeight { get; private set; } = 1080;
    /// <summary>Left and top offsets of the view in the window (the letterbox bars).</summary>
    public float OffsetX { get; private set; }
    public float OffsetY { get; private set; }
    public int Version { get; private set; }

    public float PixelsPerWorldUnit => ViewHeight / WorldHeight;
    public float CanvasScaleFactor => ViewHeight / CanvasHeight;

    /// <summary>Fits the largest 16:9 view into a window of this size, centred.</summary>
    public void FitWindow(float windowWidth, float windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        var viewWidth = Math.Min(windowWidth, windowHeight * 16f / 9f);
        var viewHeight = viewWidth * 9f / 16f;
        if (viewWidth == ViewWidth && viewHeight == ViewHeight && windowWidth == WindowWidth && windowHeight == WindowHeight) return;
        WindowWidth = windowWidth;
        WindowHeight = windowHeight;
        ViewWidth = viewWidth;
        ViewHeight = viewHeight;
        OffsetX = MathF.Floor((windowWidth - viewWidth) / 2f);
        OffsetY = MathF.Floor((windowHeight - viewHeight) / 2f);
        Version++;
    }

    public Vector2 WorldToScreen(Vector2 world, Vector2 cameraPosition) =>
        new(ViewWidth / 2f + (world.X - cameraPosition.X) * PixelsPerWorldUnit,
            ViewHeight / 2f + (world.Y - cameraPosition.Y) * PixelsPerWorldUnit);

    public Vector2 ScreenToWorld(Vector2 screen, Vector2 cameraPosition) =>
        new((screen.X - ViewWidth / 2f) / PixelsPerWorldUnit + cameraPosition.X,
            (screen.Y - ViewHeight / 2f) / PixelsPerWorldUnit + cameraPosition.Y);

    /// <summary>Window pixel (origin top-left, y down) of a screen point.</summary>
    public Vector2 ScreenToWindow(Vector2 screen) => new(OffsetX + screen.X, OffsetY + (ViewHeight - screen.Y));

    /// <summary>Screen point of a window pixel (origin top-left, y down).</summary>
    public Vector2 WindowToScreen(Vector2 window) => new(window.X - OffsetX, ViewHeight - (window.Y - OffsetY));
}
