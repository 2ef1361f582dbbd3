using BenchmarkDotNet.Attributes;
using BrainGames.Platform.Hosting;

namespace BrainGames.Bench;

/// <summary>
/// One frame step of the largest memory board, at rest and in the middle of an attempt: two
/// cards turning, the check waiting and the wrong pair wobbling and turning back.
/// </summary>
[MemoryDiagnoser]
public class MemoryBoardBenchmarks
{
    // Frames of one attempt measured per iteration: from the second pick until just before the picks are free.
    private const int AttemptFrames = 120;

    private HeadlessHost host = null!;
    private MemoryAttempts attempts = null!;

    [GlobalSetup(Target = nameof(AtRest))]
    public void SetupAtRest() => host = SteadyScene.Launch(MemoryAttempts.LargestBoard);

    [Benchmark]
    public void AtRest() => host.Frame();

    [GlobalSetup(Target = nameof(DuringAnAttempt))]
    public void SetupAttempt()
    {
        host = SteadyScene.Launch(MemoryAttempts.LargestBoard);
        attempts = new MemoryAttempts(host);
    }

    [IterationSetup(Target = nameof(DuringAnAttempt))]
    public void StartAttempt() => attempts.Begin();

    [Benchmark(OperationsPerInvoke = AttemptFrames)]
    [InvocationCount(1)]
    public void DuringAnAttempt() => host.Frames(AttemptFrames);
}
