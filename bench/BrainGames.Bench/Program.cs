using BenchmarkDotNet.Running;
using BrainGames.Bench;

// "alloc" prints the steady-state bytes per frame quickly; anything else goes to BenchmarkDotNet.
if (args is ["alloc"])
{
    foreach (var scene in new[] { "StartScene", "MainMenu", "MenuPuzzles", "MenuMemory", "4x4 Puzzle" })
        Console.WriteLine($"{scene}: {SteadyScene.BytesPerFrame(scene):0.##} bytes allocated per frame");
    Console.WriteLine($"{DrawingModelScene.Name} (dragging): {DrawingModelScene.BytesPerFrame():0.##} bytes allocated per frame");
    Console.WriteLine($"4x4 Puzzle, a piece dragged: {SteadyScene.BytesPerFrame("4x4 Puzzle", host => new PuzzleDrag(host), d => d.Press(), d => d.Move()):0.##} bytes allocated per frame");
    return;
}
if (args is ["puzzle-build"])
{
    PuzzleBuildMeasure.Run();
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(SceneFrameBenchmarks).Assembly).Run(args);
