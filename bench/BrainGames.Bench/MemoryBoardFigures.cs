using System.Diagnostics;
using System.Globalization;
using BrainGames.Art;
using BrainGames.Games.Memory.Art;

namespace BrainGames.Bench;

/// <summary>
/// How long the largest memory board takes to appear in the real window: from the moment its
/// scene is built to its first complete frame, on the first visit (every card picture painted
/// then) and on the next (all cached); and how long painting the card pictures takes on one thread.
/// </summary>
internal static class MemoryBoardFigures
{
    private const string Board = MemoryAttempts.LargestBoard;
    private const int Rounds = 5;

    public static void Run()
    {
        var paint = PaintingSeconds();
        Console.WriteLine($"painting the {MemoryCardPainter.Pictures.Count} card pictures and the card back on one thread: {paint * 1000:0} ms");

        var first = new List<double>();
        var again = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            var (painted, cached) = OneVisitAndBack();
            first.Add(painted);
            again.Add(cached);
        }
        Console.WriteLine($"\"{Board}\" built to first complete frame (median of {Rounds}): pictures painted {Ms(Median(first))}, pictures cached {Ms(Median(again))}");
    }

    private static double PaintingSeconds()
    {
        var clock = Stopwatch.StartNew();
        foreach (var (_, picture) in MemoryCardPainter.Pictures)
            RgbaPicture.Paint(MemoryArt.CardSize, MemoryArt.CardSize, c => MemoryCardPainter.Face(c, MemoryArt.CardSize, picture));
        RgbaPicture.Paint(MemoryArt.CardSize, MemoryArt.CardSize, c => MemoryCardPainter.Back(c, MemoryArt.CardSize));
        return clock.Elapsed.TotalSeconds;
    }

    /// <summary>Opens the board, goes back to the memory menu with the back key and opens the board again from there.</summary>
    private static (double Painted, double Cached) OneVisitAndBack()
    {
        var preferences = Path.Combine(Directory.CreateTempSubdirectory("brain-games-bench-").FullName, "preferences.json");
        using var game = new WatchedProcess([WatchedProcess.Beside("BrainGames.dll"), "--trace", "--prefs", preferences, "--launch", Board, "--quit-after", "40"]);
        var built = game.SecondsUntil($"scene: {Board}");
        var shown = game.SecondsUntil($"shown: {Board}");
        Thread.Sleep(1500);

        Xdotool("search", "--name", "^Brain Games$", "windowfocus", "--sync", "key", "Escape");
        var menu = game.SecondsUntil("shown: MenuMemory");
        var button = WaitForButton(game, "4x7", menu);
        Xdotool("search", "--name", "^Brain Games$", "mousemove", "--window", "%1", button.X, button.Y, "click", "1");
        var builtAgain = game.SecondsUntil($"scene: {Board}", after: menu);
        var shownAgain = game.SecondsUntil($"shown: {Board}", after: menu);
        return (shown - built, shownAgain - builtAgain);
    }

    private static (string X, string Y) WaitForButton(WatchedProcess game, string name, double after)
    {
        var line = game.LineStarting($"button: {name} ", after);
        var parts = line.Split(' ');
        var x = int.Parse(parts[2], CultureInfo.InvariantCulture) + int.Parse(parts[4], CultureInfo.InvariantCulture) / 2;
        var y = int.Parse(parts[3], CultureInfo.InvariantCulture) + int.Parse(parts[5], CultureInfo.InvariantCulture) / 2;
        return (x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
    }

    private static void Xdotool(params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo("xdotool", args) { UseShellExecute = false }) ?? throw new InvalidOperationException("xdotool did not start");
        process.WaitForExit();
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    private static string Ms(double seconds) => $"{seconds * 1000:0} ms";
}
