using System.Runtime.InteropServices;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// Counts presses of the main pointer button as the X server reports them, one by one. The window
/// library only keeps whether the button is down, read once a frame, so a press and release that
/// both fall between two frames (a quick tap on a touch screen, a fast click) leave no trace there.
/// The raw device events of the input extension come to every client that asks, so listening
/// takes nothing away from the window. Where they are not offered the count stays at zero.
/// </summary>
internal sealed unsafe partial class PointerPresses : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawTouchBegin = 22;
    private const int AllMasterDevices = 1;
    private const int MainButton = 1;

    private readonly IntPtr display;
    private readonly int extension;
    private readonly byte* xevent;

    private PointerPresses(IntPtr display, int extension)
    {
        this.display = display;
        this.extension = extension;
        // Room for any X event; kept for the life of the window, so reading events allocates nothing.
        xevent = (byte*)NativeMemory.AllocZeroed(256);
    }

    /// <summary>Presses heard so far.</summary>
    public long Count { get; private set; }

    public static PointerPresses? Listen(DisplayConnection connection)
    {
        var display = connection.Handle;
        if (display == IntPtr.Zero) return null;
        try
        {
            int opcode, firstEvent, firstError;
            if (XQueryExtension(display, "XInputExtension", &opcode, &firstEvent, &firstError) == 0) return null;
            // Touches are reported from version 2.2 on; the server answers with the version it speaks.
            int major = 2, minor = 2;
            if (XIQueryVersion(display, &major, &minor) != 0 || major < 2) return null;

            var bits = stackalloc byte[4];
            bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
            if (minor >= 2) bits[RawTouchBegin >> 3] |= 1 << (RawTouchBegin & 7);
            var mask = new EventMask { DeviceId = AllMasterDevices, Length = 4, Bits = bits };
            if (XISelectEvents(display, XDefaultRootWindow(display), &mask, 1) != 0) return null;
            _ = XFlush(display);
            return new PointerPresses(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Takes in every event that has arrived and counts those that came while <paramref name="counting"/>; call once a frame.</summary>
    public void Read(bool counting)
    {
        while (XPending(display) > 0)
        {
            _ = XNextEvent(display, xevent);
            if (*(int*)xevent != GenericEvent || *(int*)(xevent + 32) != extension) continue;
            var kind = *(int*)(xevent + 36);
            if (kind == RawTouchBegin)
            {
                if (counting) Count++;
                continue;
            }
            if (kind != RawButtonPress || XGetEventData(display, xevent) == 0) continue;
            var data = *(byte**)(xevent + 48);
            if (counting && data is not null && *(int*)(data + 56) == MainButton) Count++;
            XFreeEventData(display, xevent);
        }
    }

    public void Dispose() => NativeMemory.Free(xevent);

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, int* opcode, int* firstEvent, int* firstError);

    [LibraryImport("libX11.so.6")]
    private static partial ulong XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, byte* xevent);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(IntPtr display, byte* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(IntPtr display, byte* cookie);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(IntPtr display, int* major, int* minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(IntPtr display, ulong window, EventMask* masks, int count);
}
