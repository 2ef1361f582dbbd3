using BrainGames.Platform.Scenes;

namespace BrainGames.Platform.Time;

/// <summary>Resumes timed sequences whose waits are over, in the order they were started.</summary>
public sealed class SequenceScheduler
{
    private readonly List<TimedSequence> running = new();
    private readonly GameClock clock;

    internal SequenceScheduler(GameClock clock) => this.clock = clock;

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
        sequence.Advance(clock);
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
            if (s.IsDue(clock)) s.Advance(clock);
        }
        running.RemoveAll(static s => s.IsFinished);
    }

    internal void StopOwnedBy(SceneObject target)
    {
        for (var i = 0; i < running.Count; i++)
            if (running[i].Owner.HasOwner && running[i].Owner.Owner == target) running[i].Stop();
    }
}
