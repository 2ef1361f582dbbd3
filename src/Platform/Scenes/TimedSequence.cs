using BrainGames.Platform.Time;

namespace BrainGames.Platform.Scenes;

/// <summary>
/// A running timed sequence and the wait it stands at. A stopped sequence is disposed, so the
/// <c>finally</c> blocks of its routine run (a sound turned off, a flag put back).
/// </summary>
public sealed class TimedSequence
{
    private readonly IEnumerator<Wait> routine;
    private Func<bool>? condition;
    private bool advancing;
    private bool stopAsked;

    internal TimedSequence(Component owner, IEnumerator<Wait> routine)
    {
        Owner = owner;
        this.routine = routine;
    }

    public Component Owner { get; }
    public bool IsFinished { get; private set; }
    internal double ResumeAt { get; private set; }
    internal bool WaitsInRealTime { get; private set; }
    internal long ResumeNotBeforeFrame { get; private set; }

    /// <summary>
    /// Ends the sequence where it stands and runs its <c>finally</c> blocks. Asked from inside
    /// the routine itself, it ends as soon as the routine reaches its next wait.
    /// </summary>
    public void Stop()
    {
        if (IsFinished) return;
        if (advancing) { stopAsked = true; return; }
        IsFinished = true;
        condition = null;
        routine.Dispose();
    }

    /// <summary>Runs the routine up to its next wait.</summary>
    internal void Advance(GameClock clock)
    {
        if (IsFinished) return;
        bool more;
        advancing = true;
        try
        {
            more = routine.MoveNext();
        }
        finally
        {
            advancing = false;
        }
        if (!more)
        {
            IsFinished = true;
            condition = null;
            return;
        }
        if (stopAsked) { Stop(); return; }
        var wait = routine.Current;
        WaitsInRealTime = wait.InRealTime;
        condition = wait.Condition;
        ResumeAt = (wait.InRealTime ? clock.RealTime : clock.Time) + Math.Max(0f, wait.Seconds);
        ResumeNotBeforeFrame = clock.FrameCount + 1;
    }

    internal bool IsDue(GameClock clock)
    {
        if (clock.FrameCount < ResumeNotBeforeFrame) return false;
        if (condition is not null) return condition();
        return (WaitsInRealTime ? clock.RealTime : clock.Time) >= ResumeAt - 1e-6;
    }
}
