using System.Numerics;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Input;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.Time;
using BrainGames.Platform.UI;

namespace BrainGames.Tests.PlatformRuntime;

/// <summary>
/// Small scenes built in the test itself, so a failure points at the runtime and not at game content.
/// </summary>
internal static class RuntimeFixture
{
    /// <summary>A host whose problem lines are checked when the test ends.</summary>
    public static HeadlessHost Host(SceneCatalogue catalogue, HeadlessOptions? options = null) =>
        NoUnexpectedProblemsAttribute.Watch(new HeadlessHost(catalogue, options));

    /// <summary>A host already running one scene built by the given action.</summary>
    public static HeadlessHost Running(Action<SceneRuntime> build, HeadlessOptions? options = null)
    {
        var host = Host(new SceneCatalogue().Add("Fixture", build), options);
        host.Launch("Fixture");
        return host;
    }

    public static SceneObject Canvas(SceneRuntime runtime, string name = "Canvas", int sortOrder = 0)
    {
        var root = runtime.CreateObject(name);
        root.AddComponent(new Canvas { SortOrder = sortOrder });
        return root;
    }

    /// <summary>A rectangle in canvas units (1920 x 1080, origin at the centre) that catches taps.</summary>
    public static SceneObject Box(SceneRuntime runtime, SceneObject parent, string name, float x, float y, float width, float height)
    {
        var box = runtime.CreateObject(name, parent);
        box.AddComponent(new RectTransform { Size = new Vector2(width, height) }).AnchoredPosition = new Vector2(x, y);
        box.AddComponent<Image>();
        return box;
    }

    public static Button Button(SceneRuntime runtime, SceneObject parent, string name, float x, float y, float width, float height) =>
        Box(runtime, parent, name, x, y, width, height).AddComponent<Button>();

    /// <summary>The centre of the view in screen pixels for the default 1920 x 1080 window.</summary>
    public static readonly Vector2 Middle = new(960, 540);

    public static IEnumerable<string> ProblemsAbout(this HeadlessHost host, string word) =>
        host.Problems.Where(l => l.Contains(word, StringComparison.Ordinal));
}

/// <summary>Writes each lifecycle step it receives into a shared log, and runs an optional action each frame.</summary>
internal sealed class Probe : Component
{
    public Probe(List<string> log, string label)
    {
        Log = log;
        Label = label;
    }

    public List<string> Log { get; }
    public string Label { get; }
    public bool LogFrames { get; init; }
    public Action<Probe>? EachFrame { get; init; }
    public Action<Probe>? AtStart { get; init; }
    public Action<Probe>? AtLoad { get; init; }
    public int Frames { get; private set; }

    public override void OnLoad()
    {
        Log.Add($"load {Label}");
        AtLoad?.Invoke(this);
    }

    public override void OnStart()
    {
        Log.Add($"start {Label} @{Clock.FrameCount}");
        AtStart?.Invoke(this);
    }

    public override void OnFrame()
    {
        Frames++;
        if (LogFrames) Log.Add($"frame {Label} @{Clock.FrameCount}");
        EachFrame?.Invoke(this);
    }
}

/// <summary>Counts what the pointer does to its object.</summary>
internal sealed class PointerRecorder : Component, IPointerDownHandler, IDragBeginHandler, IDragHandler, IDragEndHandler, IPointerHeldHandler
{
    public int Downs { get; private set; }
    public int DragBegins { get; private set; }
    public int DragEnds { get; private set; }
    public int Held { get; private set; }
    public List<Vector2> DragDeltas { get; } = new();

    public void OnPointerDown(PointerEvent e) => Downs++;
    public void OnDragBegin(PointerEvent e) => DragBegins++;
    public void OnDrag(PointerEvent e) => DragDeltas.Add(e.Delta);
    public void OnDragEnd(PointerEvent e) => DragEnds++;
    public void OnPointerHeld() => Held++;
}

/// <summary>A component whose only work is a timed sequence handed to it.</summary>
internal sealed class SequenceHolder : Component
{
    public Func<SequenceHolder, IEnumerator<Wait>>? Routine { get; init; }
    public TimedSequence? Sequence { get; private set; }

    public override void OnStart()
    {
        if (Routine is not null) Sequence = StartSequence(Routine(this));
    }
}

internal static class Held
{
    /// <summary>A world object with a box collider one world unit wide at the given place.</summary>
    public static PointerRecorder Collider(SceneRuntime runtime, string name, float x, float y)
    {
        var o = runtime.CreateObject(name);
        o.LocalPosition = new Vector3(x, y, 0);
        o.AddComponent(new BoxCollider2D { Size = Vector2.One });
        return o.AddComponent<PointerRecorder>();
    }
}
