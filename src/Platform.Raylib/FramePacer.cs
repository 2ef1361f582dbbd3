using System.Diagnostics;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// Keeps frames 1/60 s apart by the wall clock, whether a frame was drawn or skipped, and tells
/// each frame how much real time passed. Where the display waits for its refresh, drawing already
/// took the time and there is nothing left to wait; otherwise the thread sleeps, so a quiet
/// screen costs next to nothing.
/// </summary>
internal sealed class FramePacer
{
    public const double FrameSeconds = 1.0 / 60.0;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double nextFrame;
    private double lastFrame;

    public double SecondsSinceStart => clock.Elapsed.TotalSeconds;

    /// <summary>Seconds since this frame began: the work it has done so far.</summary>
    public double SecondsIntoFrame => clock.Elapsed.TotalSeconds - lastFrame;

    /// <summary>Real seconds since the previous frame began; call at the top of every frame.</summary>
    public float BeginFrame()
    {
        var now = clock.Elapsed.TotalSeconds;
        var passed = now - lastFrame;
        lastFrame = now;
        return (float)passed;
    }

    /// <summary>Sleeps until the next frame is due; after a long stall it starts counting afresh.</summary>
    public void WaitForNextFrame()
    {
        nextFrame += FrameSeconds;
        var now = clock.Elapsed.TotalSeconds;
        if (nextFrame < now - FrameSeconds) nextFrame = now;
        var wait = nextFrame - now;
        if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
    }
}
