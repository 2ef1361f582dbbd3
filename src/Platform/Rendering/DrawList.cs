using System.Numerics;
using BrainGames.Platform.Input;
using BrainGames.Platform.Scenes;

namespace BrainGames.Platform.Rendering;

/// <summary>
/// Walks the loaded scene in drawing order and turns it into screen-space draw commands and
/// the list of tap targets. World pictures, particle effects and canvases share one order:
/// by sorting order; at the same order world things before canvases; among world things the
/// farther (larger z) first, so a smaller z is drawn on top; then whatever was brought to the
/// front or made later. A canvas draws its tree depth first, children in sibling order.
/// The lists are kept and refilled, so a steady frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> commands = new();
    private readonly List<HitTarget> hitTargets = new();
    private readonly List<Layer> layers = new();

    public Color ClearColor { get; private set; } = Color.FromBytes(0, 191, 255);
    public IReadOnlyList<DrawCommand> Commands => commands;
    /// <summary>Tap targets in drawing order: the last one containing a point is on top.</summary>
    public IReadOnlyList<HitTarget> HitTargets => hitTargets;
    public Vector2 CameraPosition { get; private set; }

    public void Build(SceneRuntime runtime)
    {
        commands.Clear();
        hitTargets.Clear();
        layers.Clear();
        var screen = runtime.Service<ScreenView>();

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
                    case SpriteRenderer s when s.Enabled && s.Sprite is not null: layers.Add(Layer.World(s, s.SortingOrder)); break;
                    case BoxCollider2D b when b.Enabled: layers.Add(Layer.World(b, ColliderOrder(o))); break;
                    case IDrawnInOrder d when d.DrawsNow: layers.Add(Layer.Of(d)); break;
                }
            }
        }

        if (camera is not null)
        {
            var p = camera.Owner.WorldPosition;
            CameraPosition = new Vector2(p.X, p.Y);
            ClearColor = camera.BackgroundColor;
        }

        layers.Sort(ByDrawingOrder);
        for (var i = 0; i < layers.Count; i++)
        {
            switch (layers[i].Source)
            {
                case SpriteRenderer s: AddWorldSprite(s, screen); break;
                case BoxCollider2D b: AddCollider(b, screen); break;
                case IDrawnInOrder d: d.AppendTo(this, screen); break;
            }
        }
    }

    /// <summary>Adds one command at the end of the frame; for the components that draw themselves.</summary>
    public void Add(in DrawCommand command) => commands.Add(command);

    /// <summary>Adds a tap target above those added before it.</summary>
    public void AddTarget(in HitTarget target) => hitTargets.Add(target);

    /// <summary>The topmost tap target under a screen point, or null.</summary>
    public HitTarget? TopTargetAt(Vector2 point)
    {
        for (var i = hitTargets.Count - 1; i >= 0; i--)
            if (hitTargets[i].Contains(point)) return hitTargets[i];
        return null;
    }

    /// <summary>Fills the list with every tap target under a screen point, topmost first.</summary>
    public void TargetsAt(Vector2 point, List<HitTarget> into)
    {
        into.Clear();
        for (var i = hitTargets.Count - 1; i >= 0; i--)
            if (hitTargets[i].Contains(point)) into.Add(hitTargets[i]);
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
        var o = s.Owner;
        var p = o.WorldPosition;
        commands.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Sprite = s.Sprite,
            Center = screen.WorldToScreen(new Vector2(p.X, p.Y) + o.DrawnOffsetInHierarchy, CameraPosition),
            Size = s.Size * o.WorldScale * screen.PixelsPerWorldUnit,
            Color = s.Color,
            RotationDegrees = o.WorldRotation + o.DrawnTurnInHierarchy,
            Object = o,
            ObjectName = o.Name,
        });
    }

    private void AddCollider(BoxCollider2D b, ScreenView screen)
    {
        var center = screen.WorldToScreen(b.WorldCenter, CameraPosition);
        var half = b.WorldHalfSize * screen.PixelsPerWorldUnit;
        hitTargets.Add(new HitTarget(b.Owner, center, half, b.Owner.WorldRotation, false, b));
    }

    // A collider is picked where its picture is drawn; one without a picture sits at order 0.
    private static int ColliderOrder(SceneObject o) => o.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0;

    private readonly record struct Layer(Component Source, int Order, bool IsCanvas, float Depth, long Front, long Creation)
    {
        public static Layer World(Component c, int order) =>
            new(c, order, false, c.Owner.WorldPosition.Z, FrontOf(c.Owner), c.Owner.CreationIndex);

        public static Layer Of(IDrawnInOrder d)
        {
            var c = (Component)d;
            return d.InScreenLayer
                ? new(c, d.DrawingOrder, true, 0f, c.Owner.FrontIndex, c.Owner.CreationIndex)
                : World(c, d.DrawingOrder);
        }

        // An object brought to the front brings everything under it along.
        private static long FrontOf(SceneObject o)
        {
            var front = o.FrontIndex;
            for (var p = o.Parent; p is not null; p = p.Parent)
                if (p.FrontIndex > front) front = p.FrontIndex;
            return front;
        }
    }

    // Kept as a delegate made once: a lambda passed at the call would be made anew every frame.
    private static readonly Comparison<Layer> ByDrawingOrder = (a, b) =>
    {
        var byOrder = a.Order.CompareTo(b.Order);
        if (byOrder != 0) return byOrder;
        if (a.IsCanvas != b.IsCanvas) return a.IsCanvas ? 1 : -1;
        var byDepth = b.Depth.CompareTo(a.Depth);
        if (byDepth != 0) return byDepth;
        var byFront = a.Front.CompareTo(b.Front);
        if (byFront != 0) return byFront;
        var byCreation = a.Creation.CompareTo(b.Creation);
        // A sprite and its collider on one object: the picture first, the tap target with it.
        return byCreation != 0 ? byCreation : (a.Source is BoxCollider2D ? 1 : 0) - (b.Source is BoxCollider2D ? 1 : 0);
    };
}
