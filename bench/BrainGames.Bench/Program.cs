using BenchmarkDotNet.Running;
using BrainGames.Bench;

// "alloc" prints the steady-state bytes per frame quickly; anything else goes to BenchmarkDotNet.
if (args is ["alloc"])
{
    foreach (var scene in new[] { "StartScene", "MainMenu", "MenuPuzzles", "MenuMemory" })
        Console.WriteLine($"{scene}: {SteadyScene.BytesPerFrame(scene):0.##} bytes allocated per frame");
    Console.WriteLine($"{DrawingModelScene.Name} (dragging): {DrawingModelScene.BytesPerFrame():0.##} bytes allocated per frame");
    return;
}
if (args is ["alloc-dragdrop"])
{
    DraggingFrames.Print();
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(SceneFrameBenchmarks).Assembly).Run(args);
