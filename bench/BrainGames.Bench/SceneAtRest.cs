using System.Diagnostics;
using System.Numerics;
using BrainGames.Platform.Scenes;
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
    /// <summary>Given for the moved object, a memory board has wrong pairs tapped one after another instead.</summary>
    public const string AttemptsWord = "--attempts";

    /// <param name="moved">An object moved round a small circle every frame, as a dragged one would be (the last active one of that name), at depth 0, where a dragged piece is drawn above the board.</param>
    public static int Run(string scene, int width, int height, string? moved = null)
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
        // Taps that try wrong pairs on a memory board, instead of an object moved.
        var attempts = moved == AttemptsWord ? new WindowMemoryAttempts() : null;
        if (attempts is not null) moved = null;
        SceneObject? dragged = null;
        var origin = Vector3.Zero;
        void Step(FrameLoop frameLoop)
        {
            var now = clock.Elapsed.TotalSeconds;
            if (attempts is not null && now > 1) attempts.Step(frameLoop, now);
            if (moved is not null && now > 1)
            {
                if (dragged is null)
                {
                    dragged = frameLoop.Runtime.Objects.LastOrDefault(o => o.Name == moved && o.ActiveInHierarchy);
                    origin = (dragged?.LocalPosition ?? Vector3.Zero) with { Z = 0f };
                }
                if (dragged is not null) dragged.LocalPosition = origin + new Vector3(MathF.Cos((float)now * 3f), MathF.Sin((float)now * 3f), 0f) * 0.5f;
            }
            if (now < SettleSeconds) return;
            process.Refresh();
            var cpu = process.TotalProcessorTime.TotalSeconds;
            if (start is not { } s)
            {
                start = (now, cpu, statistics.Frames, statistics.Drawn);
                statistics.ListShownPictures = true;
                return;
            }
            if (now - s.Seconds < MeasureSeconds) return;
            var seconds = now - s.Seconds;
            var drawn = statistics.Drawn - s.Drawn;
            var what = attempts is not null ? $"{scene}, {attempts.Attempts} attempts tapped" : moved is null ? scene : $"{scene}, {moved} moving";
            result = $"{what} at {width}x{height}: {(statistics.Frames - s.Frames) / seconds:0.0} frames/s, {drawn / seconds:0.0} drawn/s, " +
                     $"{(cpu - s.Cpu) / seconds * 100:0}% of a core, {(drawn == 0 ? 0 : (cpu - s.Cpu) * 1000 / drawn):0.0} ms of processor time a drawn frame; " +
                     $"{statistics.Textures} textures ({statistics.TextureBytes / 1048576.0:0.0} MB){(dragged is null && moved is not null ? "; nothing of that name moved" : "")}; " +
                     $"pictures shown, in pixels on the card: {string.Join(", ", statistics.ShownPictures)}";
            frameLoop.Services.OperatingSystem.Quit();
        }
        var code = RaylibWindowHost.Run(problems, audio, () => loop, scene, new WindowOptions { Width = width, Height = height, AfterEachFrame = Step, Statistics = statistics });
        // On standard error, where the bench reads a child's lines.
        Console.Error.WriteLine($"{Prefix}{result}");
        return code;
    }
}
