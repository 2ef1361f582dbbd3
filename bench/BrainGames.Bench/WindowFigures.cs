/*
 * Starts the game and a bare window as separate processes and prints their figures side by side.
 * Run alternates start-ups of the two, with StartUp timing each from the spawn to an expected
 * line, and reduces the rounds to medians. Cores then starts one process per kind of screen, lets
 * it settle and samples its processor time. Each process is disposed by the call that started it,
 * so the runs follow one another.
 */
using System.Globalization;

namespace BrainGames.Bench;

/// <summary>
/// The window's figures beside the bare window's, taken in one run so both meet the same machine
/// and the same load: start-up to the first drawn frame, and processor time on a screen at rest
/// and on a moving menu.
/// </summary>
internal static class WindowFigures
{
    private const int StartupRounds = 15;
    private const double SettleSeconds = 3;
    private const double MeasureSeconds = 5;

    public static void Run()
    {
        // A new temporary folder keeps the user's own preferences out of the figures; the game
        // runs of one call share this path.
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
        // Paired by round: 200 ms bare and 300 ms for the game give 1.5, whatever the other rounds
        // took.
        var ratios = bareStarts.Zip(gameStarts, (b, g) => g / b).ToList();
        Console.WriteLine($"start-up to the first drawn frame (median of {StartupRounds}): bare window {Ms(bare)}, start screen {Ms(game)}, " +
                          $"ratio {game / bare:0.00}; median of the rounds' own ratios {Median(ratios):0.00}");
        Console.WriteLine($"  each round, bare window: {string.Join(", ", bareStarts.Select(Ms))}");
        Console.WriteLine($"  each round, start screen: {string.Join(", ", gameStarts.Select(Ms))}");

        // 3 + 5 + 5 = 13 seconds, because the process must still be alive at the second processor
        // reading.
        var settleAndMeasure = SettleSeconds + MeasureSeconds + 5;
        Console.WriteLine($"processor time at rest, in cores: bare window {Cores(Bare(settleAndMeasure), "shown"):0.000}, " +
                          $"start screen {Cores(Game("StartScene", settleAndMeasure), "shown: StartScene"):0.000}, " +
                          $"moving main menu {Cores(Game("MainMenu", settleAndMeasure), "shown: MainMenu"):0.000}");
    }

    private static double StartUp(string[] args, string line)
    {
        using var watched = new WatchedProcess(args);
        var seconds = watched.SecondsUntil(line);
        // Lets the process end before the next one starts; one still running after 20 seconds is
        // killed on disposal.
        watched.WaitForExit(20);
        return seconds;
    }

    private static double Cores(string[] args, string line)
    {
        using var watched = new WatchedProcess(args);
        watched.SecondsUntil(line);
        Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
        return watched.CoresUsedOver(MeasureSeconds);
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        // 15 values give index 7, the exact middle; an even count would give the upper of the two
        // middle values, and an empty list throws.
        return sorted[sorted.Length / 2];
    }

    private static string Ms(double seconds) => $"{seconds * 1000:0} ms";
    private static string F(double value) => value.ToString(CultureInfo.InvariantCulture);
}
