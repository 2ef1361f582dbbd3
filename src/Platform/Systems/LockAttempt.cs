namespace BrainGames.Platform.Systems;

/// <summary>What one try at a lock gave: the lock, held until disposed; busy, held by another running process; or failed, with why.</summary>
public readonly record struct LockAttempt(IDisposable? Held, bool Busy, string Problem)
{
    public static LockAttempt Taken(IDisposable held) => new(held, false, "");

    public static readonly LockAttempt HeldElsewhere = new(null, true, "");

    public static LockAttempt Failed(string problem) => new(null, false, problem);
}
