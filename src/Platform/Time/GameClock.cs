namespace BrainGames.Platform.Time;

/// <summary>
/// The game's sense of time. The host feeds it the real duration of each frame; game time is
/// real time multiplied by the time scale. Nothing else in the runtime reads a wall clock.
/// </summary>
public sealed class GameClock
{
    public float DeltaTime { get; private set; }
    public float RealDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double RealTime { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public long FrameCount { get; private set; }

    internal void Advance(float realSeconds)
    {
        if (realSeconds < 0 || float.IsNaN(realSeconds)) realSeconds = 0;
        RealDeltaTime = realSeconds;
        DeltaTime = realSeconds * TimeScale;
        RealTime += realSeconds;
        Time += DeltaTime;
        FrameCount++;
    }
}
