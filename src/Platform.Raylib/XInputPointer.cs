using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using BrainGames.Platform.Input;
using static BrainGames.Platform.Raylib.XLibrary;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// The pointer as the X server tells it: every press, move and release of the master pointer on
/// the game's window, each with the place it happened, read on our own display connection in the
/// order they came. Once this listens, the server gives the window's pointer events to it instead
/// of the window library (an extension's listener comes first), so nothing is counted twice; keys
/// and everything else still go to the window library. A release after the pointer left the
/// window still comes here, at its place outside. Where the extension or the window cannot be
/// found, the caller falls back to the window library's own view.
/// </summary>
internal sealed unsafe class XInputPointer : IPointerSource
{
    private const int MainButton = 1;
    // The window library's window is a few levels below the root at most, under a window manager's frames.
    private const int DeepestSearch = 4;

    [ThreadStatic] private static bool errorHeard;

    private readonly IntPtr display;
    private readonly nuint window;
    private readonly int extension;

    private XInputPointer(IntPtr display, nuint window, int extension)
    {
        this.display = display;
        this.window = window;
        this.extension = extension;
    }

    /// <summary>Listens on the window this process opened; null where that cannot be done. Call once the window is open, on its thread.</summary>
    public static XInputPointer? Listen(DisplayConnection connection)
    {
        var display = connection.Handle;
        if (display == IntPtr.Zero) return null;
        try
        {
            int opcode, firstEvent, firstError;
            if (XQueryExtension(display, "XInputExtension", &opcode, &firstEvent, &firstError) == 0) return null;
            int major = 2, minor = 0;
            if (XIQueryVersion(display, &major, &minor) != SuccessStatus || major < 2) return null;
            var window = FindWindowOf(display, Environment.ProcessId);
            if (window == 0) return null;

            var bits = stackalloc byte[4];
            Mark(bits, DeviceButtonPress);
            Mark(bits, DeviceButtonRelease);
            Mark(bits, DeviceMotion);
            var mask = new EventMask { DeviceId = AllMasterDevices, Length = 4, Bits = bits };
            // A refusal must be an answer here, not the library's default handling, which ends the process.
            var previous = TrapErrors();
            _ = XISelectEvents(display, window, &mask, 1);
            var refused = HeardErrorAfterSync(display, previous);
            return refused ? null : new XInputPointer(display, window, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public void ReadInto(List<PointerAction> actions)
    {
        Event xevent;
        while (XPending(display) > 0)
        {
            _ = XNextEvent(display, &xevent);
            var cookie = &xevent.Cookie;
            if (cookie->Type != GenericEvent || cookie->Extension != extension) continue;
            if (XGetEventData(display, cookie) == 0) continue;
            try
            {
                if (cookie->Data is not null) Take((DeviceEvent*)cookie->Data, cookie->EventType, actions);
            }
            finally
            {
                XFreeEventData(display, cookie);
            }
        }
    }

    public void Dispose()
    {
        // The selection ends with the connection, which the window host closes after the window.
    }

    private void Take(DeviceEvent* e, int kind, List<PointerAction> actions)
    {
        if (e->Window != window) return;
        var at = new Vector2((float)e->WindowX, (float)e->WindowY);
        switch (kind)
        {
            case DeviceMotion:
                // Only the last of a run of moves matters: a drag adds up the whole way either way.
                var last = actions.Count - 1;
                if (last >= 0 && actions[last].Change == PointerChange.Moved) actions[last] = new PointerAction(PointerChange.Moved, at);
                else actions.Add(new PointerAction(PointerChange.Moved, at));
                break;
            case DeviceButtonPress when e->Detail == MainButton:
                actions.Add(new PointerAction(PointerChange.Pressed, at));
                break;
            case DeviceButtonRelease when e->Detail == MainButton:
                actions.Add(new PointerAction(PointerChange.Released, at));
                break;
        }
    }

    private static void Mark(byte* bits, int kind) => bits[kind >> 3] |= (byte)(1 << (kind & 7));

    /// <summary>The window this process's window library opened: the one that names this process as its owner.</summary>
    private static nuint FindWindowOf(IntPtr display, int processId)
    {
        var owner = XInternAtom(display, "_NET_WM_PID", onlyIfExists: 1);
        return owner == 0 ? 0 : Search(display, XDefaultRootWindow(display), owner, processId, 0);
    }

    private static nuint Search(IntPtr display, nuint parent, nuint owner, int processId, int depth)
    {
        nuint root, above;
        nuint* children;
        uint count;
        if (XQueryTree(display, parent, &root, &above, &children, &count) == 0) return 0;
        try
        {
            for (var i = 0; i < count; i++)
                if (OwnerOf(display, children[i], owner) == processId) return children[i];
            if (depth + 1 >= DeepestSearch) return 0;
            for (var i = 0; i < count; i++)
                if (Search(display, children[i], owner, processId, depth + 1) is var found and not 0) return found;
            return 0;
        }
        finally
        {
            if (children is not null) _ = XFree(children);
        }
    }

    private static long OwnerOf(IntPtr display, nuint window, nuint owner)
    {
        nuint type, items, after;
        int format;
        byte* data;
        if (XGetWindowProperty(display, window, owner, 0, 1, 0, CardinalAtom, &type, &format, &items, &after, &data) != SuccessStatus) return -1;
        try
        {
            // A 32-bit property comes back in C longs.
            return data is not null && format == 32 && items == 1 ? (long)*(nuint*)data : -1;
        }
        finally
        {
            if (data is not null) _ = XFree(data);
        }
    }

    private static IntPtr TrapErrors()
    {
        errorHeard = false;
        return XSetErrorHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, ErrorEvent*, int>)&OnError);
    }

    /// <summary>Waits for the server to answer what was sent, then puts the previous error handler back.</summary>
    private static bool HeardErrorAfterSync(IntPtr display, IntPtr previous)
    {
        _ = XSync(display, 0);
        _ = XSetErrorHandler(previous);
        return errorHeard;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(IntPtr display, ErrorEvent* error)
    {
        errorHeard = true;
        return 0;
    }
}
