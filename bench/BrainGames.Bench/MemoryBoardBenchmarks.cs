using BenchmarkDotNet.Attributes;
using BrainGames.Platform.Hosting;

namespace BrainGames.Bench;

/// <summary>
/// One frame step of the largest memory board, at rest and while attempts follow one another:
/// two cards turning, the check waiting, the wrong pair wobbling and turning back, and the taps.
/// </summary>
[MemoryDiagnoser]
public class MemoryBoardBenchmarks
{
    private HeadlessHost host = null!;
    private MemoryAttempts attempts = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = SteadyScene.Launch(MemoryAttempts.LargestBoard);
        attempts = new MemoryAttempts(host);
    }

    [Benchmark]
    public void AtRest() => host.Frame();

    [Benchmark]
    public void DuringAttempts() => attempts.NextFrame();
}
