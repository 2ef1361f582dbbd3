using System.Numerics;
using BenchmarkDotNet.Attributes;
using BrainGames.Games.DragAndDrop;
using BrainGames.Platform.Hosting;

namespace BrainGames.Bench;

/// <summary>
/// One frame of a drag-and-drop level through the headless host: at rest, and while a finger
/// holds a picture and moves it to and fro.
/// </summary>
[MemoryDiagnoser]
public class DragDropBenchmarks
{
    private HeadlessHost resting = null!;
    private HeadlessHost dragging = null!;
    private Vector2 grabbed;
    private bool away;

    [GlobalSetup]
    public void Setup()
    {
        resting = SteadyScene.Launch(DragDropLevel.Ring.SceneOf(1));
        dragging = SteadyScene.Launch(DragDropLevel.Ring.SceneOf(1));
        grabbed = DraggingFrames.Press(dragging);
    }

    [Benchmark]
    public void AtRest() => resting.Frame();

    [Benchmark]
    public void DuringDrag()
    {
        away = !away;
        dragging.PointerMove(grabbed + (away ? new Vector2(40, 25) : Vector2.Zero));
    }
}
