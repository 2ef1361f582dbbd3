namespace BrainGames.Platform.Time;

/// <summary>
/// The game's sense of time. The host feeds it the real duration of each frame; game time is
/// real time multiplied by the time scale. Nothing else in the runtime reads a wall clock.
/// </summary>
public sealed class GameClock
{
    /// <summary>The most real time one frame counts unless the host says otherwise.</summary>
    public const float DefaultLongestFrame = 0.1f;

    public float DeltaTime { get; private set; }
    public float RealDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double RealTime { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public long FrameCount { get; private set; }

    /// <summary>
    /// A frame that took longer (the window was dragged, the machine stalled) counts only this
    /// much, so the game goes on where it stood instead of jumping ahead: a countdown does not end
    /// unseen, a drag does not leap.
    /// </summary>
    public float LongestFrame { get; set; } = DefaultLongestFrame;

    internal void Advance(float realSeconds)
    {
        if (realSeconds < 0 || float.IsNaN(realSeconds)) realSeconds = 0;
        realSeconds = Math.Min(realSeconds, LongestFrame);
        RealDeltaTime = realSeconds;
        DeltaTime = realSeconds * TimeScale;
        RealTime += realSeconds;
        Time += DeltaTime;
        FrameCount++;
    }
}
