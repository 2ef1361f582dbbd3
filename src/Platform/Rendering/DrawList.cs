using System.Numerics;
using BrainGames.Platform.Effects;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;

namespace BrainGames.Platform.Rendering;

/// <summary>
/// Walks the loaded scene in drawing order (world pictures by sorting order, then canvases by
/// sort order, each tree depth first) and turns it into screen-space draw commands and the
/// list of tap targets. The lists are kept and refilled, so a steady frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> commands = new();
    private readonly List<HitTarget> hitTargets = new();
    private readonly List<SpriteRenderer> worldSprites = new();
    private readonly List<ParticleEffect> effects = new();
    private readonly List<Canvas> canvases = new();

    public Color ClearColor { get; private set; } = Color.FromBytes(0, 191, 255);
    public IReadOnlyList<DrawCommand> Commands => commands;
    /// <summary>Tap targets in drawing order: the last one containing a point is on top.</summary>
    public IReadOnlyList<HitTarget> HitTargets => hitTargets;
    public Vector2 CameraPosition { get; private set; }

    public void Build(SceneRuntime runtime)
    {
        commands.Clear();
        hitTargets.Clear();
        worldSprites.Clear();
        effects.Clear();
        canvases.Clear();
        var screen = runtime.Services.Screen;

        Camera? camera = null;
        var objects = runtime.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.ActiveInHierarchy) continue;
            var components = o.Components;
            for (var j = 0; j < components.Count; j++)
            {
                switch (components[j])
                {
                    case Camera c when c.Enabled && camera is null: camera = c; break;
                    case SpriteRenderer s when s.Enabled && s.Sprite is not null: worldSprites.Add(s); break;
                    case ParticleEffect p when p.Enabled && p.AliveCount > 0: effects.Add(p); break;
                    case Canvas c when c.Enabled && o.Parent is null: canvases.Add(c); break;
                }
            }
        }

        if (camera is not null)
        {
            var p = camera.Owner.WorldPosition;
            CameraPosition = new Vector2(p.X, p.Y);
            ClearColor = camera.BackgroundColor;
        }

        worldSprites.Sort(BySortingOrder);
        for (var i = 0; i < worldSprites.Count; i++) AddWorldSprite(worldSprites[i], screen);
        for (var i = 0; i < effects.Count; i++) effects[i].AppendDrawCommands(commands, screen, CameraPosition);

        canvases.Sort(ByCanvasOrder);
        for (var i = 0; i < canvases.Count; i++) AddInterfaceTree(canvases[i].Owner, screen, 1f, true, true);
    }

    /// <summary>The topmost tap target under a screen point, or null.</summary>
    public HitTarget? TopTargetAt(Vector2 point)
    {
        for (var i = hitTargets.Count - 1; i >= 0; i--)
            if (hitTargets[i].Contains(point)) return hitTargets[i];
        return null;
    }

    public bool TryGetRect(SceneObject target, out HitTarget rect)
    {
        for (var i = hitTargets.Count - 1; i >= 0; i--)
            if (hitTargets[i].Object == target) { rect = hitTargets[i]; return true; }
        rect = default;
        return false;
    }

    private void AddWorldSprite(SpriteRenderer s, ScreenView screen)
    {
        var p = s.Owner.WorldPosition;
        var size = s.Size * s.Owner.WorldScale * screen.PixelsPerWorldUnit;
        commands.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Sprite = s.Sprite,
            Center = screen.WorldToScreen(new Vector2(p.X, p.Y), CameraPosition),
            Size = size,
            Color = s.Color,
            ObjectName = s.Owner.Name,
        });
    }

    private void AddInterfaceTree(SceneObject o, ScreenView screen, float alpha, bool taps, bool interactable)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var group = o.GetComponent<CanvasGroup>();
        if (group is not null && group.Enabled)
        {
            alpha *= Math.Clamp(group.Alpha, 0f, 1f);
            taps &= group.BlocksTaps;
            interactable &= group.Interactable;
        }

        var rect = o.GetComponent<RectTransform>();
        if (rect is not null && alpha > 0f)
        {
            var p = o.WorldPosition;
            var pressScale = o.GetComponent<Button>()?.PressScale ?? 1f;
            var center = screen.WorldToScreen(new Vector2(p.X, p.Y), Vector2.Zero);
            var restSize = rect.WorldSize * screen.PixelsPerWorldUnit;
            var size = restSize * pressScale;

            var image = o.GetComponent<Image>();
            if (image is not null && image.Enabled)
            {
                commands.Add(new DrawCommand
                {
                    Kind = image.Sprite is null ? DrawKind.Rectangle : DrawKind.Sprite,
                    Sprite = image.Sprite,
                    Center = center,
                    Size = size,
                    Color = image.Color.WithAlpha(image.Color.A * alpha),
                    RotationDegrees = image.RotationDegrees,
                    ObjectName = o.Name,
                });
            }

            var label = o.GetComponent<TextLabel>();
            if (label is not null && label.Enabled && label.Text.Length > 0)
            {
                commands.Add(new DrawCommand
                {
                    Kind = DrawKind.Text,
                    Text = label.Text,
                    Center = center,
                    Size = size,
                    Color = label.Color.WithAlpha(label.Color.A * alpha),
                    FontSize = label.FontSize * o.WorldScale * screen.PixelsPerWorldUnit * pressScale,
                    Alignment = label.Alignment,
                    ObjectName = o.Name,
                });
            }

            var button = o.GetComponent<Button>();
            var isTarget = (image is not null && image.Enabled && image.RaycastTarget) || button is not null;
            if (taps && isTarget)
            {
                var half = restSize / 2f;
                // A picture on a button passes its tap up to the button, as the dispatcher expects.
                var clickable = button ?? o.GetComponentInParents<Button>();
                var canClick = interactable && clickable is not null && clickable.Enabled && clickable.Interactable;
                hitTargets.Add(new HitTarget(o, center - half, center + half, canClick));
            }
        }

        var children = o.Children;
        for (var i = 0; i < children.Count; i++) AddInterfaceTree(children[i], screen, alpha, taps, interactable);
    }

    // Kept as delegates made once: sorting through an IComparer makes a new delegate every call.
    private static readonly Comparison<SpriteRenderer> BySortingOrder = (a, b) =>
    {
        var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        return byOrder != 0 ? byOrder : a.Owner.CreationIndex.CompareTo(b.Owner.CreationIndex);
    };

    private static readonly Comparison<Canvas> ByCanvasOrder = (a, b) =>
    {
        var byOrder = a.SortOrder.CompareTo(b.SortOrder);
        return byOrder != 0 ? byOrder : a.Owner.CreationIndex.CompareTo(b.Owner.CreationIndex);
    };
}
