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

    /// <summary>
    /// Everything the pointer did since the last frame, in the order it happened, each at its own
    /// place; it wins over the two fields above. Null where the host knows only how the pointer
    /// stands now: the difference from the last frame is then taken as what it did.
    /// </summary>
    public IReadOnlyList<PointerAction>? PointerActions;

    public readonly bool KeyWentDown(Key key) => (KeysWentDown & (1u << (int)key)) != 0;

    public void SetKeyDown(Key key) => KeysWentDown |= 1u << (int)key;
}
