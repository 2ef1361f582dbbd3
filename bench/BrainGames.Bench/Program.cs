using System.Globalization;
using BenchmarkDotNet.Running;
using BrainGames.Bench;

// "alloc" prints the steady-state bytes per frame quickly; "window" compares the game's window with a
// bare one (run it under a display, e.g. xvfb-run); anything else goes to BenchmarkDotNet.
switch (args)
{
    case ["alloc"]:
        foreach (var scene in new[] { "StartScene", "MainMenu", "MenuPuzzles", "MenuMemory" })
            Console.WriteLine($"{scene}: {SteadyScene.BytesPerFrame(scene):0.##} bytes allocated per frame");
        Console.WriteLine($"{DrawingModelScene.Name} (dragging): {DrawingModelScene.BytesPerFrame():0.##} bytes allocated per frame");
        return 0;
    case ["monkey", var events, .. var rest] when long.TryParse(events, out var count) && count > 0:
        return MonkeyCommand.Run(count, rest.Length > 0 ? int.Parse(rest[0], CultureInfo.InvariantCulture) : 1);
    case ["window"]:
        WindowFigures.Run();
        return 0;
    case ["bare-window", var seconds]:
        return BareWindow.Run(double.Parse(seconds, CultureInfo.InvariantCulture));
    default:
        BenchmarkSwitcher.FromAssembly(typeof(SceneFrameBenchmarks).Assembly).Run(args);
        return 0;
}
