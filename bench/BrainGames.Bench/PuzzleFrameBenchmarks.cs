using System.Numerics;
using BenchmarkDotNet.Attributes;
using BrainGames.Platform.Hosting;

namespace BrainGames.Bench;

/// <summary>One frame of "4x4 Puzzle" at rest, and while a piece is held and moved every frame.</summary>
[MemoryDiagnoser]
public class PuzzleFrameBenchmarks
{
    private HeadlessHost host = null!;
    private PuzzleDrag drag = null!;

    [Params(false, true)]
    public bool Dragging { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = SteadyScene.Launch("4x4 Puzzle");
        drag = new PuzzleDrag(host);
        if (Dragging) drag.Press();
    }

    [Benchmark]
    public void Frame()
    {
        if (Dragging) drag.Move();
        else host.Frame();
    }
}

/// <summary>Holds the first piece and moves it to and fro over the board, one step a frame.</summary>
internal sealed class PuzzleDrag
{
    private readonly HeadlessHost host;
    private readonly Vector2 from;
    private readonly Vector2 centre;
    private int step;

    public PuzzleDrag(HeadlessHost host)
    {
        this.host = host;
        var piece = host.Runtime.FindWithTag("pic1")!.WorldPosition;
        from = host.Services.Screen.WorldToScreen(new Vector2(piece.X, piece.Y), Vector2.Zero);
        centre = host.Services.Screen.WorldToScreen(Vector2.Zero, Vector2.Zero);
    }

    public void Press() => host.PointerDown(from);

    // At an even speed, never still and over the board alone: a piece held still, or a piece
    // uncovered again, is traced, which the headless host writes down while the game writes
    // nothing with tracing off.
    public void Move()
    {
        step = (step + 1) % 240;
        var along = step < 120 ? step : 240 - step;
        host.PointerMove(centre + new Vector2(4f * along - 240f, 2f * along - 120f));
    }
}
