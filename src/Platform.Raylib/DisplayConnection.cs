using System.Runtime.InteropServices;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// Our own connection to the X display, opened before the window and kept until the window is
/// closed. Opening it first tells us whether a window can be opened at all (the window library
/// ends the process outright when there is no display); keeping it open matters too: closing it
/// just before the window library opens its own connection sometimes made that second open fail,
/// and the process crashed without a word. The connection also hears the pointer on the window
/// (see <see cref="XInputPointer"/>).
/// </summary>
internal sealed partial class DisplayConnection : IDisposable
{
    /// <summary>A display that answers at all does so in well under a second, even a remote one.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(4);

    private IntPtr display;

    private DisplayConnection(IntPtr display) => this.display = display;

    public IntPtr Handle => display;

    private static Opening? early;

    /// <summary>
    /// Starts connecting at once, so the connection is made while the program reads its command
    /// line and starts its workers; <see cref="Open"/> then takes it.
    /// </summary>
    public static void BeginOpening() => early ??= Opening.Start();

    /// <summary>A connection where the desktop speaks X; a connection-less one elsewhere; null, with why, when there is no display.</summary>
    public static DisplayConnection? Open(out string why)
    {
        why = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return new DisplayConnection(IntPtr.Zero);
        var opening = early ?? Opening.Start();
        early = null;
        if (opening.Name is null)
        {
            why = "there is no display (DISPLAY is not set)";
            return null;
        }
        if (!opening.Thread!.Join(Patience))
        {
            why = $"display {opening.Name} does not answer (nothing in {Patience.TotalSeconds:0} s)";
            return null;
        }
        if (opening.Failure is not null)
        {
            why = "the X11 client library (libX11) is not installed";
            return null;
        }
        if (opening.Display != IntPtr.Zero) return new DisplayConnection(opening.Display);
        why = $"display {opening.Name} cannot be reached";
        return null;
    }

    // A display that takes the connection and never answers would hold the opening forever, so
    // it is opened on a thread of its own and given up on after a while; that thread is let go.
    private sealed class Opening
    {
        public string? Name;
        public Thread? Thread;
        public IntPtr Display;
        public Exception? Failure;

        public static Opening Start()
        {
            var opening = new Opening();
            if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return opening;
            var name = Environment.GetEnvironmentVariable("DISPLAY");
            if (string.IsNullOrEmpty(name)) return opening;
            opening.Name = name;
            opening.Thread = new Thread(() =>
            {
                try { opening.Display = XOpenDisplay(name); }
                catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { opening.Failure = e; }
            }) { IsBackground = true, Name = "display check" };
            opening.Thread.Start();
            return opening;
        }
    }

    public void Dispose()
    {
        if (display == IntPtr.Zero) return;
        _ = XCloseDisplay(display);
        display = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
