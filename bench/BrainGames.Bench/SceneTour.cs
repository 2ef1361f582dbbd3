using System.Diagnostics;
using BrainGames;
using BrainGames.Ads;
using BrainGames.Art;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Preferences;
using BrainGames.Platform.Raylib;
using BrainGames.Platform.Services;
using BrainGames.Sound;

namespace BrainGames.Bench;

/// <summary>
/// The real game in its real window, sent to every scene of the catalogue in turn, round after
/// round: how long its frames take when a scene is loaded and first shown, how many frames miss
/// their 1/60 s, and how much memory the process holds after each round (it must stop growing
/// once every scene has been seen), beside what the window and the game hold: textures, pictures,
/// text layouts, sounds. A growing count names the cache that grows; flat counts with growing
/// memory point at the allocators or the graphics driver.
/// </summary>
internal sealed class SceneTour
{
    public const int DefaultRounds = 5;
    private const int FramesPerScene = 75;
    // As a transition does: the next scene is foreseen while its cover grows, a second before it loads.
    private const int ForeseenFrames = 60;
    private const double MissedAfterSeconds = FrameStatistics.LateAfterSeconds;

    private readonly List<string> scenes;
    private readonly int rounds;
    private readonly RaylibAudioOutput audio;
    private readonly FrameStatistics statistics = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly List<string> afterRound = new();
    private readonly List<MemoryFigures> memoryAfterRound = new();
    private double lastFrame;
    private double longestLoadFrame;
    private double longestOtherFrame;
    private int framesInScene;
    private int sceneIndex = -1;
    private int round;
    private int frames;
    private int missed;
    private readonly Dictionary<string, int> missedIn = new();
    private readonly List<string> lateLoadFrames = new();
    private readonly List<int> wholeCountAfterRound = new();
    private int collections;

    private SceneTour(IEnumerable<string> scenes, int rounds, RaylibAudioOutput audio)
    {
        this.scenes = scenes.ToList();
        this.rounds = rounds;
        this.audio = audio;
    }

    public static void Run(int rounds, IReadOnlyList<string>? only = null)
    {
        Console.WriteLine($"before the window opens, in MB: {MemoryFigures.Now()}");
        var problems = new ProblemReporter(Console.Error);
        var adverts = new AdvertisingSettings();
        var catalogue = GameCatalogue.Create(adverts);
        var builder = new RuntimeBuilder(problems, null, adverts.Simulation);
        var audio = new RaylibAudioOutput(problems);
        var loop = builder.Build(catalogue, new HostServices
        {
            Preferences = new MemoryPreferencesStore(),
            Random = new SeededRandomSource(1),
            OperatingSystem = new RecordingOperatingSystem(builder.Trace),
            Audio = audio,
        });
        var tour = new SceneTour(only is { Count: > 0 } ? only : catalogue.Names, rounds, audio);
        var statistics = tour.statistics;
        RaylibWindowHost.Run(problems, audio, () => loop, GameCatalogue.LaunchScene, new WindowOptions { AfterEachFrame = tour.Step, Statistics = statistics });
        tour.Report();
        Console.WriteLine($"window's own count: {statistics.Frames} frames, {statistics.Drawn} drawn, {statistics.Late} late " +
                          $"({statistics.LateDrawn} of them drawn), {statistics.Overlong} whose work took longer than 1/60 s (longest {statistics.LongestWorkSeconds * 1000:0.0} ms)");

        // The same stretch of time in a bare window, so a busy machine shows as such.
        using var bare = new WatchedProcess([WatchedProcess.Beside("BrainGames.Bench.dll"), "bare-window", $"{tour.clock.Elapsed.TotalSeconds:0}"]);
        bare.WaitForExit(tour.clock.Elapsed.TotalSeconds + 30);
        Console.WriteLine($"bare window over the same time: {bare.Lines.LastOrDefault(l => l.StartsWith("late ", StringComparison.Ordinal)) ?? "no figure"} frames later than {MissedAfterSeconds * 1000:0} ms");
        // The budget: the game's memory against the bare window's highest, from the same run.
        var barePeak = bare.Lines.LastOrDefault(l => l.StartsWith(BareWindow.PeakPrefix, StringComparison.Ordinal)) is { } peak
            ? double.Parse(peak[BareWindow.PeakPrefix.Length..], System.Globalization.CultureInfo.InvariantCulture) : double.NaN;
        var gamePeak = MemoryFigures.StatusMegabytes("/proc/self/status", "VmHWM:");
        var highest = tour.memoryAfterRound.Count == 0 ? double.NaN : tour.memoryAfterRound.Max(m => m.Resident);
        Console.WriteLine($"bare window's peak resident {barePeak:0.0} MB; the game's resident after a round at most {highest:0.0} MB ({highest / barePeak:0.00}x), " +
                          $"its own peak {gamePeak:0.0} MB ({gamePeak / barePeak:0.00}x)");
    }

    private void Step(FrameLoop loop)
    {
        var now = clock.Elapsed.TotalSeconds;
        var passed = now - lastFrame;
        lastFrame = now;
        if (sceneIndex >= 0 && framesInScene > 0)
        {
            frames++;
            var collected = GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2);
            if (passed > MissedAfterSeconds)
            {
                missed++;
                missedIn[scenes[sceneIndex]] = missedIn.GetValueOrDefault(scenes[sceneIndex]) + 1;
                if (framesInScene <= 3)
                    lateLoadFrames.Add($"{scenes[sceneIndex]} frame {framesInScene} {passed * 1000:0.0} ms{(collected != collections ? " (a collection)" : "")}");
            }
            collections = collected;
            // The load happens at the end of the first frame; the next two build and show the scene.
            if (framesInScene <= 3) longestLoadFrame = Math.Max(longestLoadFrame, passed);
            else longestOtherFrame = Math.Max(longestOtherFrame, passed);
        }
        if (++framesInScene == FramesPerScene - ForeseenFrames && sceneIndex >= 0)
            loop.Runtime.ForeseeLoad(scenes[(sceneIndex + 1) % scenes.Count]);
        if (framesInScene < FramesPerScene && sceneIndex >= 0) return;

        framesInScene = 0;
        if (++sceneIndex == scenes.Count)
        {
            sceneIndex = 0;
            var memory = MemoryFigures.Now();
            memoryAfterRound.Add(memory);
            wholeCountAfterRound.Add(statistics.SecondsToWhole.Count);
            afterRound.Add($"{memory}; textures {statistics.Textures} ({statistics.TextureBytes / 1048576.0:0.0} MB), " +
                           $"pictures {GameArt.Known.Count}, text layouts {statistics.TextLayouts}, sounds {audio.LoadedClips} with {audio.Voices} voices");
            // The measuring itself took time; it is not the game's.
            lastFrame = clock.Elapsed.TotalSeconds;
            if (++round == rounds)
            {
                loop.Services.OperatingSystem.Quit();
                return;
            }
        }
        loop.Runtime.RequestLoad(scenes[sceneIndex]);
    }

    private static string Spread(List<double> seconds)
    {
        if (seconds.Count == 0) return "none";
        var sorted = seconds.Order().ToArray();
        return $"median {sorted[sorted.Length / 2] * 1000:0.0} ms, longest {sorted[^1] * 1000:0.0} ms ({sorted.Length} loads)";
    }

    private void Report()
    {
        Console.WriteLine($"tour of {scenes.Count} scenes, {rounds} rounds, {FramesPerScene} frames each: {frames} frames, {missed} later than {MissedAfterSeconds * 1000:0} ms");
        Console.WriteLine($"missed frames by scene: {string.Join(", ", missedIn.OrderByDescending(p => p.Value).Select(p => $"{p.Key} {p.Value}"))}");
        Console.WriteLine($"longest frame while a scene loads and first shows: {longestLoadFrame * 1000:0.0} ms; longest other frame: {longestOtherFrame * 1000:0.0} ms");
        Console.WriteLine($"late frames while a scene loads and first shows: {(lateLoadFrames.Count == 0 ? "none" : string.Join("; ", lateLoadFrames))}");
        if (wholeCountAfterRound.Count > 0)
        {
            // The first round meets every scene for the first time; later rounds come back to scenes whose pictures had left the card.
            var firstVisits = statistics.SecondsToWhole.Take(wholeCountAfterRound[0]).ToList();
            var revisits = statistics.SecondsToWhole.Skip(wholeCountAfterRound[0]).ToList();
            Console.WriteLine($"from a scene's load to its first whole frame on screen: first visits {Spread(firstVisits)}; visits again {Spread(revisits)}; " +
                              $"{statistics.Held} frames held back for a picture");
        }
        Console.WriteLine($"resident memory after each round: {string.Join(", ", memoryAfterRound.Select(m => $"{m.Resident:0.0} MB"))}");
        if (memoryAfterRound.Count >= 3)
        {
            // The first round paints and uploads everything; from the second on, nothing new should stay.
            var second = memoryAfterRound[1];
            var last = memoryAfterRound[^1];
            Console.WriteLine($"from round 2 to round {memoryAfterRound.Count}: resident {last.Resident - second.Resident:+0.0;-0.0} MB " +
                              $"(anonymous {last.ResidentAnonymous - second.ResidentAnonymous:+0.0;-0.0}, files {last.ResidentFromFiles - second.ResidentFromFiles:+0.0;-0.0}, " +
                              $"shared {last.ResidentShared - second.ResidentShared:+0.0;-0.0}); highest {memoryAfterRound.Skip(1).Max(m => m.Resident):0.0} MB");
        }
        Console.WriteLine("after each round, in MB:");
        for (var i = 0; i < afterRound.Count; i++) Console.WriteLine($"  round {i + 1}: {afterRound[i]}");
    }
}
