using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrainGames.Bench;

/// <summary>
/// The least a window can do while something changes the whole of it every frame: a bare Raylib-cs
/// window that fills itself with a colour fading between two others, as the game's background
/// does, and swaps, nothing else. Under a software renderer this is what filling and showing the
/// whole view costs, which no screen with such a fade can go below. It says "shown" on standard
/// error once its first frame is on screen.
/// </summary>
internal static class FloorWindow
{
    public static int Run(double quitAfterSeconds, int width, int height, bool colourOnly)
    {
        var clock = Stopwatch.StartNew();
        SetTraceLogLevel(TraceLogLevel.None);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        InitWindow(width, height, "Floor window");
        // Paced by sleeping, as the game paces its frames: the library's own pacing spins out the
        // end of each frame on the clock, which would put the floor higher than it is.
        SetTargetFPS(0);
        var next = 0.0;
        // Raylib clears the depth buffer with the colours; it is never used in 2D, and under software GL
        // clearing only its depth bits (beside the stencil) costs more than the colours.
        if (colourOnly) Rlgl.DisableDepthMask();
        var first = true;
        while (!WindowShouldClose() && clock.Elapsed.TotalSeconds < quitAfterSeconds)
        {
            // A 3 s fade between two colours far apart, as the game's background makes.
            var t = clock.Elapsed.TotalSeconds;
            var f = (float)(1.0 - Math.Abs(1.0 - t / 3.0 % 2.0));
            BeginDrawing();
            ClearBackground(new Color((byte)(64 + 191 * f), (byte)(255 - 150 * f), (byte)(255 - 75 * f), (byte)255));
            EndDrawing();
            if (first) Console.Error.WriteLine("shown");
            first = false;
            next = Math.Max(next + 1.0 / 60.0, clock.Elapsed.TotalSeconds - 1.0 / 60.0);
            var wait = next - clock.Elapsed.TotalSeconds;
            if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
        }
        CloseWindow();
        return 0;
    }
}
