using System.Numerics;
using BrainGames.Platform.Input;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.Services;

namespace BrainGames.Platform.UI;

/// <summary>
/// Turns the frame's pointer into interface events: a press on the topmost tap target under
/// it, drags of that object, and a click when the press is let go over the same button.
/// A press that lands on no interface object may land on a box collider in the world, which
/// then gets a call on every frame it is held. Taps are tested against what was last drawn.
/// </summary>
public sealed class PointerDispatcher
{
    // A press that moves less than this (screen pixels) is still a tap, not a drag.
    private const float DragThreshold = 10f;

    private readonly PointerEvent pointerEvent = new();
    private SceneObject? pressed;
    private Button? pressedButton;
    private SceneObject? dragTarget;
    private BoxCollider2D? heldCollider;
    private bool dragging;
    private Vector2 lastPosition;
    private ProblemReporter? problems;

    /// <summary>The object the latest press landed on.</summary>
    public SceneObject? SelectedObject { get; private set; }

    internal void Dispatch(InputState input, DrawList drawn, SceneRuntime runtime)
    {
        problems = runtime.Services.Problems;
        var position = input.PointerPosition;
        if (input.PointerWentDown) Press(position, drawn, runtime);

        if (input.PointerHeld)
        {
            if (dragTarget is not null && !dragTarget.ActiveInHierarchy) dragTarget = null;
            if (dragTarget is not null)
            {
                var delta = position - lastPosition;
                if (!dragging && Vector2.Distance(position, pointerEvent.PressPosition) >= DragThreshold)
                {
                    dragging = true;
                    Fill(position, Vector2.Zero);
                    Send<IDragBeginHandler>(dragTarget, static (h, e) => h.OnDragBegin(e));
                }
                if (dragging && delta != Vector2.Zero)
                {
                    Fill(position, delta);
                    Send<IDragHandler>(dragTarget, static (h, e) => h.OnDrag(e));
                }
            }
            if (heldCollider is not null)
            {
                if (heldCollider.IsActiveAndEnabled)
                    SendHeld(heldCollider.Owner);
                else heldCollider = null;
            }
        }

        if (input.PointerReleased) Release(position, drawn);
        lastPosition = position;
    }

    internal void OnObjectGone(SceneObject gone)
    {
        if (IsUnder(pressed, gone)) { pressed = null; }
        if (pressedButton is not null && IsUnder(pressedButton.Owner, gone)) { pressedButton.IsPressed = false; pressedButton = null; }
        if (IsUnder(dragTarget, gone)) { dragTarget = null; dragging = false; }
        if (heldCollider is not null && IsUnder(heldCollider.Owner, gone)) heldCollider = null;
        if (IsUnder(SelectedObject, gone)) SelectedObject = null;
    }

    internal void OnSceneLoaded()
    {
        if (pressedButton is not null) pressedButton.IsPressed = false;
        pressed = null;
        pressedButton = null;
        dragTarget = null;
        dragging = false;
        heldCollider = null;
    }

    private void Press(Vector2 position, DrawList drawn, SceneRuntime runtime)
    {
        pointerEvent.PressPosition = position;
        lastPosition = position;
        dragging = false;
        var hit = drawn.TopTargetAt(position);
        if (hit is { } target && target.Object.ActiveInHierarchy)
        {
            pressed = target.Object;
            SelectedObject = target.Object;
            Fill(position, Vector2.Zero);
            Send<IPointerDownHandler>(pressed, static (h, e) => h.OnPointerDown(e));
            pressedButton = target.Interactable ? pressed.GetComponentInParents<Button>() : null;
            if (pressedButton is not null) pressedButton.IsPressed = true;
            dragTarget = FindInParents<IDragHandler>(pressed) ?? FindInParents<IDragBeginHandler>(pressed);
            return;
        }
        pressed = null;
        SelectedObject = null;
        heldCollider = FindCollider(position, runtime);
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

    private BoxCollider2D? FindCollider(Vector2 screen, SceneRuntime runtime)
    {
        var camera = runtime.FindComponent<Camera>();
        var world = camera is not null ? camera.ScreenToWorld(screen) : runtime.Services.Screen.ScreenToWorld(screen, Vector2.Zero);
        BoxCollider2D? best = null;
        var objects = runtime.Objects;
        // The newest object under the point wins, as it is drawn over the older ones.
        for (var i = objects.Count - 1; i >= 0 && best is null; i--)
        {
            if (!objects[i].ActiveInHierarchy) continue;
            var collider = objects[i].GetComponent<BoxCollider2D>();
            if (collider is not null && collider.Enabled && collider.Contains(world)) best = collider;
        }
        return best;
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
