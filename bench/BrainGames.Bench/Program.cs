using System.Globalization;
using System.Runtime.CompilerServices;
using BenchmarkDotNet.Running;
using BrainGames.Bench;

// "alloc" prints the steady-state bytes per frame quickly ("alloc-dragdrop" for a drag-and-drop
// level at rest and during a drag); "window" compares the game's window with a bare one and "tour [ROUNDS]"
// sends the real window through every scene (both need a display, e.g. xvfb-run); "puzzle-build"
// times painting, cutting and uploading the largest puzzle's pieces; "monkey EVENTS [SEED]" plays
// the game at random and checks its rules; "window-at-rest" gives only the resting screens at three
// window sizes, and "scene-at-rest SCENE WIDTH HEIGHT [MOVED]" one of them (with an object moved every frame); "floor-window
// SECONDS WIDTH HEIGHT [colour]" only fills a bare window with a fading colour (with Raylib's clear, or the
// colours alone) and swaps, the least any screen with such a fade can cost; "figures" gives every window figure
// in one table from one run (under a 3840x2160 screen, about a quarter of an hour); anything else goes to BenchmarkDotNet.
switch (args)
{
    case ["alloc"]:
        foreach (var scene in new[] { "StartScene", "MainMenu", "MenuPuzzles", "MenuMemory", "4x4 Puzzle" })
            Console.WriteLine($"{scene}: {SteadyScene.BytesPerFrame(scene):0.##} bytes allocated per frame");
        Console.WriteLine($"{DifferenceLevelScene.Name} (at rest): {SteadyScene.BytesPerFrame(DifferenceLevelScene.Name):0.##} bytes allocated per frame");
        Console.WriteLine($"{DifferenceLevelScene.Name} (a ring popping): {DifferenceLevelScene.BytesPerFindFrame():0.##} bytes allocated per frame");
        Console.WriteLine($"{DrawingModelScene.Name} (dragging): {DrawingModelScene.BytesPerFrame():0.##} bytes allocated per frame");
        Console.WriteLine($"{MemoryAttempts.LargestBoard} (at rest): {SteadyScene.BytesPerFrame(MemoryAttempts.LargestBoard):0.##} bytes allocated per frame");
        Console.WriteLine($"{MemoryAttempts.LargestBoard} (during attempts): {MemoryAttempts.BytesPerFrame():0.##} bytes allocated per frame");
        Console.WriteLine($"4x4 Puzzle, a piece dragged: {SteadyScene.BytesPerFrame("4x4 Puzzle", host => new PuzzleDrag(host), d => d.Press(), d => d.Move()):0.##} bytes allocated per frame");
        return 0;
    case ["monkey", var events, .. var rest] when long.TryParse(events, out var count) && count > 0:
        return MonkeyCommand.Run(count, rest.Length > 0 ? int.Parse(rest[0], CultureInfo.InvariantCulture) : 1);
    case ["alloc-dragdrop"]:
        DraggingFrames.Print();
        return 0;
    case ["memory"]:
        MemoryBoardFigures.Run();
        return 0;
    case ["window"]:
        WindowFigures.Run();
        return 0;
    case ["figures"]:
        FiguresTable.Run();
        return 0;
    case ["window-at-rest"]:
        WindowFigures.AtRest();
        return 0;
    case ["tour", var rounds, .. var scenes] when int.TryParse(rounds, out var count) && count > 0:
        SceneTour.Run(count, scenes);
        return 0;
    case ["tour", .. var scenes]:
        SceneTour.Run(SceneTour.DefaultRounds, scenes);
        return 0;
    case ["scene-at-rest", var scene, var width, var height, .. var moved]:
        return SceneAtRest.Run(scene, int.Parse(width, CultureInfo.InvariantCulture), int.Parse(height, CultureInfo.InvariantCulture), moved.FirstOrDefault());
    case ["bare-window", var seconds, var width, var height]:
        return BareWindow.Run(double.Parse(seconds, CultureInfo.InvariantCulture), int.Parse(width, CultureInfo.InvariantCulture), int.Parse(height, CultureInfo.InvariantCulture));
    case ["floor-window", var seconds, var width, var height, .. var how]:
        return FloorWindow.Run(double.Parse(seconds, CultureInfo.InvariantCulture), int.Parse(width, CultureInfo.InvariantCulture), int.Parse(height, CultureInfo.InvariantCulture), how is ["colour"]);
    case ["bare-window", var seconds]:
        return BareWindow.Run(double.Parse(seconds, CultureInfo.InvariantCulture));
    case ["puzzle-build"]:
        PuzzleBuildMeasure.Run();
        return 0;
    default:
        return Benchmarks(args);
}

// Apart, so that the measurements above never load the benchmark library into the process they measure.
[MethodImpl(MethodImplOptions.NoInlining)]
static int Benchmarks(string[] args)
{
    BenchmarkSwitcher.FromAssembly(typeof(SceneFrameBenchmarks).Assembly).Run(args);
    return 0;
}
