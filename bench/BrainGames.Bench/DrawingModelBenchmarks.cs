using BenchmarkDotNet.Attributes;
using BrainGames.Platform.Hosting;

namespace BrainGames.Bench;

/// <summary>The cost of one frame of a busy board made only of runtime parts, a card dragged all along.</summary>
[MemoryDiagnoser]
public class DrawingModelBenchmarks
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup() => host = DrawingModelScene.Launch();

    [Benchmark]
    public void DragFrame() => DrawingModelScene.DragFrame(host);
}
