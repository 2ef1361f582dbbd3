using System.Numerics;
using BrainGames.Platform.Input;
using static Raylib_cs.Raylib;

namespace BrainGames.Platform.Raylib;

/// <summary>What the window library knows of whether the window is on screen and in use.</summary>
internal static class WindowPresence
{
    public static bool Shown() => !IsWindowMinimized() && !IsWindowHidden();

    /// <summary>A press, a key, a touch, or the pointer moved or scrolled over the window this frame.</summary>
    public static bool HadInput(in InputSnapshot snapshot) =>
        snapshot.PointerHeld || snapshot.KeysWentDown != 0 || snapshot.PointerActions is { Count: > 0 } || GetTouchPointCount() > 0
        || GetMouseDelta() != Vector2.Zero || GetMouseWheelMove() != 0f;
}
