using System.Numerics;

namespace BrainGames.Platform.Input;

/// <summary>
/// What the host read from its devices for one frame: the pointer in screen pixels of the
/// view (origin bottom-left, y up), whether its button is held, and the keys that went down.
/// </summary>
public struct InputSnapshot
{
    public Vector2 PointerPosition;
    public bool PointerHeld;
    public uint KeysWentDown;

    public readonly bool KeyWentDown(Key key) => (KeysWentDown & (1u << (int)key)) != 0;

    public void SetKeyDown(Key key) => KeysWentDown |= 1u << (int)key;
}
