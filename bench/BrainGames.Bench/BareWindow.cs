using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrainGames.Bench;

/// <summary>
/// The yardstick for the game's window: the fewest lines that open a window of the same size with
/// the same flags and draw a comparable frame (a clear, 40 textured quads, a line of text) at 60
/// frames per second. It says "shown" on standard error once its first frame is on screen.
/// </summary>
internal static class BareWindow
{
    private const int QuadCount = 40;

    /// <summary>Begins the line giving the highest resident memory the bare window reached, in MB.</summary>
    public const string PeakPrefix = "peak resident MB ";

    public static int Run(double quitAfterSeconds, int width = 1280, int height = 720)
    {
        var clock = Stopwatch.StartNew();
        SetTraceLogLevel(TraceLogLevel.None);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        InitWindow(width, height, "Bare window");
        SetTargetFPS(60);
        var picture = GenImageChecked(256, 256, 32, 32, Color.Orange, Color.SkyBlue);
        var texture = LoadTextureFromImage(picture);
        UnloadImage(picture);
        SetTextureFilter(texture, TextureFilter.Bilinear);

        var first = true;
        var frames = 0;
        var late = 0;
        var lastFrame = 0.0;
        while (!WindowShouldClose() && clock.Elapsed.TotalSeconds < quitAfterSeconds)
        {
            BeginDrawing();
            ClearBackground(Color.SkyBlue);
            for (var i = 0; i < QuadCount; i++)
            {
                var x = 20 + i % 10 * 125;
                var y = 120 + i / 10 * 140;
                DrawTexturePro(texture, new Rectangle(0, 0, 256, 256), new Rectangle(x, y, 110, 110), default, 0f, Color.White);
            }
            DrawText("A line of text to compare with the game's labels", 40, 40, 40, Color.DarkBlue);
            EndDrawing();
            var now = clock.Elapsed.TotalSeconds;
            if (first)
            {
                Console.Error.WriteLine("shown");
                first = false;
            }
            else
            {
                frames++;
                if (now - lastFrame > BrainGames.Platform.Raylib.FrameStatistics.LateAfterSeconds) late++;
            }
            lastFrame = now;
        }
        Console.Error.WriteLine($"late {late} of {frames}");
        Console.Error.WriteLine($"{PeakPrefix}{MemoryFigures.StatusMegabytes("/proc/self/status", "VmHWM:"):0.0}");
        UnloadTexture(texture);
        CloseWindow();
        return 0;
    }
}
