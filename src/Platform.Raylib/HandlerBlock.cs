using System.Runtime.InteropServices;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// A handler macOS's frameworks can call where they take a block: laid out as the compiler lays
/// out a block that captures nothing, which the runtime never copies or frees, so it is made
/// once and lives as long as the process. Calling it calls the function with the block itself
/// first and the handler's own arguments after it.
/// </summary>
internal static unsafe class HandlerBlock
{
    // Marks a block as made for the whole run of the program.
    public const int Global = 1 << 28;

    [StructLayout(LayoutKind.Sequential)]
    public struct Literal
    {
        public nint Kind;
        public int Flags;
        public int Reserved;
        public nint Invoke;
        public Descriptor* About;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct Descriptor
    {
        public nuint Reserved;
        public nuint Size;
    }

    /// <summary>A block calling <paramref name="invoke"/>; <paramref name="globalBlockKind"/> is the address the runtime marks such blocks with.</summary>
    public static nint Make(nint globalBlockKind, nint invoke)
    {
        var about = (Descriptor*)NativeMemory.AllocZeroed((nuint)sizeof(Descriptor));
        about->Size = (nuint)sizeof(Literal);
        var block = (Literal*)NativeMemory.AllocZeroed((nuint)sizeof(Literal));
        block->Kind = globalBlockKind;
        block->Flags = Global;
        block->Invoke = invoke;
        block->About = about;
        return (nint)block;
    }

    /// <summary>The address a block made for the whole run is marked with, from the system's library.</summary>
    public static nint GlobalKind() =>
        NativeLibrary.GetExport(NativeLibrary.Load("/usr/lib/libSystem.B.dylib"), "_NSConcreteGlobalBlock");
}
