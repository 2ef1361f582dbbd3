using System.Numerics;
using BrainGames.Platform.Input;
using BrainGames.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// Reads the mouse, touch and the game's keys once a frame into the snapshot the frame loop takes.
/// Every press counts, however short: keys come from the window library's queue of presses, and
/// a pointer press that was let go again before the frame could see it (the library keeps only
/// whether the button is down) is made up from the display's own count of presses, held for one
/// frame and let go in the next, a frame late.
/// </summary>
internal sealed class WindowInput
{
    // A press seen on one side and not the other for longer than this is not the same press.
    private const int FramesToMatch = 10;

    private readonly PointerPresses? presses;
    private long pressesCounted;
    private int unseenPresses;
    private int seenPresses;
    private int framesSinceSeen;
    private bool letGoNext;

    public WindowInput(PointerPresses? presses) => this.presses = presses;

    /// <summary>Whether F11 was pressed in this frame's input.</summary>
    public bool FullscreenAsked { get; private set; }

    public InputSnapshot Read(ScreenView view)
    {
        var snapshot = new InputSnapshot();
        var touching = GetTouchPointCount() > 0;
        var window = touching ? GetTouchPosition(0) : GetMousePosition();
        snapshot.PointerPosition = view.WindowToScreen(window * RenderScale());
        snapshot.PointerHeld = touching || IsMouseButtonDown(MouseButton.Left);
        snapshot.PointerHeld = CountQuickPresses(snapshot.PointerHeld, IsMouseButtonPressed(MouseButton.Left));
        ReadKeys(ref snapshot);
        return snapshot;
    }

    private bool CountQuickPresses(bool held, bool pressSeen)
    {
        if (presses is null) return held;
        // The display's presses are matched a frame after they were read, once the window
        // library has had its own look at the events that brought them.
        var heard = (int)(presses.Count - pressesCounted);
        pressesCounted = presses.Count;
        presses.Read(counting: IsCursorOnScreen());

        if (pressSeen) seenPresses++;
        var matched = Math.Min(heard, seenPresses);
        seenPresses -= matched;
        unseenPresses += heard - matched;
        if (seenPresses > 0 && ++framesSinceSeen > FramesToMatch) seenPresses = 0;
        if (seenPresses == 0) framesSinceSeen = 0;

        if (letGoNext)
        {
            letGoNext = false;
            return held;
        }
        if (held || unseenPresses == 0) return held;
        unseenPresses--;
        letGoNext = true;
        return true;
    }

    private void ReadKeys(ref InputSnapshot snapshot)
    {
        FullscreenAsked = false;
        for (var key = (KeyboardKey)GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)GetKeyPressed())
        {
            switch (key)
            {
                case KeyboardKey.Escape: snapshot.SetKeyDown(Key.Escape); break;
                case KeyboardKey.Enter or KeyboardKey.KpEnter: snapshot.SetKeyDown(Key.Enter); break;
                case KeyboardKey.Space: snapshot.SetKeyDown(Key.Space); break;
                case KeyboardKey.Backspace: snapshot.SetKeyDown(Key.Backspace); break;
                case KeyboardKey.F11:
                    snapshot.SetKeyDown(Key.F11);
                    FullscreenAsked = true;
                    break;
            }
        }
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
