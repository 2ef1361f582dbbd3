using System.Numerics;
using BrainGames.Platform.Input;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.Services;

namespace BrainGames.Platform.UI;

/// <summary>
/// Turns what the pointer did since the last frame into interface events, one action after
/// another at the place each happened: a press on the topmost tap target under it, drags of that
/// object, and a click when the press is let go over the same button. A press whose topmost
/// target is a box collider in the world gives that collider's object a call on every frame it
/// is held and at every move and release meanwhile. Taps are tested against what was last
/// drawn, in drawing order. The movements a drag reports add up to the whole way the pointer
/// went from the press on, so a dragged thing stays under the finger.
/// </summary>
public sealed class PointerDispatcher : IPointerTracking
{
    // A press that moves less than this (screen pixels) is still a tap, not a drag.
    private const float DragThreshold = 10f;

    private readonly PointerEvent pointerEvent = new();
    private SceneObject? pressed;
    private Button? pressedButton;
    private SceneObject? dragTarget;
    private BoxCollider2D? heldCollider;
    private bool dragging;
    private bool heardHeld;
    private Vector2 reportedPosition;
    private ProblemReporter? problems;
    private DrawList? lastDrawn;
    private readonly List<HitTarget> hitsUnder = new();

    /// <summary>The object the latest press landed on.</summary>
    public SceneObject? SelectedObject { get; private set; }

    internal void Dispatch(InputState input, DrawList drawn, SceneRuntime runtime)
    {
        problems = runtime.Problems;
        lastDrawn = drawn;
        heardHeld = false;
        var actions = input.PointerActions;
        try
        {
            // Each press, move and release at its own place and in its own turn, however many
            // came since the last frame: a quick tap counts where it was made, a flick moves what
            // it pressed from the press on, and is judged where it let go.
            for (var i = 0; i < actions.Count; i++)
            {
                var action = actions[i];
                input.Replay(action);
                switch (action.Change)
                {
                    case PointerChange.Pressed:
                        Press(action.Position, drawn);
                        Follow(action.Position);
                        break;
                    case PointerChange.Moved:
                        if (input.PointerHeld) Follow(action.Position);
                        break;
                    case PointerChange.Released:
                        Follow(action.Position);
                        Release(action.Position, drawn);
                        break;
                }
            }
        }
        finally
        {
            input.EndReplay();
        }
        // A held collider hears every frame while held, also when the pointer stands still.
        if (input.PointerHeld && !heardHeld) FollowHeldCollider();
    }

    /// <summary>
    /// Fills the list with every object a tap at this screen point would reach, topmost
    /// first, as last drawn: interface objects and world box colliders alike.
    /// </summary>
    public void HitTestAll(Vector2 screen, List<SceneObject> into)
    {
        into.Clear();
        if (lastDrawn is null) return;
        lastDrawn.TargetsAt(screen, hitsUnder);
        for (var i = 0; i < hitsUnder.Count; i++)
            if (hitsUnder[i].Object.ActiveInHierarchy) into.Add(hitsUnder[i].Object);
        hitsUnder.Clear();
    }

    internal void Attach(DrawList drawn) => lastDrawn = drawn;

    void IPointerTracking.ObjectGone(SceneObject gone)
    {
        if (IsUnder(pressed, gone)) { pressed = null; }
        if (pressedButton is not null && IsUnder(pressedButton.Owner, gone)) { pressedButton.IsPressed = false; pressedButton = null; }
        if (IsUnder(dragTarget, gone)) { dragTarget = null; dragging = false; }
        if (heldCollider is not null && IsUnder(heldCollider.Owner, gone)) heldCollider = null;
        if (IsUnder(SelectedObject, gone)) SelectedObject = null;
    }

    void IPointerTracking.SceneReplaced()
    {
        if (pressedButton is not null) pressedButton.IsPressed = false;
        pressed = null;
        pressedButton = null;
        dragTarget = null;
        dragging = false;
        heldCollider = null;
    }

    private void Press(Vector2 position, DrawList drawn)
    {
        pointerEvent.PressPosition = position;
        reportedPosition = position;
        dragging = false;
        pressed = null;
        // A press whose release never came (the window lost it) must not leave a button held down.
        if (pressedButton is not null) pressedButton.IsPressed = false;
        pressedButton = null;
        heldCollider = null;
        dragTarget = null;
        SelectedObject = null;
        var hit = drawn.TopTargetAt(position);
        if (hit is not { } target || !target.Object.ActiveInHierarchy) return;

        // A world collider answers with held calls only; pointer events are the interface's.
        if (target.Collider is { } collider)
        {
            heldCollider = collider;
            return;
        }
        pressed = target.Object;
        SelectedObject = target.Object;
        Fill(position, Vector2.Zero);
        Send<IPointerDownHandler>(pressed, static (h, e) => h.OnPointerDown(e));
        pressedButton = target.Interactable ? pressed.GetComponentInParents<Button>() : null;
        if (pressedButton is not null) pressedButton.IsPressed = true;
        dragTarget = FindInParents<IDragHandler>(pressed) ?? FindInParents<IDragBeginHandler>(pressed);
    }

    // What was pressed goes with the pointer: a drag once it has moved far enough, a held collider at once.
    private void Follow(Vector2 position)
    {
        if (dragTarget is not null && !dragTarget.ActiveInHierarchy) dragTarget = null;
        if (dragTarget is not null)
        {
            if (!dragging && Vector2.Distance(position, pointerEvent.PressPosition) >= DragThreshold)
            {
                dragging = true;
                Fill(position, Vector2.Zero);
                Send<IDragBeginHandler>(dragTarget, static (h, e) => h.OnDragBegin(e));
            }
            if (dragging) ReportDragTo(position);
        }
        FollowHeldCollider();
    }

    private void FollowHeldCollider()
    {
        if (heldCollider is null) return;
        if (!heldCollider.IsActiveAndEnabled)
        {
            heldCollider = null;
            return;
        }
        heardHeld = true;
        SendHeld(heldCollider.Owner);
    }

    private void Release(Vector2 position, DrawList drawn)
    {
        if (dragTarget is not null && dragging)
        {
            Fill(position, Vector2.Zero);
            Send<IDragEndHandler>(dragTarget, static (h, e) => h.OnDragEnd(e));
        }
        var button = pressedButton;
        if (button is not null)
        {
            button.IsPressed = false;
            var hit = drawn.TopTargetAt(position);
            var overSame = hit is { } h && h.Object.GetComponentInParents<Button>() == button;
            if (overSame && !dragging) button.Click();
        }
        pressed = null;
        pressedButton = null;
        dragTarget = null;
        dragging = false;
        heldCollider = null;
    }

    // Deltas are measured from the last point reported, starting at the press, so none of the
    // way (not even the stretch before the drag began) is lost.
    private void ReportDragTo(Vector2 position)
    {
        var delta = position - reportedPosition;
        if (delta == Vector2.Zero || dragTarget is null) return;
        reportedPosition = position;
        Fill(position, delta);
        Send<IDragHandler>(dragTarget, static (h, e) => h.OnDrag(e));
    }

    private void Fill(Vector2 position, Vector2 delta)
    {
        pointerEvent.Position = position;
        pointerEvent.Delta = delta;
    }

    private void SendHeld(SceneObject target)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IPointerHeldHandler h && components[i].Enabled) Guard(components[i], h, static (x, _) => x.OnPointerHeld());
    }

    private void Send<T>(SceneObject target, Action<T, PointerEvent> call) where T : class
    {
        var handlerObject = FindInParents<T>(target);
        if (handlerObject is null) return;
        var components = handlerObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T h && components[i].Enabled) Guard(components[i], h, call);
    }

    // A faulty handler is reported like a faulty frame step, and the pointer's state stays whole.
    private void Guard<T>(Component component, T handler, Action<T, PointerEvent> call)
    {
        try
        {
            call(handler, pointerEvent);
        }
        catch (Exception e)
        {
            problems?.Report($"{component.GetType().Name} on \"{(component.HasOwner ? component.Owner.Name : "?")}\" failed: {e.GetType().Name}: {e.Message}");
        }
    }

    private static SceneObject? FindInParents<T>(SceneObject? start) where T : class
    {
        for (var o = start; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T) return o;
        }
        return null;
    }

    private static bool IsUnder(SceneObject? candidate, SceneObject root)
    {
        for (var o = candidate; o is not null; o = o.Parent)
            if (o == root) return true;
        return false;
    }
}
