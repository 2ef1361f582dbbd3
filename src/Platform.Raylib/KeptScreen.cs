using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// On an X display drawn through GLX: the frame is drawn into the window's back buffer, which is
/// never swapped and so keeps its picture, and only the parts drawn again are copied onto the
/// screen. Where the drawing is done in software, filling pixels is what a frame costs, so a small
/// motion costs its own pixels, not the screen's.
/// </summary>
internal sealed unsafe class KeptScreen : IScreenPresenter
{
    private const string GlLibrary = "libGL.so.1";

    private readonly nint display;
    private readonly nint drawable;
    private readonly CopySubBuffer copy;
    private int shownWidth = -1;
    private int shownHeight = -1;

    private KeptScreen(nint display, nint drawable, CopySubBuffer copy)
    {
        this.display = display;
        this.drawable = drawable;
        this.copy = copy;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void CopySubBuffer(nint display, nint drawable, int x, int y, int width, int height);

    public bool KeepsPicture => true;

    /// <summary>The kept screen of the window just opened, or null where its drawing cannot copy parts (another system, EGL, a driver without it).</summary>
    public static KeptScreen? TryOpen()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var display = glXGetCurrentDisplay();
            var drawable = glXGetCurrentDrawable();
            var function = display == 0 || drawable == 0 ? 0 : glXGetProcAddressARB("glXCopySubBufferMESA");
            if (function == 0 || !Advertised(display)) return null;
            return new KeptScreen(display, drawable, Marshal.GetDelegateForFunctionPointer<CopySubBuffer>(function));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public bool ShowWhole()
    {
        Rlgl.DrawRenderBatchActive();
        if (SizeChanged() || WindowResizedMeanwhile()) return SwappedForNewSize();
        copy(display, drawable, 0, 0, shownWidth, shownHeight);
        PollInputEvents();
        return true;
    }

    public bool ShowParts(IReadOnlyList<ScreenDamage.Rect> parts)
    {
        Rlgl.DrawRenderBatchActive();
        if (SizeChanged() || WindowResizedMeanwhile()) return SwappedForNewSize();
        // The copy counts rows from the bottom of the window.
        foreach (var part in parts)
            copy(display, drawable, (int)part.Left, shownHeight - (int)part.Bottom, (int)part.Width, (int)part.Height);
        PollInputEvents();
        return true;
    }

    private bool SizeChanged()
    {
        var width = GetRenderWidth();
        var height = GetRenderHeight();
        if (width == shownWidth && height == shownHeight) return false;
        shownWidth = width;
        shownHeight = height;
        return true;
    }

    // The window library learns of a new size only when it next reads the display's events, but
    // the driver may already have drawn this frame into a buffer of the window's new size, from
    // which the size the library still reports cannot be copied (the same error that ends the
    // program). The display itself knows the size the window has now.
    private bool WindowResizedMeanwhile()
    {
        uint width, height;
        glXQueryDrawable(display, drawable, GlxWidth, &width);
        glXQueryDrawable(display, drawable, GlxHeight, &height);
        return width != shownWidth || height != shownHeight;
    }

    // The driver sizes the back buffer anew only at a swap: until then it keeps the old size, and
    // copying the window's new size out of it is an error that ends the program. So the frame
    // of a new size is swapped, and the next one, drawn into the buffer of the new size, whole.
    private static bool SwappedForNewSize()
    {
        SwapScreenBuffer();
        PollInputEvents();
        return false;
    }

    // A function pointer is handed out for any name; only the list of extensions says it works.
    private static bool Advertised(nint display)
    {
        var screen = XDefaultScreen(display);
        var extensions = Marshal.PtrToStringUTF8(glXQueryExtensionsString(display, screen)) ?? "";
        return extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer");
    }

    [DllImport(GlLibrary)] private static extern nint glXGetCurrentDisplay();
    [DllImport(GlLibrary)] private static extern nint glXGetCurrentDrawable();
    [DllImport(GlLibrary)] private static extern nint glXGetProcAddressARB([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
    [DllImport(GlLibrary)] private static extern nint glXQueryExtensionsString(nint display, int screen);
    [DllImport("libX11.so.6")] private static extern int XDefaultScreen(nint display);
    [DllImport(GlLibrary)] private static extern void glXQueryDrawable(nint display, nint drawable, int attribute, uint* value);
    private const int GlxWidth = 0x801D;
    private const int GlxHeight = 0x801E;
}
