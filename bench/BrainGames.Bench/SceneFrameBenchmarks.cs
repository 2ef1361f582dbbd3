using BenchmarkDotNet.Attributes;
using BrainGames.Platform.Hosting;

namespace BrainGames.Bench;

/// <summary>
/// One frame step of a resting scene through the headless host: input, frame steps, timed
/// sequences, animation and the draw list, everything but the painting itself.
/// </summary>
[MemoryDiagnoser]
public class SceneFrameBenchmarks
{
    private HeadlessHost host = null!;

    [Params("StartScene", "MainMenu", "MenuPuzzles")]
    public string Scene { get; set; } = "StartScene";

    [GlobalSetup]
    public void Setup() => host = SteadyScene.Launch(Scene);

    [Benchmark]
    public void Frame() => host.Frame();
}
