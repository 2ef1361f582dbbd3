using System.Runtime.InteropServices;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// The parts of the X client library and its input extension the pointer source uses, with the
/// layouts of the structures they fill in as the 64-bit C headers declare them (a C
/// <c>long</c>, and so a window, an atom or a time, is 64 bits there).
/// </summary>
internal static unsafe partial class XLibrary
{
    public const int GenericEvent = 35;
    public const int SuccessStatus = 0;
    public const nuint CardinalAtom = 6;

    // Event kinds of the input extension, and the pseudo-device that stands for every master pointer.
    public const int DeviceButtonPress = 4;
    public const int DeviceButtonRelease = 5;
    public const int DeviceMotion = 6;
    public const int AllMasterDevices = 1;

    /// <summary>Room for any event the library hands out: a union the size of 24 longs.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 24 * 8)]
    public struct Event
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(0)] public GenericEventCookie Cookie;
    }

    /// <summary>An extension's event; its data is fetched with <see cref="XGetEventData"/> and given back with <see cref="XFreeEventData"/>.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct GenericEventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EventType;
        public uint Cookie;
        public void* Data;
    }

    /// <summary>A press, release or move of a pointer device, with where it happened.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct DeviceEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EventType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        /// <summary>The button, for presses and releases.</summary>
        public int Detail;
        public nuint Root;
        public nuint Window;
        public nuint Child;
        public double RootX;
        public double RootY;
        /// <summary>Relative to <see cref="Window"/>'s top-left corner, in pixels.</summary>
        public double WindowX;
        public double WindowY;
        public int Flags;
        // The button, valuator, modifier and group states follow; they are not read.
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct ErrorEvent
    {
        public int Type;
        public IntPtr Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(IntPtr display, string name, int* opcode, int* firstEvent, int* firstError);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nuint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    public static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    public static partial int XQueryTree(IntPtr display, nuint window, nuint* root, nuint* parent, nuint** children, uint* count);

    [LibraryImport("libX11.so.6")]
    public static partial int XGetWindowProperty(IntPtr display, nuint window, nuint property, nint offset, nint length, int delete,
        nuint requestedType, nuint* actualType, int* actualFormat, nuint* items, nuint* bytesAfter, byte** data);

    [LibraryImport("libX11.so.6")]
    public static partial int XFree(void* data);

    [LibraryImport("libX11.so.6")]
    public static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    public static partial int XNextEvent(IntPtr display, Event* xevent);

    [LibraryImport("libX11.so.6")]
    public static partial int XSync(IntPtr display, int discard);

    [LibraryImport("libX11.so.6")]
    public static partial IntPtr XSetErrorHandler(IntPtr handler);

    [LibraryImport("libX11.so.6")]
    public static partial int XGetEventData(IntPtr display, GenericEventCookie* cookie);

    [LibraryImport("libX11.so.6")]
    public static partial void XFreeEventData(IntPtr display, GenericEventCookie* cookie);

    [LibraryImport("libXi.so.6")]
    public static partial int XIQueryVersion(IntPtr display, int* major, int* minor);

    [LibraryImport("libXi.so.6")]
    public static partial int XISelectEvents(IntPtr display, nuint window, EventMask* masks, int count);
}
