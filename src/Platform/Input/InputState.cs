using System.Numerics;

namespace BrainGames.Platform.Input;

/// <summary>Input as read once at the start of the frame; every component sees the same values.</summary>
public sealed class InputState
{
    private InputSnapshot current;
    private bool wasHeld;

    public Vector2 PointerPosition => current.PointerPosition;
    public bool PointerHeld => current.PointerHeld;
    public bool PointerWentDown { get; private set; }
    public bool PointerReleased { get; private set; }

    public bool KeyWentDown(Key key) => current.KeyWentDown(key);

    internal void BeginFrame(in InputSnapshot snapshot)
    {
        current = snapshot;
        PointerWentDown = snapshot.PointerHeld && !wasHeld;
        PointerReleased = !snapshot.PointerHeld && wasHeld;
        wasHeld = snapshot.PointerHeld;
    }
}
