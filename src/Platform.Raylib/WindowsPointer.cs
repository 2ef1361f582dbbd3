using System.Numerics;
using System.Runtime.InteropServices;
using BrainGames.Platform.Input;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// The pointer as Windows tells the game's window: every press, move and release of the main
/// button, each with its place, heard in the window's own message handler before the window
/// library handles the message as usual. A tap on a touch screen arrives the same way, as
/// Windows turns touches nobody handles into mouse messages. The window library captures the
/// pointer while the button is held, so a release outside the window still comes, at its
/// place outside. Messages arrive on the window's thread while the window library takes them
/// in, and wait in a queue until the frame reads them.
/// </summary>
internal sealed unsafe partial class WindowsPointer : IPointerSource
{
    private const int WindowProcedure = -4;
    private const uint MouseMove = 0x0200;
    private const uint LeftButtonDown = 0x0201;
    private const uint LeftButtonUp = 0x0202;

    private static WindowsPointer? listening;

    private readonly nint window;
    private readonly nint original;
    private readonly PointerQueue heard = new();

    private WindowsPointer(nint window, nint original)
    {
        this.window = window;
        this.original = original;
    }

    /// <summary>Listens on the game's window; null off Windows or where its handler cannot be put in. Call once the window is open, on its thread.</summary>
    public static WindowsPointer? Listen()
    {
        if (!OperatingSystem.IsWindows() || listening is not null) return null;
        var window = (nint)Raylib_cs.Raylib.GetWindowHandle();
        if (window == 0) return null;
        delegate* unmanaged<nint, uint, nuint, nint, nint> handler = &Handle;
        // Messages reach the handler only while this thread takes them in, never during this call.
        var original = SetWindowLongPtrW(window, WindowProcedure, (nint)handler);
        if (original == 0) return null;
        listening = new WindowsPointer(window, original);
        return listening;
    }

    public void ReadInto(List<PointerAction> actions) => heard.MoveInto(actions);

    public void Dispose()
    {
        if (listening != this) return;
        // Fails quietly once the window is gone, which takes its handler with it.
        _ = SetWindowLongPtrW(window, WindowProcedure, original);
        listening = null;
    }

    private void Add(PointerChange change, nint place)
    {
        // The place is two signed 16-bit numbers: left of or above the window is negative.
        heard.Add(change, new Vector2((short)(place & 0xFFFF), (short)((place >> 16) & 0xFFFF)));
    }

    [UnmanagedCallersOnly]
    private static nint Handle(nint window, uint message, nuint wParam, nint lParam)
    {
        var pointer = listening;
        if (pointer is null) return DefWindowProcW(window, message, wParam, lParam);
        switch (message)
        {
            case MouseMove:
                pointer.Add(PointerChange.Moved, lParam);
                break;
            case LeftButtonDown:
                pointer.Add(PointerChange.Pressed, lParam);
                break;
            case LeftButtonUp:
                pointer.Add(PointerChange.Released, lParam);
                break;
        }
        return CallWindowProcW(pointer.original, window, message, wParam, lParam);
    }

    [LibraryImport("user32.dll")]
    private static partial nint SetWindowLongPtrW(nint window, int index, nint value);

    [LibraryImport("user32.dll")]
    private static partial nint CallWindowProcW(nint previous, nint window, uint message, nuint wParam, nint lParam);

    [LibraryImport("user32.dll")]
    private static partial nint DefWindowProcW(nint window, uint message, nuint wParam, nint lParam);
}
