using System.Numerics;

namespace BrainGames.Platform.Scenes;

/// <summary>
/// One object of a scene: a name, a tag, an active flag, a place in the parent tree and the
/// components that give it behaviour. Positions compose through the parent chain with a
/// uniform scale, which is how a canvas turns its units into world units.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private readonly List<SceneObject> children = new();
    private bool activeSelf = true;
    private Vector3 localPosition;
    private float localScale = 1f;

    internal SceneObject(SceneRuntime runtime, string name, long creationIndex)
    {
        Runtime = runtime;
        Name = name;
        CreationIndex = creationIndex;
    }

    public SceneRuntime Runtime { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    internal long CreationIndex { get; }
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

    /// <summary>Uniform scale applied to this object's own size and to everything under it.</summary>
    public float LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    public float WorldScale => Parent is null ? localScale : Parent.WorldScale * localScale;

    public Vector3 WorldPosition
    {
        get => Parent is null ? localPosition : Parent.WorldPosition + localPosition * Parent.WorldScale;
        set => localPosition = Parent is null ? value : (value - Parent.WorldPosition) / Parent.WorldScale;
    }

    /// <summary>Puts this object under a parent (or at the root with null), keeping its local position.</summary>
    public void SetParent(SceneObject? parent)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"{Name} cannot be put under its own child");
        var wasActive = ActiveInHierarchy;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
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
        Runtime.OnComponentAdded(component);
    }

    internal void DetachFromParentForDestroy()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    public override string ToString() => Name;
}
