using BrainGames.Platform.Hosting;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.Time;

namespace BrainGames.Tests.PlatformRuntime;

public class TimedSequenceTests
{
    private readonly List<string> log = new();

    [Theory]
    [InlineData(1f, false, 1f, 1.0)]
    [InlineData(0.5f, false, 1f, 2.0)]
    [InlineData(2f, false, 1f, 0.5)]
    [InlineData(0.5f, true, 1f, 1.0)]
    [InlineData(0f, true, 0.5f, 0.5)]
    [InlineData(3f, true, 0.25f, 0.25)]
    public void A_wait_lasts_its_seconds_of_game_time_or_of_real_time(float timeScale, bool inRealTime, float seconds, double expectedRealSeconds)
    {
        double startedAt = -1, resumedAt = -1;
        IEnumerator<Wait> Routine(SequenceHolder holder)
        {
            startedAt = holder.Clock.RealTime;
            yield return inRealTime ? Wait.RealSeconds(seconds) : Wait.GameSeconds(seconds);
            resumedAt = holder.Clock.RealTime;
        }

        var host = RuntimeFixture.Running(r => r.CreateObject("Timer").AddComponent(new SequenceHolder { Routine = Routine }));
        host.Clock.TimeScale = timeScale;
        host.StepUntil(() => resumedAt >= 0, timeoutSeconds: 10);

        Assert.InRange(resumedAt - startedAt, expectedRealSeconds - 1e-4, expectedRealSeconds + host.FrameTime + 1e-4);
    }

    [Fact]
    public void A_game_time_wait_does_not_end_while_the_game_is_paused()
    {
        var resumed = false;
        IEnumerator<Wait> Routine(SequenceHolder _)
        {
            yield return Wait.GameSeconds(0.1f);
            resumed = true;
        }

        var host = RuntimeFixture.Running(r => r.CreateObject("Timer").AddComponent(new SequenceHolder { Routine = Routine }));
        host.Clock.TimeScale = 0f;
        host.Step(3);
        Assert.False(resumed);

        host.Clock.TimeScale = 1f;
        host.Step(0.2);
        Assert.True(resumed);
    }

    [Fact]
    public void A_zero_wait_goes_on_in_the_next_frame_not_the_same_one()
    {
        var frames = new List<long>();
        IEnumerator<Wait> Routine(SequenceHolder holder)
        {
            frames.Add(holder.Clock.FrameCount);
            yield return Wait.GameSeconds(0);
            frames.Add(holder.Clock.FrameCount);
            yield return Wait.NextFrame;
            frames.Add(holder.Clock.FrameCount);
        }

        var host = RuntimeFixture.Running(r => r.CreateObject("Timer").AddComponent(new SequenceHolder { Routine = Routine }));
        host.Frames(3);

        Assert.Equal([0L, 1L, 2L], frames);
    }

    public static TheoryData<string> WaysToEnd => new()
    {
        "destroy the owner", "deactivate the owner", "deactivate a parent", "destroy a parent", "put under an inactive parent", "load another scene",
    };

    [Theory]
    [MemberData(nameof(WaysToEnd))]
    public void A_sequence_ends_with_its_owner_and_does_not_come_back(string how)
    {
        var ticks = 0;
        IEnumerator<Wait> Count(SequenceHolder _)
        {
            while (true)
            {
                ticks++;
                yield return Wait.NextFrame;
            }
        }

        SceneObject? parent = null, owner = null, sleepingParent = null;
        var catalogue = new SceneCatalogue()
            .Add("A", r =>
            {
                parent = r.CreateObject("Parent");
                owner = r.CreateObject("Owner", parent);
                owner.AddComponent(new SequenceHolder { Routine = Count });
                sleepingParent = r.CreateObject("SleepingParent");
                sleepingParent.SetActive(false);
            })
            .Add("B", _ => { });
        var host = RuntimeFixture.Host(catalogue).Launch("A");
        host.Frames(3);
        Assert.Equal(1, host.Runtime.Sequences.RunningCount);

        switch (how)
        {
            case "destroy the owner": host.Runtime.Destroy(owner!); break;
            case "deactivate the owner": owner!.SetActive(false); break;
            case "deactivate a parent": parent!.SetActive(false); break;
            case "destroy a parent": host.Runtime.Destroy(parent!); break;
            case "put under an inactive parent": owner!.SetParent(sleepingParent); break;
            case "load another scene": host.Runtime.RequestLoad("B"); break;
        }
        host.Frame();
        var atEnd = ticks;
        host.Frames(5);
        Assert.Equal(atEnd, ticks);

        // Waking the object again does not bring the old sequence back.
        if (!owner!.IsDestroyed)
        {
            parent!.SetActive(true);
            owner.SetActive(true);
            owner.SetParent(parent);
            host.Frames(5);
            Assert.Equal(atEnd, ticks);
        }
        Assert.Equal(0, host.Runtime.Sequences.RunningCount);
    }

    [Fact]
    public void A_sequence_cannot_start_on_an_inactive_object()
    {
        var ran = false;
        IEnumerator<Wait> Routine()
        {
            ran = true;
            yield break;
        }

        SceneObject? sleeper = null;
        var host = RuntimeFixture.Running(r =>
        {
            sleeper = r.CreateObject("Sleeper");
            sleeper.AddComponent(new Probe(log, "sleeper"));
            sleeper.SetActive(false);
        });

        Assert.Null(sleeper!.RequireComponent<Probe>().StartSequence(Routine()));
        host.Frames(2);
        Assert.False(ran);
    }

    [Fact]
    public void Sequences_due_in_the_same_frame_resume_in_the_order_they_were_started()
    {
        IEnumerator<Wait> Named(string name, float wait)
        {
            yield return Wait.GameSeconds(wait);
            for (var round = 0; round < 3; round++)
            {
                log.Add($"{name}{round}");
                yield return Wait.NextFrame;
            }
        }

        Probe? early = null, late = null;
        var host = RuntimeFixture.Running(r =>
        {
            // Objects made in one order, sequences started in another.
            early = r.CreateObject("Early").AddComponent(new Probe(log, "early"));
            late = r.CreateObject("Late").AddComponent(new Probe(log, "late"));
        });
        log.Clear();
        late!.StartSequence(Named("x", 0.5f));
        early!.StartSequence(Named("y", 0.5f));
        host.Step(0.25);
        // Started later with a shorter wait, so it falls due in the same frame as the others.
        early.StartSequence(Named("z", 0.25f));
        host.Step(1);

        Assert.Equal(["x0", "y0", "z0", "x1", "y1", "z1", "x2", "y2", "z2"], log);
    }

    [Fact]
    public void A_sequence_started_by_another_runs_at_once_up_to_its_first_wait_and_resumes_after_it()
    {
        Probe? owner = null;
        IEnumerator<Wait> Inner()
        {
            log.Add("inner before");
            yield return Wait.NextFrame;
            log.Add("inner after");
        }
        IEnumerator<Wait> Outer()
        {
            log.Add("outer before");
            yield return Wait.NextFrame;
            owner!.StartSequence(Inner());
            log.Add("outer after");
        }

        var host = RuntimeFixture.Running(r => owner = r.CreateObject("Owner").AddComponent(new Probe(log, "owner")));
        log.Clear();
        owner!.StartSequence(Outer());
        host.Frame();
        Assert.Equal(["outer before", "inner before", "outer after"], log);
        host.Frame();
        Assert.Equal(["outer before", "inner before", "outer after", "inner after"], log);
    }

    [ProblemsExpected]
    [Fact]
    public void A_sequence_that_throws_is_reported_and_the_others_go_on()
    {
        var others = 0;
        IEnumerator<Wait> Faulty()
        {
            yield return Wait.NextFrame;
            throw new InvalidOperationException("sequence bug");
        }
        IEnumerator<Wait> Steady()
        {
            while (true)
            {
                others++;
                yield return Wait.NextFrame;
            }
        }

        Probe? owner = null;
        var host = RuntimeFixture.Running(r => owner = r.CreateObject("Owner").AddComponent(new Probe(log, "owner")));
        owner!.StartSequence(Faulty());
        owner.StartSequence(Steady());

        host.Frames(5);

        Assert.Contains("sequence bug", Assert.Single(host.Problems));
        Assert.Equal(6, others);
        Assert.Equal(5, owner.Frames);
        Assert.Equal(1, host.Runtime.Sequences.RunningCount);
    }
}
