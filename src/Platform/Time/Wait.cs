namespace BrainGames.Platform.Time;

/// <summary>What a timed sequence waits for before it goes on: some seconds, or a condition.</summary>
public readonly record struct Wait(float Seconds, bool InRealTime)
{
    /// <summary>When set, the sequence goes on in the first frame after this that finds it true.</summary>
    public Func<bool>? Condition { get; init; }

    /// <summary>Waits this many seconds of scaled game time.</summary>
    public static Wait GameSeconds(float seconds) => new(seconds, false);

    /// <summary>Waits this many seconds of real time, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new(seconds, true);

    /// <summary>Goes on in the next frame.</summary>
    public static Wait NextFrame => new(0f, false);

    /// <summary>Waits until the condition holds, asked once a frame from the next frame on.</summary>
    public static Wait Until(Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return new Wait(0f, false) { Condition = condition };
    }
}
