using System.Numerics;

namespace BrainGames.Platform.Scenes;

/// <summary>
/// One object of a scene: a name, a tag, an active flag, a place in the parent tree and the
/// components that give it behaviour. Position, scale per axis and rotation compose through
/// the parent chain, which is how a canvas turns its units into world units and a card held
/// by a turning parent turns with it.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private readonly List<SceneObject> children = new();
    private bool activeSelf = true;
    private Vector3 localPosition;
    private Vector2 localScale = Vector2.One;
    private float localRotation;

    internal SceneObject(SceneRuntime runtime, string name, long creationIndex)
    {
        Runtime = runtime;
        Name = name;
        CreationIndex = creationIndex;
        FrontIndex = creationIndex;
    }

    public SceneRuntime Runtime { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    internal long CreationIndex { get; }
    /// <summary>Breaks drawing ties between equals: the creation order, renewed when brought to the front.</summary>
    internal long FrontIndex { get; private set; }
    /// <summary>Changes whenever a child comes, goes or moves, or a child's components change.</summary>
    internal int ChildrenVersion { get; private set; }
    public bool IsDestroyed { get; internal set; }
    public bool KeptAcrossLoads { get; internal set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o is not null; o = o.Parent)
                if (!o.activeSelf || o.IsDestroyed) return false;
            return true;
        }
    }

    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        var wasActive = ActiveInHierarchy;
        activeSelf = active;
        if (!wasActive && ActiveInHierarchy) Runtime.OnActivated(this);
        else if (wasActive && !ActiveInHierarchy) Runtime.OnDeactivated(this);
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => localPosition = value;
    }

    /// <summary>Scale per axis applied to this object's own size and to everything under it.</summary>
    public Vector2 LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    /// <summary>Turn in degrees, counter-clockwise, applied to this object and everything under it.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set => localRotation = value;
    }

    /// <summary>
    /// How far from its place the object and everything under it are drawn, in world units: a
    /// glide or a wobble that only the eye sees, while the rules and taps see the object where it is.
    /// </summary>
    public Vector2 DrawnOffset { get; set; }

    /// <summary>An extra turn in degrees, drawn only, for a wobble; each picture turns about its own middle.</summary>
    public float DrawnTurn { get; set; }

    internal Vector2 DrawnOffsetInHierarchy => Parent is null ? DrawnOffset : Parent.DrawnOffsetInHierarchy + DrawnOffset;

    internal float DrawnTurnInHierarchy => Parent is null ? DrawnTurn : Parent.DrawnTurnInHierarchy + DrawnTurn;

    /// <summary>
    /// Scale per axis after every parent. Under a turned parent the axes no longer line up,
    /// and the scale is taken along the object's own axes, which keeps a narrowed card narrow.
    /// </summary>
    public Vector2 WorldScale => Parent is null ? localScale : Parent.WorldScale * localScale;

    public float WorldRotation => Parent is null ? localRotation : Parent.WorldRotation + localRotation;

    /// <summary>Depth is not scaled: it only orders pictures, a smaller world z nearer the camera.</summary>
    public Vector3 WorldPosition
    {
        get
        {
            if (Parent is null) return localPosition;
            var origin = Parent.WorldPosition;
            var offset = Rotate(new Vector2(localPosition.X, localPosition.Y) * Parent.WorldScale, Parent.WorldRotation);
            return new Vector3(origin.X + offset.X, origin.Y + offset.Y, origin.Z + localPosition.Z);
        }
        set
        {
            if (Parent is null) { localPosition = value; return; }
            var origin = Parent.WorldPosition;
            var scale = Parent.WorldScale;
            var offset = Rotate(new Vector2(value.X - origin.X, value.Y - origin.Y), -Parent.WorldRotation);
            localPosition = new Vector3(
                scale.X == 0f ? 0f : offset.X / scale.X,
                scale.Y == 0f ? 0f : offset.Y / scale.Y,
                value.Z - origin.Z);
        }
    }

    /// <summary>Turns a vector counter-clockwise by the given degrees.</summary>
    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f) return v;
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    /// <summary>Moves this object to the end of its siblings, so it is drawn above them and takes taps first.</summary>
    public void SetAsLastSibling()
    {
        FrontIndex = Runtime.NextFrontIndex();
        if (Parent is null) return;
        var siblings = Parent.children;
        if (siblings[^1] == this) return;
        siblings.Remove(this);
        siblings.Add(this);
        Parent.ChildrenVersion++;
    }

    /// <summary>Puts this object under a parent (or at the root with null), keeping its local position.</summary>
    public void SetParent(SceneObject? parent)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"{Name} cannot be put under its own child");
        var wasActive = ActiveInHierarchy;
        if (Parent is not null) { Parent.children.Remove(this); Parent.ChildrenVersion++; }
        Parent = parent;
        if (parent is not null) { parent.children.Add(this); parent.ChildrenVersion++; }
        var isActive = ActiveInHierarchy;
        if (!wasActive && isActive) Runtime.OnActivated(this);
        else if (wasActive && !isActive) Runtime.OnDeactivated(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        AttachComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T match) return match;
        return null;
    }

    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}");

    public T? GetComponentInParents<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
            if (o.GetComponent<T>() is { } match) return match;
        return null;
    }

    public SceneObject? FindChild(string name)
    {
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Name == name) return children[i];
            if (children[i].FindChild(name) is { } deeper) return deeper;
        }
        return null;
    }

    private void AttachComponent(Component component)
    {
        if (component.HasOwner) throw new InvalidOperationException("component already attached");
        component.Attach(this);
        components.Add(component);
        if (Parent is not null) Parent.ChildrenVersion++;
        Runtime.OnComponentAdded(component);
    }

    internal void DetachFromParentForDestroy()
    {
        if (Parent is not null) { Parent.children.Remove(this); Parent.ChildrenVersion++; }
        Parent = null;
    }

    public override string ToString() => Name;
}
