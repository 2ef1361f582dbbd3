/*
 * Checks how the scene runtime loads, replaces and steps scenes, using tiny scenes built from
 * Probe and SequenceHolder components on a headless host. Probes write their load, start and frame
 * steps into one shared log, and the tests compare that log, the host's problem lines and its
 * trace with the expected order. After the launch, a scene change is asked for with RequestLoad
 * and carried out when the host runs a frame, so a test requests, steps and then asserts. Several
 * tests run both for a scene launched first and for one that replaces another, since the two take
 * different ways in.
 */
using BrainGames.Platform.Scenes;
using BrainGames.Platform.Time;

namespace BrainGames.Tests.PlatformRuntime;

public class SceneRuntimeTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and each theory row, so the log starts
    /// empty and holds one run's steps.
    /// </summary>
    private readonly List<string> log = new();

    /// <summary>
    /// The fixture has the host's problem lines checked when the test ends, so a test that provokes
    /// them on purpose carries this mark.
    /// </summary>
    [ProblemsExpected]
    [Fact]
    public void An_unknown_scene_is_reported_once_per_name_and_the_current_scene_goes_on()
    {
        Probe? stayer = null;
        var host = RuntimeFixture.Running(r => stayer = r.CreateObject("Stayer").AddComponent(new Probe(log, "stayer")));

        // The third "Nowhere" comes after another name: a runtime that remembered just the latest
        // bad name would report it again there, and the check for a single line would fail.
        foreach (var name in new[] { "Nowhere", "Nowhere", "Elsewhere", "Nowhere" })
        {
            host.Runtime.RequestLoad(name);
            host.Frame();
        }

        Assert.Equal("Fixture", host.CurrentScene);
        // The one load counted is the launch of the fixture itself; the four refused requests add
        // nothing.
        Assert.Equal(1, host.Runtime.LoadCount);
        Assert.Same(stayer!.Owner, host.Find("Stayer"));
        // One frame was run per request, so four frame steps mean that a refused load does not
        // cost the running scene its frame.
        Assert.Equal(4, stayer.Frames);
        Assert.Single(host.ProblemsAbout("\"Nowhere\""));
        Assert.Single(host.ProblemsAbout("\"Elsewhere\""));
        Assert.Equal(2, host.Problems.Count);
        // A refused name must not stay pending, or later frames would try it again.
        Assert.Null(host.Runtime.PendingLoad);
    }

    [Fact]
    public void The_last_load_asked_for_in_a_frame_is_the_one_that_happens()
    {
        var built = new List<string>();
        var catalogue = new SceneCatalogue()
            .Add("A", r =>
            {
                // Both probes ask during the same frame step. The first object is stepped first,
                // so "C" is the later request and replaces "B".
                r.CreateObject("first").AddComponent(new Probe(log, "first") { EachFrame = p => p.Runtime.RequestLoad("B") });
                r.CreateObject("second").AddComponent(new Probe(log, "second") { EachFrame = p => p.Runtime.RequestLoad("C") });
            })
            .Add("B", r => built.Add("B"))
            .Add("C", r => built.Add("C"));
        var host = RuntimeFixture.Host(catalogue).Launch("A");

        // One frame is enough: a load asked for in a frame step is carried out before that same
        // frame ends.
        host.Frame();

        Assert.Equal("C", host.CurrentScene);
        Assert.Equal(["C"], built);
        Assert.DoesNotContain("scene: B", host.Trace);
    }

    /// <summary>
    /// The two rows reach the scene by different ways: launched as the first scene, or requested
    /// from a running one and loaded inside a frame. The order of steps has to be the same in both.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_load_step_of_the_new_scene_runs_before_its_first_start_step(bool asFirstScene)
    {
        var catalogue = new SceneCatalogue()
            .Add("Empty", _ => { })
            .Add("Scene", r =>
            {
                var one = r.CreateObject("one");
                one.AddComponent(new Probe(log, "one"));
                one.AddComponent(new Probe(log, "one-b"));
                var two = r.CreateObject("two", one);
                two.AddComponent(new Probe(log, "two"));
                var asleep = r.CreateObject("asleep");
                asleep.AddComponent(new Probe(log, "asleep"));
                // Put to sleep while the scene is still being built, so neither its load nor its
                // start step may appear in the expected log.
                asleep.SetActive(false);
                // Built last, yet its load step must come before the start step of the first object.
                r.CreateObject("three").AddComponent(new Probe(log, "three")
                {
                    AtLoad = p => log.Add(p.Runtime.Find("two") is null ? "two missing" : "two there"),
                });
            });
        var host = RuntimeFixture.Host(catalogue);
        if (asFirstScene) host.Launch("Scene");
        else
        {
            host.Launch("Empty");
            host.Runtime.RequestLoad("Scene");
            host.Frame();
        }

        // Read after the load. The start lines carry the clock's count at the time they ran, so
        // matching it shows that they ran in the frame of the load and were not put off to the
        // next.
        var frame = host.Clock.FrameCount;
        // Load steps come in creation order, with components of one object in the order they were
        // added, and the start steps follow in the same order. "two there" stands after "load
        // three" because Probe logs the step before it runs AtLoad.
        Assert.Equal(
            ["load one", "load one-b", "load two", "load three", "two there",
             $"start one @{frame}", $"start one-b @{frame}", $"start two @{frame}", $"start three @{frame}"],
            log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_component_gets_its_first_frame_step_in_the_frame_after_its_scene_loads(bool asFirstScene)
    {
        // Probe raises Frames before it calls EachFrame, so the request is made in frame 3 and the
        // new scene starts in that frame.
        var catalogue = new SceneCatalogue()
            .Add("Before", r => r.CreateObject("asker").AddComponent(new Probe(log, "asker")
            {
                EachFrame = p => { if (p.Frames == 3) p.Runtime.RequestLoad("Scene"); },
            }))
            .Add("Scene", r => r.CreateObject("new").AddComponent(new Probe(log, "new") { LogFrames = true }));
        var host = RuntimeFixture.Host(catalogue).Launch(asFirstScene ? "Scene" : "Before");

        host.Frames(6);

        var started = log.Single(l => l.StartsWith("start new", StringComparison.Ordinal));
        var startFrame = long.Parse(started.Split('@')[1]);
        Assert.Equal(asFirstScene ? 0 : 3, startFrame);
        var frames = log.Where(l => l.StartsWith("frame new", StringComparison.Ordinal)).ToArray();
        Assert.Equal($"frame new @{startFrame + 1}", frames[0]);
        // Of six frames, a scene launched first starts at 0 and gets frames 1 to 6, six steps; one
        // loaded in frame 3 gets frames 4 to 6, three steps.
        Assert.Equal(6 - (int)startFrame, frames.Length);
    }

    [Fact]
    public void Only_objects_kept_across_loads_survive_and_the_rest_stop_their_sequences()
    {
        var ticks = new Dictionary<string, int>();
        // Adds a tick each time the sequence is resumed, once a frame. A sequence that was stopped
        // shows as a count that no longer grows.
        IEnumerator<Wait> Count(string name)
        {
            while (true)
            {
                ticks[name] = ticks.GetValueOrDefault(name) + 1;
                yield return Wait.NextFrame;
            }
        }

        SceneObject? keeper = null, keeperChild = null, plain = null, plainChild = null;
        var catalogue = new SceneCatalogue()
            .Add("A", r =>
            {
                keeper = r.CreateObject("Keeper");
                keeper.AddComponent(new Probe(log, "keeper"));
                keeper.AddComponent(new SequenceHolder { Routine = _ => Count("keeper") });
                // The mark is put on the parent before its child exists, so the child can survive
                // only by belonging to a kept parent.
                r.KeepAcrossLoads(keeper);
                keeperChild = r.CreateObject("KeeperChild", keeper);
                keeperChild.AddComponent(new SequenceHolder { Routine = _ => Count("keeperChild") });
                plain = r.CreateObject("Plain");
                plain.AddComponent(new SequenceHolder { Routine = _ => Count("plain") });
                plainChild = r.CreateObject("PlainChild", plain);
                plainChild.AddComponent(new SequenceHolder { Routine = _ => Count("plainChild") });
            })
            .Add("B", r => r.CreateObject("Newcomer"));
        var host = RuntimeFixture.Host(catalogue).Launch("A");
        host.Frames(3);

        host.Runtime.RequestLoad("B");
        host.Frame();
        // Copied after the frame that loads "B", so the sums below do not depend on whether the
        // sequences were still resumed in that frame.
        var atLoad = new Dictionary<string, int>(ticks);
        host.Frames(5);

        Assert.Same(keeper, host.Find("Keeper"));
        Assert.Same(keeperChild, host.Find("KeeperChild"));
        Assert.NotNull(host.Find("Newcomer"));
        Assert.True(plain!.IsDestroyed);
        Assert.True(plainChild!.IsDestroyed);
        Assert.Null(host.Find("Plain"));
        Assert.Null(host.Find("PlainChild"));
        Assert.DoesNotContain(plain, host.Runtime.Objects);

        Assert.Equal(atLoad["keeper"] + 5, ticks["keeper"]);
        Assert.Equal(atLoad["keeperChild"] + 5, ticks["keeperChild"]);
        Assert.Equal(atLoad["plain"], ticks["plain"]);
        Assert.Equal(atLoad["plainChild"], ticks["plainChild"]);
        // The sequences of Keeper and KeeperChild; those of the two destroyed objects must be gone
        // from the runner, not merely idle.
        Assert.Equal(2, host.Runtime.Sequences.RunningCount);
        // A kept object is not built again by the next scene.
        Assert.Single(log, l => l == "load keeper");
        Assert.Single(log, l => l.StartsWith("start keeper", StringComparison.Ordinal));
    }

    [Fact]
    public void Tag_searches_give_active_objects_in_creation_order()
    {
        SceneObject? sleeper = null, second = null, fourth = null, late = null;
        var host = RuntimeFixture.Running(r =>
        {
            sleeper = r.CreateObject("sleeper");
            sleeper.Tag = "card";
            sleeper.SetActive(false);
            second = r.CreateObject("second");
            second.Tag = "card";
            var hiddenParent = r.CreateObject("hiddenParent");
            // Active itself but under a parent that is switched off, so a search has to look at
            // the whole chain of parents. "cards" below checks that a tag is matched whole and not
            // by its beginning.
            var underHidden = r.CreateObject("underHidden", hiddenParent);
            underHidden.Tag = "card";
            hiddenParent.SetActive(false);
            r.CreateObject("other").Tag = "cards";
            fourth = r.CreateObject("fourth");
            fourth.Tag = "card";
            // Created before its parent: creation order, not tree order, decides.
            late = r.CreateObject("late");
            late.Tag = "card";
            var parentMadeLater = r.CreateObject("parentMadeLater");
            late.SetParent(parentMadeLater);
        });
        var found = new List<SceneObject>();

        Assert.Same(second, host.Runtime.FindWithTag("card"));
        host.Runtime.FindAllWithTag("card", found);
        Assert.Equal([second!, fourth!, late!], found);

        // Once awake, the sleeper takes the first place by its creation and not the last by its
        // waking. The destroyed object drops out at once, with no frame run in between.
        sleeper!.SetActive(true);
        host.Runtime.Destroy(fourth!);
        Assert.Same(sleeper, host.Runtime.FindWithTag("card"));
        // The same list is passed again without being cleared, so the search must replace what it
        // held; otherwise six entries would be found.
        host.Runtime.FindAllWithTag("card", found);
        Assert.Equal([sleeper, second!, late!], found);
        Assert.Null(host.Runtime.FindWithTag("nothing"));
    }

    /// <summary>
    /// The names choose which step throws and also form the message looked for, such as "broken
    /// load".
    /// </summary>
    public static TheoryData<string> FailingSteps => new() { "load", "start", "frame" };

    [ProblemsExpected]
    [Theory]
    [MemberData(nameof(FailingSteps))]
    public void A_step_that_throws_is_reported_once_and_the_game_goes_on(string failing)
    {
        Probe? after = null, thrower = null;
        var host = RuntimeFixture.Running(r =>
        {
            thrower = r.CreateObject("Thrower").AddComponent(new Probe(log, "thrower")
            {
                AtLoad = _ => { if (failing == "load") throw new InvalidOperationException("broken load"); },
                AtStart = _ => { if (failing == "start") throw new InvalidOperationException("broken start"); },
                EachFrame = _ => { if (failing == "frame") throw new InvalidOperationException("broken frame"); },
            });
            after = r.CreateObject("After").AddComponent(new Probe(log, "after"));
        });

        host.Frames(10);

        Assert.Equal("Fixture", host.CurrentScene);
        Assert.Equal(10, after!.Frames);
        // Probe counts the frame before EachFrame can throw, so ten shows that the thrower is
        // still stepped after its failure, whichever step failed. In the "frame" row it throws ten
        // times and still gives one line.
        Assert.Equal(10, thrower!.Frames);
        var line = Assert.Single(host.Problems);
        Assert.Contains($"broken {failing}", line);
        Assert.Contains("Thrower", line);
    }

    [ProblemsExpected]
    [Fact]
    public void A_scene_whose_building_throws_is_reported_and_the_current_scene_stays()
    {
        var catalogue = new SceneCatalogue()
            .Add("Good", r => r.CreateObject("GoodThing").AddComponent(new Probe(log, "good")))
            .Add("Broken", r =>
            {
                // Made before the builder throws, so there is something half built to throw away.
                // Its missing "load half" shows that load steps wait until the builder has
                // finished.
                r.CreateObject("HalfBuilt").AddComponent(new Probe(log, "half"));
                throw new InvalidOperationException("builder bug");
            });
        var host = RuntimeFixture.Host(catalogue).Launch("Good");

        host.Runtime.RequestLoad("Broken");
        // Three frames, so a broken load that was tried again in a later frame would have its
        // chance to show up in the log or the problems.
        host.Frames(3);

        Assert.Equal("Good", host.CurrentScene);
        Assert.NotNull(host.Find("GoodThing"));
        Assert.Null(host.Runtime.FindAny("HalfBuilt"));
        Assert.DoesNotContain("load half", log);
        Assert.Contains("builder bug", Assert.Single(host.Problems));
    }
}
