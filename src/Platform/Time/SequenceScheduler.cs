using BrainGames.Platform.Scenes;
using BrainGames.Platform.Services;

namespace BrainGames.Platform.Time;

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
            if (!s.Owner.HasOwner || !s.Owner.Owner.ActiveInHierarchy) { s.Stop(); continue; }
            if (s.IsDue(clock)) Advance(s);
        }
        running.RemoveAll(static s => s.IsFinished);
    }

    // A faulty sequence ends and is reported like a faulty frame step; the frame and the other sequences go on.
    private void Advance(TimedSequence sequence)
    {
        try
        {
            sequence.Advance(clock);
        }
        catch (Exception e)
        {
            sequence.Stop();
            var owner = sequence.Owner;
            problems.Report($"a timed sequence of {owner.GetType().Name} on \"{(owner.HasOwner ? owner.Owner.Name : "?")}\" failed: {e.GetType().Name}: {e.Message}");
        }
    }

    internal void StopOwnedBy(SceneObject target)
    {
        for (var i = 0; i < running.Count; i++)
            if (running[i].Owner.HasOwner && running[i].Owner.Owner == target) running[i].Stop();
    }
}
