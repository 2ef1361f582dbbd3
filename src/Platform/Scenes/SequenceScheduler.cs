using BrainGames.Platform.Services;
using BrainGames.Platform.Time;

namespace BrainGames.Platform.Scenes;

/// <summary>Resumes timed sequences whose waits are over, in the order they were started.</summary>
public sealed class SequenceScheduler
{
    private readonly List<TimedSequence> running = new();
    private readonly GameClock clock;
    private readonly ProblemReporter problems;

    internal SequenceScheduler(GameClock clock, ProblemReporter problems)
    {
        this.clock = clock;
        this.problems = problems;
    }

    public int RunningCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < running.Count; i++) if (!running[i].IsFinished) n++;
            return n;
        }
    }

    internal TimedSequence? Start(Component owner, IEnumerator<Wait> routine)
    {
        if (!owner.HasOwner || !owner.Owner.ActiveInHierarchy) return null;
        var sequence = new TimedSequence(owner, routine);
        running.Add(sequence);
        Advance(sequence);
        return sequence;
    }

    /// <summary>One pass over the sequences known at the start of the pass.</summary>
    internal void ResumeDue()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var s = running[i];
            if (s.IsFinished) continue;
            if (!s.Owner.HasOwner || !s.Owner.Owner.ActiveInHierarchy) { Stop(s); continue; }
            Guarded(s, static (x, c) => { if (x.IsDue(c)) x.Advance(c); });
        }
        running.RemoveAll(static s => s.IsFinished);
    }

    // A faulty sequence (or its wait's condition) ends and is reported like a faulty frame
    // step; the frame and the other sequences go on.
    private void Advance(TimedSequence sequence) => Guarded(sequence, static (x, c) => x.Advance(c));

    private void Guarded(TimedSequence sequence, Action<TimedSequence, GameClock> step)
    {
        try
        {
            step(sequence, clock);
        }
        catch (Exception e)
        {
            Report(sequence, e);
            Stop(sequence);
        }
    }

    // Its finally blocks may throw too; that is reported the same way and the stop still holds.
    private void Stop(TimedSequence sequence)
    {
        try
        {
            sequence.Stop();
        }
        catch (Exception e)
        {
            Report(sequence, e);
        }
    }

    private void Report(TimedSequence sequence, Exception e)
    {
        var owner = sequence.Owner;
        problems.Report($"a timed sequence of {owner.GetType().Name} on \"{(owner.HasOwner ? owner.Owner.Name : "?")}\" failed: {e.GetType().Name}: {e.Message}");
    }

    /// <summary>Stops every sequence this component started.</summary>
    internal void StopStartedBy(Component owner)
    {
        for (var i = 0; i < running.Count; i++)
            if (running[i].Owner == owner) Stop(running[i]);
    }

    internal void StopOwnedBy(SceneObject target)
    {
        for (var i = 0; i < running.Count; i++)
            if (running[i].Owner.HasOwner && running[i].Owner.Owner == target) Stop(running[i]);
    }
}
