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
internal sealed class KeptScreen : IScreenPresenter
{
    private const string GlLibrary = "libGL.so.1";

    private readonly nint display;
    private readonly nint drawable;
    private readonly CopySubBuffer copy;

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

    public void ShowWhole()
    {
        Rlgl.DrawRenderBatchActive();
        copy(display, drawable, 0, 0, GetRenderWidth(), GetRenderHeight());
        PollInputEvents();
    }

    public void ShowParts(IReadOnlyList<ScreenDamage.Rect> parts)
    {
        Rlgl.DrawRenderBatchActive();
        var height = GetRenderHeight();
        // The copy counts rows from the bottom of the window.
        foreach (var part in parts)
            copy(display, drawable, (int)part.Left, height - (int)part.Bottom, (int)part.Width, (int)part.Height);
        PollInputEvents();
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
}
