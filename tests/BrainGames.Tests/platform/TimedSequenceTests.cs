/*
 * Tests timed sequences: iterators that yield Wait values and are resumed by the scene runtime as
 * frames run. The first class covers when waits end, the order of resumption and the tie to the
 * owner; the second covers stopping and the finally blocks that must then run. A host is launched,
 * which already runs a SequenceHolder's routine to its first wait, and time then moves by Frame,
 * Frames or Step. A loop on Wait.NextFrame has therefore run n + 1 times after n frames. xUnit
 * builds a new instance per case, so each log starts empty.
 */
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.Time;

namespace BrainGames.Tests.PlatformRuntime;

public class TimedSequenceTests
{
    private readonly List<string> log = new();

    /// <summary>
    /// Game time runs at TimeScale times real time, so a game wait takes seconds / timeScale in
    /// real terms: 1 s at scale 0.5 lasts 2 s. A real-time wait ignores the scale, and so ends even
    /// at scale 0.
    /// </summary>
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
        // The routine began its wait during launch; the scale is set before another frame runs, so
        // it holds for the whole wait.
        host.Clock.TimeScale = timeScale;
        host.StepUntil(() => resumedAt >= 0, timeoutSeconds: 10);

        // A sequence resumes only when a frame runs, so it may be late by up to one frame but not
        // early; 1e-4 absorbs rounding.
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
        // Three seconds at scale 0 are thirty times the wait, yet add no game time. The 0.2 s at
        // scale 1 then cover the 0.1 s in full.
        host.Clock.TimeScale = 0f;
        host.Step(3);
        Assert.False(resumed);

        host.Clock.TimeScale = 1f;
        host.Step(0.2);
        Assert.True(resumed);
    }

    /// <summary>
    /// The first step runs at frame 0, during launch. A wait of zero costs one frame just as
    /// Wait.NextFrame does, so a loop of zero waits cannot spin inside a single frame.
    /// </summary>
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

    /// <summary>
    /// Pairs two starting points with three waits, six cases in all. The test branches on these
    /// labels: a new wait needs its own arm there, or it falls to the default and runs as zero real
    /// seconds.
    /// </summary>
    public static TheoryData<string, string> ZeroWaitsStartedMidFrame
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var from in new[] { "a frame step", "a click" })
                foreach (var wait in new[] { "the next frame", "zero game seconds", "zero real seconds" })
                    data.Add(from, wait);
            return data;
        }
    }

    // Sequences started at load begin after the frame's resumptions; one started by a frame step
    // or a tap begins before them, in the very frame that would otherwise resume it at once.
    [Theory]
    [MemberData(nameof(ZeroWaitsStartedMidFrame))]
    public void A_zero_wait_begun_during_a_frame_goes_on_in_the_next_frame(string from, string wait)
    {
        // -1 stands for "not yet", because 0 is a valid frame number.
        long startedIn = -1, resumedIn = -1;
        IEnumerator<Wait> Routine(Component holder)
        {
            startedIn = holder.Clock.FrameCount;
            yield return wait switch
            {
                "the next frame" => Wait.NextFrame,
                "zero game seconds" => Wait.GameSeconds(0),
                _ => Wait.RealSeconds(0),
            };
            resumedIn = holder.Clock.FrameCount;
        }

        // Both starters are built in every case, and each checks the label before it acts, so only
        // one of them starts the sequence. Frames(2) brings the probe's count to 2; the next frame
        // step makes it 3 and meets the condition once.
        Probe? probe = null;
        var host = RuntimeFixture.Running(r =>
        {
            probe = r.CreateObject("Starter").AddComponent(new Probe(log, "starter")
            {
                EachFrame = p => { if (from == "a frame step" && p.Frames == 3) p.StartSequence(Routine(p)); },
            });
            var button = RuntimeFixture.Button(r, RuntimeFixture.Canvas(r), "Go", 0, 0, 300, 200);
            button.AddListener(() => { if (from == "a click") probe!.StartSequence(Routine(probe)); });
        });
        host.Frames(2);
        if (from == "a click") host.Tap("Go");
        else host.Frame();

        Assert.True(startedIn > 0, "the sequence did not start");
        Assert.Equal(-1, resumedIn);
        host.Frame();
        Assert.Equal(startedIn + 1, resumedIn);
    }

    /// <summary>
    /// Each name must match a case in the test's switch; an unmatched one would change nothing and
    /// leave the sequence counting.
    /// </summary>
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
        // One frame passes before the count is read, so that a change carried out by the frame,
        // such as a requested load, can take effect. The five frames after it must add nothing.
        host.Frame();
        var atEnd = ticks;
        host.Frames(5);
        Assert.Equal(atEnd, ticks);

        // Waking the object again does not bring the old sequence back.
        if (!owner!.IsDestroyed)
        {
            // Together these calls undo whichever of the non-destroying ways was used, leaving the
            // owner active under an active parent.
            parent!.SetActive(true);
            owner.SetActive(true);
            owner.SetParent(parent);
            host.Frames(5);
            Assert.Equal(atEnd, ticks);
        }
        Assert.Equal(0, host.Runtime.Sequences.RunningCount);
    }

    /// <summary>
    /// StartSequence answers null for an inactive owner. Calling Routine() only creates the
    /// iterator, since C# runs none of its body before the first MoveNext, so ran stays false
    /// unless the runtime advances it.
    /// </summary>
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

    /// <summary>
    /// All three fall due at 0.5 s: x and y start at 0 with 0.5, z starts at 0.25 with 0.25. The
    /// order follows the StartSequence calls, not the objects (Early is made first, but its y comes
    /// second) and not the length of the waits, and it holds through the later rounds.
    /// </summary>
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
        // Drops the load and start lines that the probes wrote into the same list during launch.
        log.Clear();
        late!.StartSequence(Named("x", 0.5f));
        early!.StartSequence(Named("y", 0.5f));
        host.Step(0.25);
        // Started later with a shorter wait, so it falls due in the same frame as the others.
        early.StartSequence(Named("z", 0.25f));
        host.Step(1);

        Assert.Equal(["x0", "y0", "z0", "x1", "y1", "z1", "x2", "y2", "z2"], log);
    }

    /// <summary>
    /// The first frame resumes Outer, whose StartSequence call runs Inner up to its first wait
    /// before it returns; that puts "inner before" ahead of "outer after". Inner's wait does not
    /// end in that same frame but in the second one.
    /// </summary>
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

    /// <summary>
    /// Faulty is started first, so it throws ahead of Steady in the same frame and would hold
    /// Steady up if the exception got out. Steady counts 1 at its start and 1 in each of 5 frames,
    /// 6 in all, while the owner's own frame step runs 5 times. The failed sequence also leaves the
    /// running count.
    /// </summary>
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

/// <summary>
/// Stopping has to dispose the iterator: that is what makes C# run the finally block around the
/// yield where it is suspended. Merely dropping the iterator would leave its cleanup undone.
/// </summary>
public class StoppingSequenceTests
{
    private readonly List<string> log = new();

    /// <summary>
    /// With 100 waits by default it cannot finish in the few frames a test runs, so a finally line
    /// in the log means it was stopped.
    /// </summary>
    private IEnumerator<Wait> Counting(string name, int waits = 100)
    {
        try
        {
            for (var i = 0; i < waits; i++)
            {
                log.Add($"{name} {i}");
                yield return Wait.NextFrame;
            }
        }
        finally
        {
            log.Add($"{name} finally");
        }
    }

    public static TheoryData<string> WaysToStop => new() { "stop", "stop all", "destroy", "deactivate" };

    /// <summary>
    /// Launch logs "a 0", the two frames log "a 1" and "a 2", and the stop then adds "a finally".
    /// The three frames after it must add nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaysToStop))]
    public void A_stopped_sequence_runs_its_finally_once_and_never_resumes(string how)
    {
        SequenceHolder? holder = null;
        var host = RuntimeFixture.Running(r => holder = r.CreateObject("Timer").AddComponent(new SequenceHolder { Routine = _ => Counting("a") }));
        host.Frames(2);

        switch (how)
        {
            case "stop": holder!.Sequence!.Stop(); break;
            case "stop all": holder!.StopAllSequences(); break;
            case "destroy": host.Runtime.Destroy(holder!.Owner); break;
            case "deactivate": holder!.Owner.SetActive(false); break;
        }
        host.Frames(3);
        // A second Stop on a finished sequence, in one case with its owner destroyed, must do
        // nothing, or the log would hold a second finally.
        holder!.Sequence!.Stop();

        Assert.Equal(["a 0", "a 1", "a 2", "a finally"], log);
        Assert.True(holder.Sequence.IsFinished);
    }

    /// <summary>
    /// Both holders sit on one object, which shows that StopAllSequences works per component and
    /// not per object. It takes in the routine begun in OnStart as well as the extra one started by
    /// hand; the second holder's loop reaches 2 after the two frames.
    /// </summary>
    [Fact]
    public void Stopping_every_sequence_of_a_component_leaves_the_others_running()
    {
        SequenceHolder? first = null, second = null;
        var host = RuntimeFixture.Running(r =>
        {
            var o = r.CreateObject("Timer");
            first = o.AddComponent(new SequenceHolder { Routine = _ => Counting("first") });
            second = o.AddComponent(new SequenceHolder { Routine = _ => Counting("second") });
        });
        var extra = first!.StartSequence(Counting("extra"));
        host.Frame();

        first.StopAllSequences();
        host.Frame();

        Assert.True(extra!.IsFinished && first.Sequence!.IsFinished);
        Assert.False(second!.Sequence!.IsFinished);
        Assert.Contains("first finally", log);
        Assert.Contains("extra finally", log);
        Assert.DoesNotContain("second finally", log);
        Assert.Contains("second 2", log);
    }

    /// <summary>
    /// Stop is called here while the iterator is running, and C# does not define what disposing it
    /// at that moment does. The end therefore waits until the step yields: the rest of the step is
    /// logged, then the finally runs, and "never" is not reached.
    /// </summary>
    [Fact]
    public void A_sequence_that_stops_itself_ends_at_its_next_wait_and_runs_its_finally()
    {
        IEnumerator<Wait> SelfStopping(SequenceHolder holder)
        {
            try
            {
                log.Add("before");
                yield return Wait.NextFrame;
                // Sequence is set only when StartSequence returns, which is after the routine has
                // reached its first wait; before that wait it would still be null.
                holder.Sequence!.Stop();
                log.Add("rest of the step");
                yield return Wait.NextFrame;
                log.Add("never");
            }
            finally
            {
                log.Add("finally");
            }
        }

        var host = RuntimeFixture.Running(r => r.CreateObject("Timer").AddComponent(new SequenceHolder { Routine = SelfStopping }));
        host.Frames(4);

        Assert.Equal(["before", "rest of the step", "finally"], log);
        Assert.Empty(host.Problems);
    }

    /// <summary>
    /// The condition turns true between two frames, and the very next frame must resume the
    /// routine. A condition that is true from the start still costs one frame, like a zero wait.
    /// </summary>
    [Fact]
    public void Waiting_until_a_condition_holds_resumes_in_the_first_frame_that_finds_it_true()
    {
        var ready = false;
        long resumedIn = -1;
        IEnumerator<Wait> Routine(SequenceHolder holder)
        {
            yield return Wait.Until(() => ready);
            resumedIn = holder.Clock.FrameCount;
        }

        var host = RuntimeFixture.Running(r => r.CreateObject("Timer").AddComponent(new SequenceHolder { Routine = Routine }));
        host.Step(1);
        Assert.Equal(-1, resumedIn);

        ready = true;
        host.Frame();
        Assert.Equal(host.Clock.FrameCount, resumedIn);

        // Holds how many frames the wait took; a 0 at the end would mean that it resumed in its
        // starting frame or not at all.
        var alreadyTrue = 0L;
        IEnumerator<Wait> AlreadyTrue(SequenceHolder holder)
        {
            var startedIn = holder.Clock.FrameCount;
            yield return Wait.Until(() => true);
            alreadyTrue = holder.Clock.FrameCount - startedIn;
        }
        var second = RuntimeFixture.Running(r => r.CreateObject("Timer").AddComponent(new SequenceHolder { Routine = AlreadyTrue }));
        second.Frames(2);
        Assert.Equal(1, alreadyTrue);
    }

    /// <summary>
    /// The exception comes from the condition, which the runtime calls, and not from the routine's
    /// own body, so the finally runs only if the runtime disposes the iterator. A single problem
    /// line over five frames shows that the condition is not tried again.
    /// </summary>
    [Fact]
    [ProblemsExpected]
    public void A_condition_that_throws_ends_its_sequence_with_one_line_and_runs_its_finally()
    {
        var frames = 0;
        IEnumerator<Wait> Routine(SequenceHolder _)
        {
            try
            {
                yield return Wait.Until(() => throw new InvalidOperationException("condition bug"));
            }
            finally
            {
                log.Add("finally");
            }
        }

        var host = RuntimeFixture.Running(r =>
        {
            r.CreateObject("Timer").AddComponent(new SequenceHolder { Routine = Routine });
            // The ticker gets a list of its own, so its load and start lines stay out of the log
            // compared below. Its 5 frame steps show that the scene runs on.
            r.CreateObject("Ticker").AddComponent(new Probe(new List<string>(), "ticker") { EachFrame = _ => frames++ });
        });
        host.Frames(5);

        Assert.Contains("condition bug", Assert.Single(host.Problems));
        Assert.Equal(["finally"], log);
        Assert.Equal(5, frames);
    }
}
