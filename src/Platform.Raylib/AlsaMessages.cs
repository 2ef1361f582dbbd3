using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// The Linux sound library prints its own complaints straight to standard error when a machine
/// has no sound card, a dozen lines that would bury the game's one-line message and the trace
/// lines scripts read. Its messages are turned off before the device is opened; whether sound
/// works is still told, once, by the game itself.
/// </summary>
internal static unsafe partial class AlsaMessages
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No such library: nothing will print, and the device simply will not open.
        }
    }

    // The handler is variadic in C; a handler that reads none of the extra arguments is safe.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }

    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);
}
