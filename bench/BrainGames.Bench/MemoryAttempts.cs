using System.Numerics;
using BrainGames.Games.Memory;
using BrainGames.Platform.Hosting;

namespace BrainGames.Bench;

/// <summary>
/// Wrong pairs tried one after another on a board, one frame at a time, so every attempt runs its
/// whole course and the board never ends: press and release the first card, then the second, then
/// frames until the picks are free again.
/// </summary>
internal sealed class MemoryAttempts
{
    public const string LargestBoard = "4x7 Memory";

    private readonly HeadlessHost host;
    private readonly MemoryController controller;
    private readonly Vector2 first;
    private readonly Vector2 second;
    private int step;

    public MemoryAttempts(HeadlessHost host)
    {
        this.host = host;
        controller = host.FindComponent<MemoryController>()!;
        var pictures = controller.gameMemoryImages;
        var other = 1;
        while (pictures[other].Name == pictures[0].Name) other++;
        first = host.CenterOf("0");
        second = host.CenterOf(other.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Runs one frame of the attempt under way, starting the next one once the picks are free.</summary>
    public void NextFrame()
    {
        switch (step)
        {
            case 0 when controller.firstGuess || controller.secondGuess: host.Frame(); return;
            case 0: host.PointerDown(first); break;
            case 1: host.PointerUp(); break;
            case 2: host.PointerDown(second); break;
            case 3: host.PointerUp(); break;
            default: host.Frame(); break;
        }
        step = step >= 3 && !controller.secondGuess ? 0 : step + 1;
    }

    /// <summary>Bytes the current thread allocates per frame while attempts follow one another, taps and all.</summary>
    public static double BytesPerFrame(int frames = 20_000)
    {
        var attempts = new MemoryAttempts(SteadyScene.Launch(LargestBoard));
        for (var i = 0; i < 2_000; i++) attempts.NextFrame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++) attempts.NextFrame();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }
}
