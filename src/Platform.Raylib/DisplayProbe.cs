using System.Runtime.InteropServices;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// Asks whether a window can be opened before Raylib tries: on X11 desktops its window
/// library ends the process outright when there is no display to talk to, instead of
/// returning a failure we could report.
/// </summary>
internal static partial class DisplayProbe
{
    // Closing the only connection to the display just before the window library opens its
    // own crashed about one start in three; the probe's connection is kept for the process.
    private static IntPtr probeConnection;

    public static bool CanOpenWindow(out string why)
    {
        why = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            why = "there is no display (DISPLAY is not set)";
            return false;
        }
        try
        {
            if (probeConnection != IntPtr.Zero) return true;
            probeConnection = XOpenDisplay(display);
            if (probeConnection == IntPtr.Zero)
            {
                why = $"display {display} cannot be reached";
                return false;
            }
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            why = "the X11 client library (libX11) is not installed";
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);
}
