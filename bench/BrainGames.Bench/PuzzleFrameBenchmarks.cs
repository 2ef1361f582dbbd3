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

/// <summary>Holds the first piece and swings it to and fro over the board, one step a frame.</summary>
internal sealed class PuzzleDrag
{
    private readonly HeadlessHost host;
    private readonly Vector2 from;
    private int step;

    public PuzzleDrag(HeadlessHost host)
    {
        this.host = host;
        var piece = host.Runtime.FindWithTag("pic1")!.WorldPosition;
        from = host.Services.Screen.WorldToScreen(new Vector2(piece.X, piece.Y), Vector2.Zero);
    }

    public void Press() => host.PointerDown(from);

    public void Move()
    {
        step = (step + 1) % 120;
        var swing = MathF.Sin(step / 120f * MathF.Tau);
        host.PointerMove(from + new Vector2(300f + 200f * swing, 100f * swing));
    }
}
