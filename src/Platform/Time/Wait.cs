namespace BrainGames.Platform.Time;

/// <summary>What a timed sequence waits for before it goes on.</summary>
public readonly record struct Wait(float Seconds, bool InRealTime)
{
    /// <summary>Waits this many seconds of scaled game time.</summary>
    public static Wait GameSeconds(float seconds) => new(seconds, false);

    /// <summary>Waits this many seconds of real time, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new(seconds, true);

    /// <summary>Goes on in the next frame.</summary>
    public static Wait NextFrame => new(0f, false);
}
