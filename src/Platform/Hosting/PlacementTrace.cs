using System.Numerics;
using BrainGames.Platform.Input;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.Services;
using BrainGames.Platform.UI;

namespace BrainGames.Platform.Hosting;

/// <summary>
/// Writes a trace line for things a script reaches for in the window, once each has come to
/// rest at a new place (its rectangle the same for <see cref="RestFrames"/> frames running, so
/// the top of a pop's overshoot does not count as rest), in window pixels with the origin
/// top-left: buttons that can be clicked, things that can be picked up and dragged, and the
/// places they can be dropped on. A button or draggable shrunk to nothing, or covered by
/// something that takes the tap, cannot be reached and is not reported until it can; it is
/// reported again when it comes back. A drop place is reported once per scene.
/// </summary>
internal sealed class PlacementTrace
{
    public enum Kind { Button, Draggable, Target }

    public const int RestFrames = 8;

    private readonly TraceLog trace;
    private readonly ScreenView screen;
    private readonly Kind kind;
    private readonly Dictionary<SceneObject, Placement> seen = new();
    private readonly HashSet<SceneObject> reportedThisScene = new();
    private readonly List<SceneObject> gone = new();
    private int frame;
    private int loadSeen = -1;

    public PlacementTrace(TraceLog trace, ScreenView screen, Kind kind)
    {
        this.trace = trace;
        this.screen = screen;
        this.kind = kind;
    }

    public void Check(DrawList drawn, SceneRuntime runtime)
    {
        if (!trace.Enabled) return;
        frame++;
        if (runtime.LoadCount != loadSeen)
        {
            loadSeen = runtime.LoadCount;
            reportedThisScene.Clear();
        }
        if (kind == Kind.Target) CheckDropPlaces(drawn, runtime);
        else CheckReachable(drawn);

        foreach (var (o, p) in seen)
            if (p.Frame != frame) gone.Add(o);
        for (var i = 0; i < gone.Count; i++) seen.Remove(gone[i]);
        gone.Clear();
    }

    private void CheckReachable(DrawList drawn)
    {
        var targets = drawn.HitTargets;
        for (var i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            if (!Counts(t)) continue;
            // Under a dialog or an advert a press would not reach it: it counts as not there.
            if (drawn.TopTargetAt(t.Center) is not { } top || top.Object != t.Object) continue;
            Observe(t.Object, ToWindow(t.Min, t.Max));
        }
    }

    private bool Counts(in HitTarget t)
    {
        if (kind == Kind.Button)
            return t.Interactable && t.Object.GetComponent<Button>() is { IsActiveAndEnabled: true };
        if (t.Collider is not null) return Has<IPointerHeldHandler>(t.Object) || IsDraggable(t.Object);
        return IsDraggable(t.Object);
    }

    private static bool IsDraggable(SceneObject o) => Has<IDragHandler>(o) || Has<IDragBeginHandler>(o);

    private static bool Has<T>(SceneObject o) where T : class
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && components[i].Enabled) return true;
        return false;
    }

    private void CheckDropPlaces(DrawList drawn, SceneRuntime runtime)
    {
        var objects = runtime.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (reportedThisScene.Contains(o) || !o.ActiveInHierarchy) continue;
            if (o.GetComponent<DropTarget>() is not { Enabled: true }) continue;
            if (TryGetDrawnRect(drawn, o, out var min, out var max)) Observe(o, ToWindow(min, max));
        }
    }

    // A drop place need not take taps (a shadow that lets the piece's press through), so what
    // was drawn of it counts as well as its tap target.
    private static bool TryGetDrawnRect(DrawList drawn, SceneObject o, out Vector2 min, out Vector2 max)
    {
        if (drawn.TryGetRect(o, out var hit))
        {
            min = hit.Min;
            max = hit.Max;
            return true;
        }
        var commands = drawn.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            if (commands[i].Object != o || commands[i].Kind == DrawKind.Text) continue;
            var half = new Vector2(MathF.Abs(commands[i].Size.X), MathF.Abs(commands[i].Size.Y)) / 2f;
            var box = new HitTarget(o, commands[i].Center, half, commands[i].RotationDegrees, false);
            min = box.Min;
            max = box.Max;
            return true;
        }
        min = max = default;
        return false;
    }

    private Rect ToWindow(Vector2 min, Vector2 max)
    {
        var topLeft = screen.ScreenToWindow(new Vector2(min.X, max.Y));
        return new Rect((int)MathF.Round(topLeft.X), (int)MathF.Round(topLeft.Y),
            (int)MathF.Round(max.X - min.X), (int)MathF.Round(max.Y - min.Y));
    }

    private void Observe(SceneObject o, Rect rect)
    {
        seen.TryGetValue(o, out var p);
        p.SameFor = p.Last == rect ? p.SameFor + 1 : 0;
        if (p.SameFor >= RestFrames - 1 && p.Reported != rect && rect.W > 0 && rect.H > 0)
        {
            Write(o.Name, rect);
            p.Reported = rect;
            if (kind == Kind.Target) reportedThisScene.Add(o);
        }
        p.Last = rect;
        p.Frame = frame;
        seen[o] = p;
    }

    private void Write(string name, Rect r)
    {
        switch (kind)
        {
            case Kind.Button: trace.Button(name, r.X, r.Y, r.W, r.H); break;
            case Kind.Draggable: trace.Draggable(name, r.X, r.Y, r.W, r.H); break;
            default: trace.Target(name, r.X, r.Y, r.W, r.H); break;
        }
    }

    private record struct Rect(int X, int Y, int W, int H);

    private struct Placement
    {
        public Rect Last;
        public Rect Reported;
        public int Frame;
        public int SameFor;
    }
}
