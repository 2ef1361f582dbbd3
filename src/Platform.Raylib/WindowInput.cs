using System.Numerics;
using BrainGames.Platform.Input;
using BrainGames.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrainGames.Platform.Raylib;

/// <summary>Reads the mouse, touch and the game's keys once a frame into the snapshot the frame loop takes.</summary>
internal static class WindowInput
{
    public static InputSnapshot Read(ScreenView view)
    {
        var snapshot = new InputSnapshot();
        var touching = GetTouchPointCount() > 0;
        var window = touching ? GetTouchPosition(0) : GetMousePosition();
        snapshot.PointerPosition = view.WindowToScreen(window * RenderScale());
        // The button is seen once a frame: a press and release between two frames is lost, so
        // scripted clicks hold the button across a frame.
        snapshot.PointerHeld = touching || IsMouseButtonDown(MouseButton.Left);

        if (IsKeyPressed(KeyboardKey.Escape)) snapshot.SetKeyDown(Key.Escape);
        if (IsKeyPressed(KeyboardKey.Enter) || IsKeyPressed(KeyboardKey.KpEnter)) snapshot.SetKeyDown(Key.Enter);
        if (IsKeyPressed(KeyboardKey.Space)) snapshot.SetKeyDown(Key.Space);
        if (IsKeyPressed(KeyboardKey.Backspace)) snapshot.SetKeyDown(Key.Backspace);
        if (IsKeyPressed(KeyboardKey.F11)) snapshot.SetKeyDown(Key.F11);
        return snapshot;
    }

    /// <summary>Where the desktop scales windows, pointer positions come in window points, not the pixels the view is laid out in.</summary>
    private static Vector2 RenderScale()
    {
        var screenWidth = GetScreenWidth();
        var screenHeight = GetScreenHeight();
        if (screenWidth <= 0 || screenHeight <= 0) return Vector2.One;
        return new Vector2(GetRenderWidth() / (float)screenWidth, GetRenderHeight() / (float)screenHeight);
    }
}
