using System.Runtime.InteropServices;

namespace BrainGames.Bench;

/// <summary>
/// Where the process's memory is, in megabytes, so growth can be put down to its owner: resident
/// pages split into anonymous ones (heaps, the graphics driver's textures), ones mapped from
/// files (code first run late) and shared ones (images handed to the display); the C allocator's blocks in use and the free ones it keeps; the
/// managed heap's live objects after a full collection and what the collector holds from the system.
/// </summary>
internal readonly record struct MemoryFigures(
    double Resident, double ResidentAnonymous, double ResidentFromFiles, double ResidentShared,
    double MallocInUse, double MallocKeptFree, int MallocHeaps, double ManagedLive, double ManagedCommitted)
{
    private const double Megabyte = 1048576.0;

    public static MemoryFigures Now()
    {
        var live = GC.GetTotalMemory(forceFullCollection: true);
        var committed = GC.GetGCMemoryInfo().TotalCommittedBytes;
        var (inUse, keptFree) = Malloc();
        return new MemoryFigures(
            Status("VmRSS:"), Status("RssAnon:"), Status("RssFile:"), Status("RssShmem:"),
            inUse / Megabyte, keptFree / Megabyte, CountHeaps(), live / Megabyte, committed / Megabyte);
    }

    public override string ToString() =>
        $"resident {Resident:0.0} (anonymous {ResidentAnonymous:0.0}, files {ResidentFromFiles:0.0}, shared {ResidentShared:0.0}); " +
        $"malloc in use {MallocInUse:0.0}, kept free {MallocKeptFree:0.0} in {MallocHeaps} heaps; managed live {ManagedLive:0.0}, committed {ManagedCommitted:0.0}";

    private static double Status(string key) => StatusMegabytes("/proc/self/status", key);

    /// <summary>A figure in kB from a process's status file, in MB; not a number where the kernel lists none.</summary>
    public static double StatusMegabytes(string statusFile, string key)
    {
        foreach (var line in File.ReadLines(statusFile))
            if (line.StartsWith(key, StringComparison.Ordinal))
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0;
        return double.NaN;
    }

    private static (double InUse, double KeptFree) Malloc()
    {
        try
        {
            var info = mallinfo2();
            // Blocks the allocator mapped on their own count as in use; they go back to the system when freed.
            return (info.uordblks + info.hblkhd, info.fordblks);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return (double.NaN, double.NaN);
        }
    }

    /// <summary>How many heaps the allocator has made, from its own report (one per thread up to its limit).</summary>
    private static int CountHeaps()
    {
        var file = Path.GetTempFileName();
        try
        {
            var stream = fopen(file, "w");
            if (stream == 0) return -1;
            malloc_info(0, stream);
            fclose(stream);
            var report = File.ReadAllText(file);
            return report.Split("<heap nr=").Length - 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return -1;
        }
        finally
        {
            File.Delete(file);
        }
    }

    [DllImport("libc", ExactSpelling = true)]
    private static extern nint fopen(string path, string mode);

    [DllImport("libc", ExactSpelling = true)]
    private static extern int fclose(nint stream);

    [DllImport("libc", ExactSpelling = true)]
    private static extern int malloc_info(int options, nint stream);

    [DllImport("libc", ExactSpelling = true)]
    private static extern MallocInfo mallinfo2();

    [StructLayout(LayoutKind.Sequential)]
    private struct MallocInfo
    {
        public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;
    }
}
