using System.Runtime.InteropServices;

namespace BrainGames.Bench;

/// <summary>
/// Where the process's memory is, in megabytes, so growth can be put down to its owner: resident
/// pages split into anonymous ones (heaps, the graphics driver's textures) and ones mapped from
/// files (code first run late); the C allocator's blocks in use and the free ones it keeps; the
/// managed heap's live objects after a full collection and what the collector holds from the system.
/// </summary>
internal readonly record struct MemoryFigures(
    double Resident, double ResidentAnonymous, double ResidentFromFiles,
    double MallocInUse, double MallocKeptFree, double ManagedLive, double ManagedCommitted)
{
    private const double Megabyte = 1048576.0;

    public static MemoryFigures Now()
    {
        var live = GC.GetTotalMemory(forceFullCollection: true);
        var committed = GC.GetGCMemoryInfo().TotalCommittedBytes;
        var (inUse, keptFree) = Malloc();
        return new MemoryFigures(
            Status("VmRSS:"), Status("RssAnon:"), Status("RssFile:"),
            inUse / Megabyte, keptFree / Megabyte, live / Megabyte, committed / Megabyte);
    }

    public override string ToString() =>
        $"resident {Resident:0.0} (anonymous {ResidentAnonymous:0.0}, files {ResidentFromFiles:0.0}); " +
        $"malloc in use {MallocInUse:0.0}, kept free {MallocKeptFree:0.0}; managed live {ManagedLive:0.0}, committed {ManagedCommitted:0.0}";

    private static double Status(string key)
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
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

    [DllImport("libc", ExactSpelling = true)]
    private static extern MallocInfo mallinfo2();

    [StructLayout(LayoutKind.Sequential)]
    private struct MallocInfo
    {
        public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;
    }
}
