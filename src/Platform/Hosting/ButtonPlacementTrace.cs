using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.Services;
using BrainGames.Platform.UI;

namespace BrainGames.Platform.Hosting;

/// <summary>
/// Writes a trace line for every active, tappable button once it has come to rest at a new
/// place (its rectangle the same for <see cref="RestFrames"/> frames running, so the top of a
/// pop's overshoot does not count as rest), in window pixels with the origin top-left. A
/// button shrunk to nothing, or covered by something that takes the tap, cannot be clicked
/// and is not reported until it can.
/// Scripts read these lines to know where to click in the real window.
/// </summary>
internal sealed class ButtonPlacementTrace
{
    private readonly TraceLog trace;
    private readonly ScreenView screen;
    private readonly Dictionary<Button, Placement> seen = new();
    private readonly List<Button> gone = new();
    private int frame;

    public const int RestFrames = 8;

    public ButtonPlacementTrace(TraceLog trace, ScreenView screen)
    {
        this.trace = trace;
        this.screen = screen;
    }

    public void Check(DrawList drawn, SceneRuntime runtime)
    {
        if (!trace.Enabled) return;
        frame++;
        var targets = drawn.HitTargets;
        for (var i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            if (!t.Interactable) continue;
            var button = t.Object.GetComponent<Button>();
            if (button is null || !button.IsActiveAndEnabled) continue;
            // Under a dialog or an advert a click would not reach it: it counts as not there.
            if (drawn.TopTargetAt(t.Center) is not { } top || top.Object != t.Object) continue;
            var topLeft = screen.ScreenToWindow(new System.Numerics.Vector2(t.Min.X, t.Max.Y));
            var rect = new Rect((int)MathF.Round(topLeft.X), (int)MathF.Round(topLeft.Y),
                (int)MathF.Round(t.Max.X - t.Min.X), (int)MathF.Round(t.Max.Y - t.Min.Y));
            seen.TryGetValue(button, out var p);
            p.SameFor = p.Last == rect ? p.SameFor + 1 : 0;
            if (p.SameFor >= RestFrames - 1 && p.Reported != rect && rect.W > 0 && rect.H > 0)
            {
                trace.Button(t.Object.Name, rect.X, rect.Y, rect.W, rect.H);
                p.Reported = rect;
            }
            p.Last = rect;
            p.Frame = frame;
            seen[button] = p;
        }
        // A button that left the screen is reported again when it comes back.
        foreach (var (button, p) in seen)
            if (p.Frame != frame) gone.Add(button);
        for (var i = 0; i < gone.Count; i++) seen.Remove(gone[i]);
        gone.Clear();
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
