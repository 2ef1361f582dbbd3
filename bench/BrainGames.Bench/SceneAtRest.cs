using System.Diagnostics;
using BrainGames.Ads;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Preferences;
using BrainGames.Platform.Raylib;
using BrainGames.Platform.Services;

namespace BrainGames.Bench;

/// <summary>
/// One scene of the real game in its real window of a given size, left alone: after it has
/// settled, how many frames a second are drawn (while something moves, the display's rate), how
/// much processor time the whole process takes, and the sizes of the pictures on the card. It
/// runs in a process of its own, so the processor time is the game's alone.
/// </summary>
internal static class SceneAtRest
{
    public const double SettleSeconds = 3;
    public const double MeasureSeconds = 5;
    public const string Prefix = "at rest: ";

    public static int Run(string scene, int width, int height)
    {
        var problems = new ProblemReporter(Console.Error);
        var adverts = new AdvertisingSettings();
        var builder = new RuntimeBuilder(problems, null, adverts.Simulation);
        var audio = new RaylibAudioOutput(problems);
        var loop = builder.Build(GameCatalogue.Create(adverts), new HostServices
        {
            Preferences = new MemoryPreferencesStore(),
            Random = new SeededRandomSource(1),
            OperatingSystem = new RecordingOperatingSystem(builder.Trace),
            Audio = audio,
        });
        var statistics = new FrameStatistics();
        var clock = Stopwatch.StartNew();
        var process = Process.GetCurrentProcess();
        (double Seconds, double Cpu, int Frames, int Drawn)? start = null;
        var result = "";
        void Step(FrameLoop frameLoop)
        {
            var now = clock.Elapsed.TotalSeconds;
            if (now < SettleSeconds) return;
            process.Refresh();
            var cpu = process.TotalProcessorTime.TotalSeconds;
            if (start is not { } s)
            {
                start = (now, cpu, statistics.Frames, statistics.Drawn);
                return;
            }
            if (now - s.Seconds < MeasureSeconds) return;
            var seconds = now - s.Seconds;
            result = $"{scene} at {width}x{height}: {(statistics.Frames - s.Frames) / seconds:0.0} frames/s, {(statistics.Drawn - s.Drawn) / seconds:0.0} drawn/s, " +
                     $"{(cpu - s.Cpu) / seconds * 100:0}% of a core; {statistics.Textures} textures ({statistics.TextureBytes / 1048576.0:0.0} MB)";
            frameLoop.Services.OperatingSystem.Quit();
        }
        var code = RaylibWindowHost.Run(problems, audio, () => loop, scene, new WindowOptions { Width = width, Height = height, AfterEachFrame = Step, Statistics = statistics });
        // On standard error, where the bench reads a child's lines.
        Console.Error.WriteLine($"{Prefix}{result}");
        return code;
    }
}
