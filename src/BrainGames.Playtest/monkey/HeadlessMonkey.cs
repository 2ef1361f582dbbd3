using System.Diagnostics;
using System.Numerics;
using BrainGames;
using BrainGames.Ads;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Input;
using BrainGames.Platform.Preferences;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;
using BrainGames.Shell;

namespace BrainGames.Playtest.Monkey;

/// <summary>
/// Plays the real game through the headless host the way a small child would, only faster:
/// taps on buttons and anywhere, drags of whatever can be dragged, quick taps and flicks several
/// to a frame, the back key, long presses, double taps and frames of uneven length, following
/// the game wherever it leads and now and then starting again. After every event it checks that nothing was reported, that the game
/// is in one of its scenes, and that the rules of the games and of the stored values hold.
/// The same seed plays the same game.
/// </summary>
public sealed class HeadlessMonkey
{
    private const float Width = 1920f;
    private const float Height = 1080f;
    private const double BackKeyLimitSeconds = 3.0;
    private const int AllocationSampleEvery = 1500;

    private readonly Random random;
    private readonly MonkeyReport report;
    private readonly SceneCatalogue catalogue;
    private readonly IReadOnlyList<IGameRule> rules;
    private readonly List<SceneObject> candidates = new();
    private HeadlessHost host = null!;
    private MemoryPreferencesStore preferences = new();
    private int problemsSeen;
    private long loadsAtLaunch;
    private string lastEvent = "";
    private int nextDirectLaunch;

    private HeadlessMonkey(int seed, IReadOnlyList<IGameRule> rules)
    {
        random = new Random(seed);
        report = new MonkeyReport { Seed = seed };
        catalogue = GameCatalogue.Create(new AdvertisingSettings());
        this.rules = rules;
    }

    /// <summary>Runs the monkey for the given number of events, or until the time budget runs out.</summary>
    public static MonkeyReport Run(long events, int seed, TimeSpan? budget = null)
    {
        var monkey = new HeadlessMonkey(seed, GameRules.All());
        return monkey.Play(events, budget ?? TimeSpan.MaxValue);
    }

    private MonkeyReport Play(long events, TimeSpan budget)
    {
        var clock = Stopwatch.StartNew();
        Relaunch(fromSplash: true);
        while (report.Events < events && clock.Elapsed < budget && report.Faults.Count < 20)
        {
            report.Events++;
            try
            {
                NextEvent();
                Check();
                if (report.Events % AllocationSampleEvery == 0) SampleAllocations();
            }
            catch (Exception e)
            {
                Fault($"{e.GetType().Name}: {e.Message}");
                Relaunch(fromSplash: true);
            }
            if (host.OperatingSystem.QuitRequested) Relaunch(fromSplash: true);
        }
        report.SceneLoads += host.Runtime.LoadCount - loadsAtLaunch;
        report.Seconds = clock.Elapsed.TotalSeconds;
        return report;
    }

    // ----- events -----

    private void NextEvent()
    {
        var roll = random.Next(1000);
        if (roll < 320) TapAButton();
        else if (roll < 460) TapAnywhere();
        else if (roll < 640) DragSomething();
        else if (roll < 690) PressBack();
        else if (roll < 730) LongPress();
        else if (roll < 780) DoubleTap();
        else if (roll < 880) UnevenFrames();
        else if (roll < 950) Idle();
        else if (roll < 990) QuickBurst();
        else Relaunch(fromSplash: random.Next(2) == 0);
    }

    private void TapAButton()
    {
        Collect(o => o.GetComponent<Button>() is { Interactable: true } && host.IsShown(o));
        if (candidates.Count == 0) { TapAnywhere(); return; }
        var target = candidates[random.Next(candidates.Count)];
        lastEvent = $"tap on \"{target.Name}\" in {host.CurrentScene}";
        host.Tap(target);
    }

    private void TapAnywhere()
    {
        var at = RandomPoint();
        lastEvent = $"tap at {at} in {host.CurrentScene}";
        host.TapAt(at);
    }

    private void DragSomething()
    {
        Collect(IsDraggable);
        if (candidates.Count == 0) { TapAnywhere(); return; }
        var from = candidates[random.Next(candidates.Count)];
        var frames = 1 + random.Next(14);
        Collect(o => o.GetComponent<DropTarget>() is not null);
        if (candidates.Count > 0 && random.Next(3) > 0)
        {
            var to = candidates[random.Next(candidates.Count)];
            lastEvent = $"drag of \"{from.Name}\" onto \"{to.Name}\" in {host.CurrentScene}";
            host.Drag(from, to, frames);
        }
        else
        {
            var to = RandomPoint();
            lastEvent = $"drag of \"{from.Name}\" to {to} in {host.CurrentScene}";
            host.Drag(from, to, frames);
        }
    }

    private void LongPress()
    {
        var at = RandomPoint();
        Collect(o => o.GetComponent<Button>() is not null && host.IsShown(o));
        if (candidates.Count > 0 && random.Next(2) == 0) at = host.CenterOf(candidates[random.Next(candidates.Count)]);
        lastEvent = $"long press at {at} in {host.CurrentScene}";
        host.PointerDown(at);
        host.Step(0.5 + random.NextDouble());
        host.PointerUp();
    }

    private void DoubleTap()
    {
        var at = RandomPoint();
        Collect(o => o.GetComponent<Button>() is { Interactable: true } && host.IsShown(o));
        if (candidates.Count > 0) at = host.CenterOf(candidates[random.Next(candidates.Count)]);
        lastEvent = $"double tap at {at} in {host.CurrentScene}";
        host.TapAt(at);
        host.TapAt(at);
    }

    /// <summary>Quick taps and flicks, several of them inside one frame, as a mashing child's come between two frames.</summary>
    private void QuickBurst()
    {
        var count = 1 + random.Next(4);
        lastEvent = $"{count} quick taps and flicks inside one frame in {host.CurrentScene}";
        for (var i = 0; i < count; i++)
        {
            Collect(IsDraggable);
            if (candidates.Count > 0 && random.Next(2) == 0)
            {
                var from = host.CenterOf(candidates[random.Next(candidates.Count)]);
                var to = RandomPoint();
                host.Move(from).Press(from);
                for (var step = 1; step <= 3; step++) host.Move(System.Numerics.Vector2.Lerp(from, to, step / 3f));
                host.Release(to);
                continue;
            }
            Collect(o => o.GetComponent<Button>() is { Interactable: true } && host.IsShown(o));
            var at = candidates.Count > 0 && random.Next(3) > 0 ? host.CenterOf(candidates[random.Next(candidates.Count)]) : RandomPoint();
            host.Move(at).Press(at).Release(at).Move(RandomPoint());
        }
        host.Frame();
    }

    private static readonly float[] FrameLengths = [0f, 1f / 240f, 1f / 60f, 1f / 30f, 0.1f, 0.5f];

    private void UnevenFrames()
    {
        var count = 1 + random.Next(6);
        lastEvent = $"{count} frames of uneven length in {host.CurrentScene}";
        for (var i = 0; i < count; i++) host.Frame(FrameLengths[random.Next(FrameLengths.Length)]);
    }

    private void Idle()
    {
        var seconds = 0.05 + random.NextDouble() * 1.5;
        lastEvent = $"waiting {seconds:0.00} s in {host.CurrentScene}";
        host.Step(seconds);
    }

    /// <summary>The back key, or the close button where the page has no back key, must lead out within three seconds; on the break it must not.</summary>
    private void PressBack()
    {
        var scene = host.CurrentScene;
        var loads = host.Runtime.LoadCount;
        lastEvent = $"back key in {scene}";
        if (host.Adverts.Overlay is { } advert && host.Adverts.IsShowing)
        {
            PressBackUnderTheAdvert(advert, scene, loads);
            return;
        }
        if (scene == SceneNames.Settings)
        {
            // The page has no back key; its close button is the way out, once the overlay has uncovered it.
            host.Step(1.0);
            // A grown-up's open question about the stickers is answered first: keep them.
            if (host.Find("KeepStickers") is { } keep && host.IsShown(keep))
            {
                host.Tap(keep);
                host.Step(0.5);
            }
            if (host.Find("Close") is { } close && host.IsShown(close)) host.Tap(close);
            else return;
        }
        else if (scene == SceneNames.Break)
        {
            // The break is left only through the grown-ups' question, never by the back key.
            host.PressKey(Key.Escape);
            host.Step(BackKeyLimitSeconds);
            if (host.CurrentScene != SceneNames.Break && host.CurrentScene != SceneNames.Settings)
                Fault($"the back key led out of the break to {host.CurrentScene}");
            return;
        }
        else
        {
            host.PressKey(Key.Escape);
        }
        if (scene == SceneNames.Splash) return;
        var limit = host.Clock.RealTime + BackKeyLimitSeconds;
        while (host.Clock.RealTime < limit && !LeftBy(scene, loads)) host.Frame();
        if (!LeftBy(scene, loads)) Fault($"the back key did not lead out of {scene} within {BackKeyLimitSeconds} s");
    }

    /// <summary>Under the advert the back key reaches nothing beneath; it closes the advert once the advert can be closed, and not before.</summary>
    private void PressBackUnderTheAdvert(Platform.Advertising.AdvertOverlay advert, string scene, long loads)
    {
        lastEvent = $"back key under the advert in {scene}";
        var closable = advert.CanClose;
        host.PressKey(Key.Escape);
        host.Frame();
        if (host.Runtime.LoadCount != loads || host.OperatingSystem.QuitRequested) Fault($"the back key went through the advert to the {scene} beneath");
        if (closable == host.Adverts.IsShowing)
            Fault(closable ? "the back key did not close the advert once it could be closed" : "the back key closed the advert before it could be closed");
    }

    private bool LeftBy(string scene, long loads) =>
        host.Runtime.LoadCount != loads || host.OperatingSystem.QuitRequested ||
        (scene == SceneNames.StartScene && StartGameScript.isToastEscape);

    private void Relaunch(bool fromSplash)
    {
        if (host is not null) report.SceneLoads += host.Runtime.LoadCount - loadsAtLaunch;
        // A new launch is a new process: every process-wide value starts over; the stored preferences stay.
        ComponentStatics.Reset(typeof(GameCatalogue).Assembly);
        host = new HeadlessHost(catalogue, new HeadlessOptions
        {
            Preferences = preferences,
            Seed = random.Next(),
            Adverts = new Platform.Advertising.AdvertSettings { LoadDelaySeconds = (float)random.NextDouble() * 3f, FailToLoad = random.Next(5) == 0, CloseAfterSeconds = 1f },
        });
        // Direct launches take the scenes in turn, so a run of any length visits every one of them.
        var scene = fromSplash ? SceneNames.Splash : catalogue.Names[nextDirectLaunch++ % catalogue.Names.Count];
        lastEvent = $"launch in {scene}";
        host.Launch(scene);
        loadsAtLaunch = host.Runtime.LoadCount - 1;
        problemsSeen = 0;
        report.Relaunches++;
        foreach (var rule in rules) rule.Reset();
    }

    // ----- checks -----

    private void Check()
    {
        var problems = host.Problems;
        if (problems.Count > problemsSeen)
        {
            for (var i = problemsSeen; i < problems.Count; i++) Fault($"problem reported: {problems[i]}");
            problemsSeen = problems.Count;
        }
        var scene = host.CurrentScene;
        if (!catalogue.Contains(scene)) Fault($"the game is in \"{scene}\", which is not one of its scenes");
        report.Saw(scene);
        foreach (var key in new[] { PreferenceKeys.Sound, PreferenceKeys.Music })
        {
            var value = preferences.GetString(key);
            if (value is not ("" or "True" or "False")) Fault($"\"{key}\" holds \"{value}\"");
        }
        foreach (var rule in rules)
            if (rule.Check(host) is { } broken) Fault(broken);
    }

    /// <summary>Steady frames of a scene left alone allocate nothing; a scene on its way out is asked again later.</summary>
    private void SampleAllocations()
    {
        host.Step(0.5);
        for (var attempt = 0; attempt < 2; attempt++)
        {
            var loads = host.Runtime.LoadCount;
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Frames(20);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (allocated == 0 || host.Runtime.LoadCount != loads) { report.AllocationSamples++; return; }
            // A countdown's end asks for the next scene on every frame until it comes; let that finish.
            host.Step(3.0);
            if (host.Runtime.LoadCount != loads) { report.AllocationSamples++; return; }
            if (attempt == 1) Fault($"{allocated} bytes allocated in 20 resting frames of {host.CurrentScene}");
        }
        report.AllocationSamples++;
    }

    // ----- helpers -----

    private void Fault(string what) => report.Fault($"seed {report.Seed}, event {report.Events} ({lastEvent}): {what}");

    private Vector2 RandomPoint() => new((float)random.NextDouble() * Width, (float)random.NextDouble() * Height);

    private void Collect(Func<SceneObject, bool> wanted)
    {
        candidates.Clear();
        var objects = host.Runtime.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.IsDestroyed && o.ActiveInHierarchy && wanted(o)) candidates.Add(o);
        }
    }

    private static bool IsDraggable(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IDragHandler or BoxCollider2D) return true;
        return false;
    }
}
