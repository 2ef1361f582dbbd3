using System.Runtime.InteropServices;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// The few calls into macOS's object runtime the window needs. A message is sent through one
/// entry point whose arguments and result are those of the method called, so each shape used
/// has its own declaration. A result too big for registers comes back through a buffer the
/// caller gives: on Intel processors that is another entry point, on Apple's the same one.
/// </summary>
internal static partial class ObjectiveC
{
    private const string Runtime = "/usr/lib/libobjc.A.dylib";

    [StructLayout(LayoutKind.Sequential)]
    public readonly record struct Point(double X, double Y);

    [StructLayout(LayoutKind.Sequential)]
    public readonly record struct Rect(double X, double Y, double Width, double Height);

    public static nint Class(string name) => objc_getClass(name);

    public static nint Selector(string name) => sel_registerName(name);

    [LibraryImport(Runtime, EntryPoint = "objc_msgSend")]
    public static partial nint SendForObject(nint receiver, nint selector);

    [LibraryImport(Runtime, EntryPoint = "objc_msgSend")]
    public static partial nint SendForObject(nint receiver, nint selector, nint argument);

    [LibraryImport(Runtime, EntryPoint = "objc_msgSend")]
    public static partial nint SendForObject(nint receiver, nint selector, ulong mask, nint block);

    [LibraryImport(Runtime, EntryPoint = "objc_msgSend")]
    public static partial nuint SendForNumber(nint receiver, nint selector);

    /// <summary>Whether the object is of the class or one made from it.</summary>
    public static bool IsKindOf(nint receiver, nint kind) => kind != 0 && SendForYesOrNo(receiver, Selector("isKindOfClass:"), kind) != 0;

    [LibraryImport(Runtime, EntryPoint = "objc_msgSend")]
    private static partial byte SendForYesOrNo(nint receiver, nint selector, nint argument);

    [LibraryImport(Runtime, EntryPoint = "objc_msgSend")]
    public static partial Point SendForPoint(nint receiver, nint selector);

    public static Rect SendForRect(nint receiver, nint selector) =>
        RuntimeInformation.ProcessArchitecture == Architecture.X64 ? SendForRectInBuffer(receiver, selector) : SendForRectInRegisters(receiver, selector);

    [LibraryImport(Runtime, EntryPoint = "objc_msgSend")]
    private static partial Rect SendForRectInRegisters(nint receiver, nint selector);

    [LibraryImport(Runtime, EntryPoint = "objc_msgSend_stret")]
    private static partial Rect SendForRectInBuffer(nint receiver, nint selector);

    [LibraryImport(Runtime, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint objc_getClass(string name);

    [LibraryImport(Runtime, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint sel_registerName(string name);
}
