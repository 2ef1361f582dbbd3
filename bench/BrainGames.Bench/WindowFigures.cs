using System.Globalization;

namespace BrainGames.Bench;

/// <summary>
/// The window's figures beside the bare window's, taken in one run so both meet the same machine
/// and the same load: start-up to the first drawn frame, and processor time on a screen at rest
/// and on a moving menu; and, at three window sizes, the frames drawn and the processor time
/// of the start screen, the main menu and a memory board at rest beside the bare window's.
/// The largest size needs a screen that large (xvfb-run -s "-screen 0 3840x2160x24").
/// </summary>
internal static class WindowFigures
{
    public const int StartupRounds = 15;
    public const double SettleSeconds = 3;
    public const double MeasureSeconds = 5;

    public static void Run()
    {
        var preferences = Path.Combine(Directory.CreateTempSubdirectory("brain-games-bench-").FullName, "preferences.json");
        string[] Game(string scene, double quitAfter) =>
            [WatchedProcess.Beside("BrainGames.dll"), "--trace", "--prefs", preferences, "--launch", scene, "--quit-after", F(quitAfter)];
        string[] Bare(double quitAfter) => [WatchedProcess.Beside("BrainGames.Bench.dll"), "bare-window", F(quitAfter)];

        var bareStarts = new List<double>();
        var gameStarts = new List<double>();
        for (var round = 0; round < StartupRounds; round++)
        {
            // Alternating, so a slow spell of the machine falls on both.
            bareStarts.Add(StartUp(Bare(1), "shown"));
            gameStarts.Add(StartUp(Game("StartScene", 1), "shown: StartScene"));
        }
        var bare = Median(bareStarts);
        var game = Median(gameStarts);
        var ratios = bareStarts.Zip(gameStarts, (b, g) => g / b).ToList();
        Console.WriteLine($"start-up to the first drawn frame (median of {StartupRounds}): bare window {Ms(bare)}, start screen {Ms(game)}, " +
                          $"ratio {game / bare:0.00}; median of the rounds' own ratios {Median(ratios):0.00}");
        Console.WriteLine($"  each round, bare window: {string.Join(", ", bareStarts.Select(Ms))}");
        Console.WriteLine($"  each round, start screen: {string.Join(", ", gameStarts.Select(Ms))}");

        var settleAndMeasure = SettleSeconds + MeasureSeconds + 5;
        Console.WriteLine($"processor time at rest, in cores: bare window {Cores(Bare(settleAndMeasure), "shown"):0.000}, " +
                          $"start screen {Cores(Game("StartScene", settleAndMeasure), "shown: StartScene"):0.000}, " +
                          $"moving main menu {Cores(Game("MainMenu", settleAndMeasure), "shown: MainMenu"):0.000}");
        AtRest();
    }

    public static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080), (3840, 2160)];
    public static readonly string[] RestingScenes = ["StartScene", "MainMenu", "4x4 Memory"];

    /// <summary>Each size in turn: the bare window, then each scene in its own process.</summary>
    public static void AtRest()
    {
        foreach (var (width, height) in Sizes)
        {
            var w = F(width);
            var h = F(height);
            var bare = Cores([WatchedProcess.Beside("BrainGames.Bench.dll"), "bare-window", F(SettleSeconds + MeasureSeconds + 5), w, h], "shown");
            Console.WriteLine($"at rest, {width}x{height}: bare window {bare * 100:0}% of a core, {bare * 1000 / 60:0.0} ms of processor time a frame, drawing every frame");
            foreach (var scene in RestingScenes) Console.WriteLine($"  {Scene(scene, w, h)}");
            if (width != 1920) continue;
            // The heaviest game scenes, with what a child drags moving every frame.
            foreach (var (scene, moved) in HeavyScenes) Console.WriteLine($"  {Scene(scene, w, h, moved)}");
        }
    }

    /// <summary>The heaviest game scenes, each with what a child moves: wrong pairs tapped, a piece or a picture dragged.</summary>
    public static readonly (string Scene, string? Moved)[] HeavyScenes =
        [("4x7 Memory", SceneAtRest.AttemptsWord), ("4x4 Puzzle", "Piece1"), ("DandDLevel1", "Cat"), ("FtheDLevel1", null)];

    public static string Scene(string scene, string width, string height, string? moved = null)
    {
        using var watched = new WatchedProcess([WatchedProcess.Beside("BrainGames.Bench.dll"), "scene-at-rest", scene, width, height, .. moved is null ? Array.Empty<string>() : [moved]]);
        var line = watched.LineStarting(SceneAtRest.Prefix, timeoutSeconds: 60);
        watched.WaitForExit(20);
        return line[SceneAtRest.Prefix.Length..];
    }

    public static double StartUp(string[] args, string line)
    {
        using var watched = new WatchedProcess(args);
        var seconds = watched.SecondsUntil(line);
        watched.WaitForExit(20);
        return seconds;
    }

    public static double Cores(string[] args, string line)
    {
        using var watched = new WatchedProcess(args);
        watched.SecondsUntil(line);
        Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
        return watched.CoresUsedOver(MeasureSeconds);
    }

    public static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    private static string Ms(double seconds) => $"{seconds * 1000:0} ms";
    public static string F(double value) => value.ToString(CultureInfo.InvariantCulture);
}
