using System.Diagnostics;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// Runs the frame loop in a desktop window: opens it, feeds each frame the real time passed
/// and the input read, paints the draw list, and closes everything again when the window is
/// closed, the game quits or the time limit is up. Escape belongs to the game (it is the back
/// key); F11 switches between a window and the whole screen.
/// </summary>
public static class RaylibWindowHost
{
    // A frame longer than this (a stall, a dragged window) counts as this long, so nothing leaps.
    private const float LongestFrame = 0.1f;

    /// <summary>
    /// Runs until the game ends; 0 when it ended normally, nonzero when it could not start.
    /// The sound device opens with the window and closes with it.
    /// </summary>
    public static int Run(FrameLoop loop, RaylibAudioOutput audio, string launchScene, WindowOptions options)
    {
        var services = loop.Services;
        var problems = services.Problems;
        if (!DisplayProbe.CanOpenWindow(out var why))
        {
            problems.Report($"could not open a window: {why}");
            return 1;
        }
        try
        {
            // Raylib's own chatter would mix with the trace lines scripts read; problems are reported by us.
            SetTraceLogLevel(TraceLogLevel.None);
            SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
            InitWindow(Math.Max(1, options.Width), Math.Max(1, options.Height), options.Title);
        }
        catch (DllNotFoundException e)
        {
            problems.Report($"could not load the window library: {e.Message}");
            return 1;
        }
        if (!IsWindowReady())
        {
            problems.Report("could not open a window: the graphics driver refused it");
            return 1;
        }

        try
        {
            SetTargetFPS(60);
            SetExitKey(KeyboardKey.Null);
            SetWindowMinSize(320, 180);
            if (options.Fullscreen) ToggleBorderlessWindowed();
            audio.Open();
            using var painter = new DrawListPainter(problems);
            return RunFrames(loop, launchScene, options, painter);
        }
        finally
        {
            audio.Dispose();
            CloseWindow();
        }
    }

    private static int RunFrames(FrameLoop loop, string launchScene, WindowOptions options, DrawListPainter painter)
    {
        var services = loop.Services;
        var screen = services.Screen;
        screen.FitWindow(GetRenderWidth(), GetRenderHeight());
        if (!loop.Launch(launchScene)) return 2;

        var sinceLaunch = Stopwatch.StartNew();
        while (!WindowShouldClose() && !loop.QuitRequested)
        {
            if (options.QuitAfterSeconds is { } limit && sinceLaunch.Elapsed.TotalSeconds >= limit)
            {
                services.OperatingSystem.Quit();
                break;
            }

            if (IsKeyPressed(KeyboardKey.F11)) ToggleBorderlessWindowed();
            screen.FitWindow(GetRenderWidth(), GetRenderHeight());
            var input = WindowInput.Read(screen);
            var dt = Math.Clamp(GetFrameTime(), 0f, LongestFrame);
            // The last line of defence: whatever slipped past the runtime's own guards is told in
            // one line and the window keeps running, instead of the game vanishing with a stack trace.
            try
            {
                loop.RunFrame(dt, input);
            }
            catch (Exception e)
            {
                services.Problems.Report($"a frame failed and was skipped: {e.GetType().Name}: {e.Message}");
            }

            BeginDrawing();
            try
            {
                painter.Paint(loop.DrawList, screen);
            }
            catch (Exception e)
            {
                services.Problems.Report($"a frame could not be drawn: {e.GetType().Name}: {e.Message}");
            }
            EndDrawing();
        }
        return 0;
    }
}
