using System.Numerics;
using System.Runtime.InteropServices;
using BrainGames.Platform.Input;
using BrainGames.Platform.Services;
using static BrainGames.Platform.Raylib.ObjectiveC;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// The pointer as macOS tells the game's window: every press, move, drag and release of the main
/// button, each with its place, heard by an event monitor of the application before the window
/// library handles the event as usual (the monitor hands every event on unchanged). A tap on a
/// trackpad arrives as a press and a release. A drag's events keep coming to the window it began
/// in, so a release outside the window still comes, at its place outside. Monitors are called on
/// the window's thread while the window library takes events in, and what they hear waits in a
/// queue until the frame reads it.
/// </summary>
internal sealed unsafe class MacPointer : IPointerSource
{
    private const int LeftMouseDown = 1;
    private const int LeftMouseUp = 2;
    private const int MouseMoved = 5;
    private const int LeftMouseDragged = 6;
    private const ulong Heard = 1ul << LeftMouseDown | 1ul << LeftMouseUp | 1ul << MouseMoved | 1ul << LeftMouseDragged;

    private static MacPointer? listening;
    private static nint handler;

    private readonly nint window;
    private readonly nint monitor;
    private readonly Selectors names;
    private readonly PointerQueue heard = new();

    private MacPointer(nint window, nint monitor, Selectors names)
    {
        this.window = window;
        this.monitor = monitor;
        this.names = names;
    }

    /// <summary>
    /// Listens on the game's window; null off macOS, and null with a line saying so where the
    /// monitor cannot be set up. Call once the window is open, on its thread.
    /// </summary>
    public static MacPointer? Listen(ProblemReporter problems)
    {
        if (!OperatingSystem.IsMacOS() || listening is not null) return null;
        try
        {
            var window = GameWindow();
            var events = Class("NSEvent");
            if (window == 0 || events == 0) return Unheard(problems, window == 0 ? "the window library gave no window" : "the event class is missing");
            var names = new Selectors();
            handler = handler == 0 ? HandlerBlock.Make(HandlerBlock.GlobalKind(), (nint)(delegate* unmanaged<nint, nint, nint>)&Handle) : handler;
            // Monitors are called only while this thread takes events in, never during this call.
            var monitor = SendForObject(events, Selector("addLocalMonitorForEventsMatchingMask:handler:"), Heard, handler);
            if (monitor == 0) return Unheard(problems, "the event monitor was refused");
            listening = new MacPointer(window, monitor, names);
            return listening;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            return Unheard(problems, e.Message);
        }
    }

    public void ReadInto(List<PointerAction> actions) => heard.MoveInto(actions);

    public void Dispose()
    {
        if (listening != this) return;
        listening = null;
        _ = SendForObject(Class("NSEvent"), Selector("removeMonitor:"), monitor);
    }

    /// <summary>
    /// An event's place in window pixels, origin top-left: macOS gives it in points from the
    /// window's bottom-left corner, and the drawing area is the content view's frame within it.
    /// </summary>
    public static Vector2 ToWindowPixels(Point inWindow, Rect content, Vector2 pixelsPerPoint) =>
        new((float)((inWindow.X - content.X) * pixelsPerPoint.X), (float)((content.Y + content.Height - inWindow.Y) * pixelsPerPoint.Y));

    /// <summary>
    /// The window the game draws in. Events are told apart by their window, so anything else here
    /// would lose every tap: a view the library might hand out instead is asked for its window.
    /// </summary>
    private static nint GameWindow()
    {
        var handle = (nint)Raylib_cs.Raylib.GetWindowHandle();
        if (handle == 0) return 0;
        if (IsKindOf(handle, Class("NSWindow"))) return handle;
        return IsKindOf(handle, Class("NSView")) ? SendForObject(handle, Selector("window")) : 0;
    }

    private static MacPointer? Unheard(ProblemReporter problems, string why)
    {
        problems.Report($"quick taps may be missed: the window's pointer events cannot be heard ({why})");
        return null;
    }

    private void Hear(nint e)
    {
        var change = (int)SendForNumber(e, names.Type) switch
        {
            LeftMouseDown => PointerChange.Pressed,
            LeftMouseUp => PointerChange.Released,
            MouseMoved or LeftMouseDragged => PointerChange.Moved,
            _ => (PointerChange?)null,
        };
        if (change is not { } heardChange || SendForObject(e, names.Window) != window) return;
        var content = SendForRect(SendForObject(window, names.ContentView), names.Frame);
        heard.Add(heardChange, ToWindowPixels(SendForPoint(e, names.LocationInWindow), content, PixelsPerPoint.Now()));
    }

    [UnmanagedCallersOnly]
    private static nint Handle(nint block, nint e)
    {
        try
        {
            if (e != 0) listening?.Hear(e);
        }
        catch (Exception)
        {
            // Nothing may be thrown back into the system's event handling, which would end the
            // game; an event that could not be read is one the frame does not get.
        }
        return e;
    }

    /// <summary>The messages sent while an event is heard, looked up once.</summary>
    private sealed class Selectors
    {
        public readonly nint Type = Selector("type");
        public readonly nint Window = Selector("window");
        public readonly nint LocationInWindow = Selector("locationInWindow");
        public readonly nint ContentView = Selector("contentView");
        public readonly nint Frame = Selector("frame");
    }
}
