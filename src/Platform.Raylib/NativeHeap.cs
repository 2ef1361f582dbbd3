using System.Runtime.InteropServices;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// The C allocator the window library and the painters share. The painters' pictures are large
/// blocks made and let go one after another on several threads; glibc's allocator raises its
/// bar for giving such blocks their own mapping each time one is freed, after which it keeps
/// them in its heaps, tens of megabytes per heap, long after the pictures are gone. A fixed bar
/// gives every large block back to the system when it is freed.
/// </summary>
internal static class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int LargeBlockBytes = 256 * 1024;
    private const int ArenaMax = -8;
    // One heap per thread up to eight times the processors is glibc's own bar; the painters and the
    // software renderer's threads each kept one, most of it free room between bursts.
    private const int MostHeaps = 8;

    /// <summary>Where the allocator is glibc's; elsewhere it does nothing.</summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(MmapThreshold, LargeBlockBytes);
            mallopt(ArenaMax, MostHeaps);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: it keeps its own ways.
        }
    }

    /// <summary>
    /// Gives the free room the allocator's heaps keep back to the system. The painters and the
    /// software renderer's threads each have a heap of their own, and each keeps the small blocks
    /// of the last burst of painting; after a scene's pictures are done nobody needs them.
    /// </summary>
    public static void GiveBackFreeRoom()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library.
        }
    }

    [DllImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static extern int malloc_trim(nuint pad);

    [DllImport("libc.so.6", EntryPoint = "mallopt")]
    private static extern int mallopt(int parameter, int value);
}
