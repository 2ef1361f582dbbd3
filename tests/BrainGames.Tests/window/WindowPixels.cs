using System.Diagnostics;
using System.Runtime.InteropServices;

namespace BrainGames.Tests.Window;

/// <summary>
/// What one window shows on the X display, read back pixel by pixel (0xRRGGBB), as a child would
/// see it: what the game drew and the display was given, not what the game meant to draw.
/// </summary>
public sealed class WindowPixels : IDisposable
{
    private const int ZPixmap = 2;
    private readonly nint display;
    private readonly nint window;

    private WindowPixels(nint display, nint window)
    {
        this.display = display;
        this.window = window;
    }

    /// <summary>The window whose title matches the pattern (the first, if several), on the named display.</summary>
    public static WindowPixels Of(string displayName, string titlePattern)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = displayName;
        foreach (var a in new[] { "search", "--name", titlePattern }) start.ArgumentList.Add(a);
        using var search = Process.Start(start)!;
        var found = search.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        search.WaitForExit(10000);
        if (found.Length == 0) throw new InvalidOperationException($"no window titled {titlePattern} on {displayName}");
        var display = XOpenDisplay(displayName);
        if (display == 0) throw new InvalidOperationException($"could not open the display {displayName}");
        return new WindowPixels(display, (nint)long.Parse(found[0]));
    }

    /// <summary>The pixels of a rectangle of the window (origin top-left), row by row.</summary>
    public int[] Grab(int x, int y, int width, int height)
    {
        var image = XGetImage(display, window, x, y, (uint)width, (uint)height, ulong.MaxValue, ZPixmap);
        if (image == 0) throw new InvalidOperationException("the window's pixels could not be read");
        try
        {
            var layout = Marshal.PtrToStructure<XImage>(image);
            if (layout.BitsPerPixel != 32) throw new InvalidOperationException($"the display has {layout.BitsPerPixel} bits a pixel; the tests read 32");
            var pixels = new int[width * height];
            for (var row = 0; row < height; row++)
                Marshal.Copy(layout.Data + row * layout.BytesPerLine, pixels, row * width, width);
            for (var i = 0; i < pixels.Length; i++) pixels[i] &= 0xFFFFFF;
            return pixels;
        }
        finally
        {
            XDestroyImage(image);
        }
    }

    public void Dispose() => XCloseDisplay(display);

    // The fields of Xlib's image up to the ones read here, in its order.
    [StructLayout(LayoutKind.Sequential)]
    private struct XImage
    {
        public int Width;
        public int Height;
        public int XOffset;
        public int Format;
        public nint Data;
        public int ByteOrder;
        public int BitmapUnit;
        public int BitmapBitOrder;
        public int BitmapPad;
        public int Depth;
        public int BytesPerLine;
        public int BitsPerPixel;
    }

    [DllImport("libX11.so.6")] private static extern nint XOpenDisplay(string name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(nint display);
    [DllImport("libX11.so.6")] private static extern nint XGetImage(nint display, nint drawable, int x, int y, uint width, uint height, ulong planes, int format);
    [DllImport("libX11.so.6")] private static extern int XDestroyImage(nint image);
}
