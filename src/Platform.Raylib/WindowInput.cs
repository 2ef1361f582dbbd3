using System.Numerics;
using BrainGames.Platform.Input;
using BrainGames.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// Reads the pointer and the game's keys once a frame into the snapshot the frame loop takes.
/// Every press counts, however short, at the place it happened: the pointer's presses, moves and
/// releases come in order from the desktop's pointer source, and keys from the window library's
/// queue of presses.
/// </summary>
internal sealed class WindowInput
{
    private readonly IPointerSource pointer;
    private readonly List<PointerAction> actions = new();
    private Vector2 position;
    private bool held;

    public WindowInput(IPointerSource pointer) => this.pointer = pointer;

    /// <summary>Whether F11 was pressed in this frame's input.</summary>
    public bool FullscreenAsked { get; private set; }

    public InputSnapshot Read(ScreenView view)
    {
        actions.Clear();
        pointer.ReadInto(actions);
        for (var i = 0; i < actions.Count; i++)
        {
            var action = actions[i] with { Position = view.WindowToScreen(actions[i].Position) };
            actions[i] = action;
            position = action.Position;
            if (action.Change != PointerChange.Moved) held = action.Change == PointerChange.Pressed;
        }
        var snapshot = new InputSnapshot { PointerPosition = position, PointerHeld = held, PointerActions = actions };
        ReadKeys(ref snapshot);
        return snapshot;
    }

    private void ReadKeys(ref InputSnapshot snapshot)
    {
        FullscreenAsked = false;
        for (var key = (KeyboardKey)GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)GetKeyPressed())
        {
            switch (key)
            {
                case KeyboardKey.Escape: snapshot.SetKeyDown(Key.Escape); break;
                case KeyboardKey.F11:
                    snapshot.SetKeyDown(Key.F11);
                    FullscreenAsked = true;
                    break;
            }
        }
    }
}
