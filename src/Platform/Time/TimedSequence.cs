/*
 * Steps an iterator from one wait to the next: Advance runs it and turns the wait it yields into a
 * due time and an earliest frame, which IsDue then checks against the clock.
 */
using BrainGames.Platform.Scenes;

namespace BrainGames.Platform.Time;

/// <summary>A running timed sequence and the wait it stands at.</summary>
public sealed class TimedSequence
{
    private readonly IEnumerator<Wait> routine;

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

    internal void Stop() => IsFinished = true;

    /// <summary>Runs the routine up to its next wait.</summary>
    internal void Advance(GameClock clock)
    {
        if (IsFinished) return;
        if (!routine.MoveNext())
        {
            IsFinished = true;
            return;
        }
        var wait = routine.Current;
        WaitsInRealTime = wait.InRealTime;
        // A negative wait counts as zero; 0.5 game seconds asked for at Time 2 gives 2.5.
        ResumeAt = (wait.InRealTime ? clock.RealTime : clock.Time) + Math.Max(0f, wait.Seconds);
        // Even a zero wait lasts until the next frame, so IsDue cannot hold again in this one.
        ResumeNotBeforeFrame = clock.FrameCount + 1;
    }

    /// <summary>
    /// The small tolerance keeps rounding in the summed frame times from costing an extra frame.
    /// </summary>
    internal bool IsDue(GameClock clock) =>
        clock.FrameCount >= ResumeNotBeforeFrame &&
        (WaitsInRealTime ? clock.RealTime : clock.Time) >= ResumeAt - 1e-6;
}
