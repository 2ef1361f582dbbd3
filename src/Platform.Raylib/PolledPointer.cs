using System.Numerics;
using BrainGames.Platform.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// The pointer as the window library has it at the start of each frame: where it is and whether
/// it is held. A press let go again within one frame is not seen at all.
/// </summary>
internal sealed class PolledPointer : IPointerSource
{
    private Vector2 position = new(float.NaN);
    private bool held;

    public void ReadInto(List<PointerAction> actions)
    {
        var touching = GetTouchPointCount() > 0;
        var at = (touching ? GetTouchPosition(0) : GetMousePosition()) * PixelsPerPoint.Now();
        var down = touching || IsMouseButtonDown(MouseButton.Left);
        if (at != position) actions.Add(new PointerAction(PointerChange.Moved, at));
        if (down != held) actions.Add(new PointerAction(down ? PointerChange.Pressed : PointerChange.Released, at));
        position = at;
        held = down;
    }

    public void Dispose()
    {
    }
}
