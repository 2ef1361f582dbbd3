using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace BrainGames.Bench;

/// <summary>
/// Every figure of the window in one table from one run, each beside the bare window's taken in
/// the same run: the resting screens at three sizes (frames drawn, processor time) beside the
/// bare window and the floor (a window that only fills itself with a fading colour and swaps),
/// the heaviest game scenes while a child plays them, start-up, memory over five tours of every
/// scene and the frames of those tours that came late. Needs a 3840x2160 screen
/// (xvfb-run -a -s "-screen 0 3840x2160x24"); takes about a quarter of an hour.
/// </summary>
internal static partial class FiguresTable
{
    private const int TourRounds = 5;
    private static readonly string Bench = WatchedProcess.Beside("BrainGames.Bench.dll");

    private static readonly List<string[]> Rows = new();

    public static void Run()
    {
        var clock = Stopwatch.StartNew();
        var run = WindowFigures.SettleSeconds + WindowFigures.MeasureSeconds + 5;
        foreach (var (width, height) in WindowFigures.Sizes)
        {
            var (w, h) = (WindowFigures.F(width), WindowFigures.F(height));
            var bare = WindowFigures.Cores([Bench, "bare-window", WindowFigures.F(run), w, h], "shown");
            var raylibFloor = WindowFigures.Cores([Bench, "floor-window", WindowFigures.F(run), w, h], "shown");
            var floor = WindowFigures.Cores([Bench, "floor-window", WindowFigures.F(run), w, h, "colour"], "shown");
            var bareMs = bare * 1000 / 60;
            var aim = width switch { 1920 => "60 drawn/s; at most 25 %", 3840 => "60 drawn/s; at most 60 %", _ => "60 drawn/s" };
            Row($"bare window, {width}x{height}", "", $"{bare * 100:0} %, {bareMs:0.0} ms a frame",
                $"{raylibFloor * 100:0} % with Raylib's clear; {floor * 100:0} % filling the colours alone", "", "");
            foreach (var scene in WindowFigures.RestingScenes)
            {
                var figures = Resting(WindowFigures.Scene(scene, w, h));
                Row($"{scene} at rest, {width}x{height}", $"{figures.Drawn} drawn/s, {figures.Percent} %, {figures.Ms} ms a frame; {figures.Textures}",
                    $"{bare * 100:0} %", $"{floor * 100:0} %", $"{Ratio(figures.Percent, floor * 100)} the floor", aim);
            }
            if (width != 1920) continue;
            foreach (var (scene, moved) in WindowFigures.HeavyScenes)
            {
                var figures = Resting(WindowFigures.Scene(scene, w, h, moved));
                var what = moved switch { null => "at rest", SceneAtRest.AttemptsWord => "wrong pairs tapped", _ => $"{moved} dragged" };
                Row($"{scene}, {what}, {width}x{height}", $"{figures.Ms} ms a frame ({figures.Drawn} drawn/s, {figures.Percent} %)",
                    $"{bareMs:0.0} ms a frame", "", $"{Ratio(figures.Ms, bareMs)} the bare window", "at most 2x");
            }
        }

        StartUp();
        Tour();
        Console.WriteLine();
        Console.WriteLine("| figure | game | bare window | floor | game against | aim |");
        Console.WriteLine("|---|---|---|---|---|---|");
        foreach (var row in Rows) Console.WriteLine($"| {string.Join(" | ", row)} |");
        Console.WriteLine($"(all in {clock.Elapsed.TotalMinutes:0.0} minutes)");
    }

    private static void StartUp()
    {
        var preferences = Path.Combine(Directory.CreateTempSubdirectory("brain-games-bench-").FullName, "preferences.json");
        var bare = new List<double>();
        var game = new List<double>();
        for (var round = 0; round < WindowFigures.StartupRounds; round++)
        {
            // Alternating, so a slow spell of the machine falls on both.
            bare.Add(WindowFigures.StartUp([Bench, "bare-window", "1"], "shown"));
            game.Add(WindowFigures.StartUp([WatchedProcess.Beside("BrainGames.dll"), "--trace", "--prefs", preferences, "--launch", "StartScene", "--quit-after", "1"], "shown: StartScene"));
        }
        var ratios = bare.Zip(game, (b, g) => g / b).ToList();
        Row($"start-up to the first start-screen frame (median of {WindowFigures.StartupRounds}, alternating)", $"{WindowFigures.Median(game) * 1000:0} ms",
            $"{WindowFigures.Median(bare) * 1000:0} ms", "", $"{WindowFigures.Median(game) / WindowFigures.Median(bare):0.00}x (rounds' own: {WindowFigures.Median(ratios):0.00}x)", "at most 1.2x");
    }

    private static void Tour()
    {
        // The bare window's peak, at the tour's window size, alone on the machine's time.
        double barePeak;
        using (var bare = new WatchedProcess([Bench, "bare-window", "12"]))
        {
            bare.SecondsUntil("shown");
            Thread.Sleep(TimeSpan.FromSeconds(8));
            barePeak = bare.PeakMegabytes();
            bare.WaitForExit(20);
        }

        var lines = ChildOutput([Bench, "tour", WindowFigures.F(TourRounds)]);
        string After(string start) => lines.FirstOrDefault(l => l.StartsWith(start, StringComparison.Ordinal))?[start.Length..] ?? "no figure";
        var resident = MegabytesList().Matches(After("resident memory after each round: ")).Select(m => double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToList();
        var highest = resident.Skip(1).DefaultIfEmpty(double.NaN).Max();
        Row($"resident memory after each of {TourRounds} tours of every scene", string.Join(", ", resident.Select(r => $"{r:0.0}")) + " MB",
            $"peak {barePeak:0.0} MB", "", $"{highest / barePeak:0.00}x (highest from the second tour)", "at most 1.5x, flat from the second tour");
        Row("frames of the tour later than 25 ms", "tour of " + After("tour of "), After("bare window over the same time: "), "",
            "longest frame of a scene load " + After("longest frame while a scene loads and first shows: "), "none on a scene change");
        Row("the window's own count over the tour", After("window's own count: "), "", "", "", "");
    }

    private static string[] ChildOutput(string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        // Standard error is read alongside, so a chatty child never stalls on a full pipe.
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    private static (string Drawn, string Percent, string Ms, string Textures) Resting(string line)
    {
        var m = RestingLine().Match(line);
        if (!m.Success) return ("?", "?", "?", line);
        var textures = line.IndexOf("; ", m.Index + m.Length, StringComparison.Ordinal) is var at and >= 0 ? line[(at + 2)..] : "";
        return (m.Groups[1].Value, m.Groups[2].Value, m.Groups[3].Value, textures);
    }

    private static string Ratio(string game, double against) =>
        double.TryParse(game, CultureInfo.InvariantCulture, out var value) && against > 0 ? $"{value / against:0.00}x" : "?";

    private static void Row(params string[] cells)
    {
        Rows.Add(cells);
        // As it goes, so a long run shows where it is.
        Console.WriteLine(string.Join(" | ", cells.Where(c => c != "")));
    }

    [GeneratedRegex(@"([\d.]+) drawn/s, (\d+)% of a core, ([\d.]+) ms")]
    private static partial Regex RestingLine();

    [GeneratedRegex(@"([\d.]+) MB")]
    private static partial Regex MegabytesList();
}
