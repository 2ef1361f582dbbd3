using System.Numerics;
using BrainGames.Platform.Advertising;
using BrainGames.Platform.Audio;
using BrainGames.Platform.Input;
using BrainGames.Platform.Preferences;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.Services;
using BrainGames.Platform.Time;
using BrainGames.Platform.UI;

namespace BrainGames.Platform.Hosting;

/// <summary>
/// Runs the real frame loop without a window: frames of a fixed length, input injected by
/// the caller (taps on named objects, drags, keys), and questions about what is on screen,
/// what was heard, stored and opened. Tests and benchmarks drive the game through this.
/// </summary>
public sealed class HeadlessHost
{
    private readonly StringWriter traceLines = new();
    private readonly StringWriter problemLines = new();
    private readonly HeadlessOptions options;
    private readonly List<PointerAction> pointerActions = new();
    private InputSnapshot next;
    private Vector2 pointer;
    private bool pointerHeld;
    private Vector2 lastPointer;

    public HeadlessHost(SceneCatalogue catalogue, HeadlessOptions? options = null)
    {
        this.options = options ?? new HeadlessOptions();
        TextWriter? traceWriter = !this.options.RecordTrace ? null : this.options.TraceEcho is { } echo ? new TeeWriter(traceLines, echo) : traceLines;
        var builder = new RuntimeBuilder(new ProblemReporter(problemLines), traceWriter, this.options.Adverts);
        var clock = builder.Clock;
        clock.TimeScale = this.options.TimeScale;
        clock.LongestFrame = this.options.LongestFrame;
        Audio = new RecordingAudioOutput(() => clock.RealTime);
        OperatingSystem = new RecordingOperatingSystem(builder.Trace);
        DebugLog = builder.DebugLog;
        Adverts = builder.Adverts;
        Loop = builder.Build(catalogue, new HostServices
        {
            Preferences = this.options.Preferences ?? new MemoryPreferencesStore(),
            Random = this.options.Random ?? new SeededRandomSource(this.options.Seed),
            OperatingSystem = OperatingSystem,
            Audio = Audio,
            Calendar = this.options.Calendar ?? new ManualCalendar(new DateOnly(2027, 1, 1)),
        });
        Services.Screen.FitWindow(this.options.ScreenWidth, this.options.ScreenHeight);
    }

    public FrameLoop Loop { get; }
    public SceneRuntime Runtime => Loop.Runtime;
    public PlatformServices Services => Loop.Services;
    public RecordingAudioOutput Audio { get; }
    public RecordingOperatingSystem OperatingSystem { get; }
    public SimulatedAdvertisingSdk Adverts { get; }
    public TraceDebugLog DebugLog { get; }
    public GameClock Clock => Services.Clock;
    public IPreferencesStore Preferences => Services.Preferences;
    public string CurrentScene => Runtime.CurrentScene;
    public float FrameTime => options.FrameTime;

    /// <summary>Whether the window would be on screen; false stands for a minimised window.</summary>
    public bool WindowShown { get; set; } = true;

    /// <summary>Trace lines so far (scene, button, sound, url, log, advert, quit).</summary>
    public IReadOnlyList<string> Trace => SplitLines(traceLines);
    /// <summary>Lines the user would have seen on standard error.</summary>
    public IReadOnlyList<string> Problems => SplitLines(problemLines);
    public IReadOnlyList<string> SoundsPlayed => Audio.Played;
    public IReadOnlyList<DrawCommand> Drawn => Loop.DrawList.Commands;

    public HeadlessHost Launch(string sceneName)
    {
        if (!Loop.Launch(sceneName)) throw new InvalidOperationException($"scene {sceneName} did not load: {string.Join(" / ", Problems)}");
        return this;
    }

    // ----- time -----

    public void Frame() => Frame(options.FrameTime);

    /// <summary>One frame of the given real length (zero included; a stall counts as the clock's longest frame), with the input queued so far.</summary>
    public void Frame(float realSeconds)
    {
        var input = next;
        input.PointerPosition = pointer;
        input.PointerHeld = pointerHeld;
        input.PointerActions = pointerActions;
        next = default;
        var hadInput = pointerHeld || input.KeysWentDown != 0 || pointer != lastPointer || pointerActions.Count > 0;
        lastPointer = pointer;
        Services.Presence.Observe(WindowShown, hadInput, realSeconds);
        try
        {
            Loop.RunFrame(realSeconds, input);
        }
        finally
        {
            pointerActions.Clear();
        }
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs as many whole frames as fit in the given seconds of real time (at least one).</summary>
    public void Step(double seconds)
    {
        var frames = Math.Max(1, (int)Math.Round(seconds / options.FrameTime));
        Frames(frames);
    }

    /// <summary>Steps frames until the condition holds; fails after the given seconds.</summary>
    public void StepUntil(Func<bool> condition, double timeoutSeconds = 10, string? what = null)
    {
        var limit = Clock.RealTime + timeoutSeconds;
        while (!condition())
        {
            if (Clock.RealTime > limit) throw new TimeoutException($"not reached within {timeoutSeconds} s: {what ?? "condition"}");
            Frame();
        }
    }

    /// <summary>Steps until the named scene has loaded.</summary>
    public void StepUntilScene(string sceneName, double timeoutSeconds = 10) =>
        StepUntil(() => CurrentScene == sceneName, timeoutSeconds, $"scene {sceneName} (now {CurrentScene})");

    // ----- input -----

    public void PressKey(Key key)
    {
        next.SetKeyDown(key);
        Frame();
    }

    // Each of these three only queues what the pointer does for the next frame, so that any
    // number of presses, moves and releases can fall into one frame, as they do in a window.

    /// <summary>Queues a press at the point for the next frame.</summary>
    public HeadlessHost Press(Vector2 screen) => Queue(PointerChange.Pressed, screen);

    /// <summary>Queues a move to the point for the next frame.</summary>
    public HeadlessHost Move(Vector2 screen) => Queue(PointerChange.Moved, screen);

    /// <summary>Queues a release at the point for the next frame.</summary>
    public HeadlessHost Release(Vector2 screen) => Queue(PointerChange.Released, screen);

    /// <summary>Presses on the centre of the named object as last drawn, and releases in the next frame.</summary>
    public void Tap(string objectName) => TapAt(CenterOf(objectName));

    /// <summary>Presses on the centre of this very object as last drawn, and releases in the next frame.</summary>
    public void Tap(SceneObject target) => TapAt(CenterOf(target));

    public void TapAt(Vector2 screen)
    {
        PointerDown(screen);
        PointerUp();
    }

    /// <summary>Presses at one point, moves in even steps to another over some frames, and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to, int moveFrames = 10)
    {
        PointerDown(from);
        for (var i = 1; i <= moveFrames; i++) PointerMove(Vector2.Lerp(from, to, i / (float)moveFrames));
        PointerUp();
    }

    /// <summary>Drags from the centre of one object to the centre of another, as last drawn.</summary>
    public void Drag(SceneObject from, SceneObject to, int moveFrames = 10) => Drag(CenterOf(from), CenterOf(to), moveFrames);

    /// <summary>Drags from the centre of an object to a screen point.</summary>
    public void Drag(SceneObject from, Vector2 toScreen, int moveFrames = 10) => Drag(CenterOf(from), toScreen, moveFrames);

    /// <summary>Presses on the centre of the object and keeps holding.</summary>
    public void PointerDown(SceneObject target) => PointerDown(CenterOf(target));

    public void PointerDown(Vector2 screen)
    {
        Move(screen).Press(screen);
        Frame();
    }

    public void PointerMove(Vector2 screen)
    {
        Move(screen);
        Frame();
    }

    public void PointerUp()
    {
        Release(pointer);
        Frame();
    }

    /// <summary>Moves and lets go in one frame, as a quick flick does.</summary>
    public void PointerUp(Vector2 screen)
    {
        Move(screen).Release(screen);
        Frame();
    }

    private HeadlessHost Queue(PointerChange change, Vector2 screen)
    {
        // A press while held, or a release while not, cannot come from one pointer.
        if (change == PointerChange.Pressed && pointerHeld) Queue(PointerChange.Released, pointer);
        if (change == PointerChange.Released && !pointerHeld)
        {
            if (screen != pointer) Queue(PointerChange.Moved, screen);
            return this;
        }
        if (change == PointerChange.Moved && screen == pointer) return this;
        pointerActions.Add(new PointerAction(change, screen));
        pointer = screen;
        if (change == PointerChange.Pressed) pointerHeld = true;
        else if (change == PointerChange.Released) pointerHeld = false;
        return this;
    }

    // ----- what is on screen -----

    public SceneObject? Find(string name) => Runtime.Find(name);

    public SceneObject Require(string name) => Runtime.Find(name) ?? throw new InvalidOperationException($"no active object named {name} in {CurrentScene}");

    /// <summary>Whether the object is active and something of it (or under it) was drawn with some opacity.</summary>
    public bool IsShown(string name) => Runtime.Find(name) is { } o && IsShown(o);

    /// <summary>Whether this very object is active and something of it (or under it) was drawn with some opacity.</summary>
    public bool IsShown(SceneObject target)
    {
        if (!target.ActiveInHierarchy) return false;
        var commands = Loop.DrawList.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            if (commands[i].Color.A <= 0.01f) continue;
            for (var p = commands[i].Object; p is not null; p = p.Parent)
                if (p == target) return true;
        }
        return false;
    }

    /// <summary>The texts drawn this frame, top of the screen first in drawing order.</summary>
    public IEnumerable<string> TextsShown()
    {
        var commands = Loop.DrawList.Commands;
        for (var i = 0; i < commands.Count; i++)
            if (commands[i].Kind == DrawKind.Text && commands[i].Color.A > 0.01f) yield return commands[i].Text!;
    }

    public Vector2 CenterOf(string objectName) => CenterOf(Require(objectName));

    /// <summary>The screen point a tap on this object aims at: the centre of its tap target as last drawn, else its position.</summary>
    public Vector2 CenterOf(SceneObject target)
    {
        if (Loop.DrawList.TryGetRect(target, out var rect)) return rect.Center;
        var p = target.WorldPosition;
        var camera = target.GetComponentInParents<Canvas>() is null ? Loop.DrawList.CameraPosition : Vector2.Zero;
        return Services.Screen.WorldToScreen(new Vector2(p.X, p.Y), camera);
    }

    public Vector2 SizeOf(string objectName)
    {
        var o = Require(objectName);
        return Loop.DrawList.TryGetRect(o, out var rect) ? rect.Max - rect.Min : Vector2.Zero;
    }

    public T? FindComponent<T>() where T : class => Runtime.FindComponent<T>();

    public Button ButtonOf(string objectName) => Require(objectName).RequireComponent<Button>();

    private static IReadOnlyList<string> SplitLines(StringWriter writer) =>
        writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToArray();

    private sealed class TeeWriter : TextWriter
    {
        private readonly TextWriter a;
        private readonly TextWriter b;
        public TeeWriter(TextWriter a, TextWriter b) { this.a = a; this.b = b; }
        public override System.Text.Encoding Encoding => a.Encoding;
        public override void Write(char value) { a.Write(value); b.Write(value); }
        public override void Write(string? value) { a.Write(value); b.Write(value); }
        public override void WriteLine(string? value) { a.WriteLine(value); b.WriteLine(value); }
    }
}
