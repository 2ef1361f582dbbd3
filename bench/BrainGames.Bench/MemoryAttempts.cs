using BrainGames.Games.Memory;
using BrainGames.Platform.Hosting;

namespace BrainGames.Bench;

/// <summary>Wrong pairs tried one after another on a board, so every attempt runs its whole course and the board never ends.</summary>
internal sealed class MemoryAttempts(HeadlessHost host)
{
    public const string LargestBoard = "4x7 Memory";

    private readonly MemoryController controller = host.FindComponent<MemoryController>()!;

    /// <summary>Waits until the picks are free, then picks two cards with different pictures.</summary>
    public void Begin()
    {
        while (controller.firstGuess || controller.secondGuess) host.Frame();
        var pictures = controller.gameMemoryImages;
        var other = 1;
        while (pictures[other].Name == pictures[0].Name) other++;
        host.Tap("0");
        host.Tap(other.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Bytes the current thread allocates per frame while attempts run, the taps themselves left out.</summary>
    public static double BytesPerFrame(int rounds = 40, int framesPerAttempt = 120)
    {
        var host = SteadyScene.Launch(LargestBoard);
        var attempts = new MemoryAttempts(host);
        attempts.Begin();
        host.Frames(framesPerAttempt);
        long bytes = 0;
        for (var i = 0; i < rounds; i++)
        {
            attempts.Begin();
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Frames(framesPerAttempt);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return bytes / (double)(rounds * framesPerAttempt);
    }
}
