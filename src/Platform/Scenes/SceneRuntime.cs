using System.Numerics;
using BrainGames.Platform.Services;
using BrainGames.Platform.Time;

namespace BrainGames.Platform.Scenes;

/// <summary>
/// Holds the loaded scene: its objects in creation order, the objects kept across loads, the
/// pending scene load and the lifecycle of every component (load, start, frame steps).
/// </summary>
public sealed class SceneRuntime
{
    private readonly List<SceneObject> objects = new();
    private readonly List<Component> pendingStarts = new();
    private readonly List<Component> buildComponents = new();
    private readonly HashSet<string> reportedUnknownScenes = new(StringComparer.Ordinal);
    private readonly SceneCatalogue catalogue;
    private readonly IPointerTracking pointer;
    private readonly ServiceSet services;
    private long nextCreationIndex;
    private bool building;
    private string? requestedScene;

    public SceneRuntime(SceneCatalogue catalogue, GameClock clock, TraceLog trace, ProblemReporter problems, IPointerTracking pointer, ServiceSet services)
    {
        this.catalogue = catalogue;
        this.pointer = pointer;
        this.services = services;
        Clock = clock;
        Trace = trace;
        Problems = problems;
        Sequences = new SequenceScheduler(clock, problems);
    }

    public GameClock Clock { get; }
    public TraceLog Trace { get; }
    /// <summary>Where a fault the game survives is told, in one line.</summary>
    public ProblemReporter Problems { get; }
    public SequenceScheduler Sequences { get; }
    public SceneCatalogue Catalogue => catalogue;
    public string CurrentScene { get; private set; } = "";
    public int LoadCount { get; private set; }

    /// <summary>One of the host's services, by the type it is offered as (see <see cref="ServiceSet"/>).</summary>
    public T Service<T>() where T : class => services.Get<T>();

    /// <summary>Every live object, in creation order (destroyed ones are swept at the end of a frame).</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    // ----- operations -----

    internal long NextFrontIndex() => nextCreationIndex++;

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var created = new SceneObject(this, name, nextCreationIndex++);
        objects.Add(created);
        if (parent is not null) created.SetParent(parent);
        return created;
    }

    /// <summary>
    /// Asks for a scene to replace the current one; the load happens at the end of this frame.
    /// A later request in the same frame wins.
    /// </summary>
    public void RequestLoad(string sceneName) => requestedScene = sceneName;

    /// <summary>The scene asked for during this frame and not yet loaded, if any.</summary>
    public string? PendingLoad => requestedScene;

    /// <summary>
    /// Tells that this scene is about to make way for another (a transition has begun covering
    /// the screen), so that a window can make the coming scene's pictures ready meanwhile.
    /// </summary>
    public void ForeseeLoad(string sceneName) => ForeseenScene = sceneName;

    /// <summary>The scene last foreseen and not loaded since, if any.</summary>
    public string? ForeseenScene { get; private set; }

    /// <summary>
    /// Copies a template object with its children and components into a whole, independent
    /// object: fields of the copied components that point at objects or components inside the
    /// template point at their copies instead, and the load steps run once the whole copy exists.
    /// Code captured in delegates (a button's listeners, a clip bound to fixed objects) cannot be
    /// redirected: add listeners to the copy, and give templates clips that act on their player.
    /// </summary>
    public SceneObject Copy(SceneObject template, SceneObject? parent = null)
    {
        var wasBuilding = building;
        var firstNew = buildComponents.Count;
        var originals = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        SceneObject copy;
        building = true;
        try
        {
            copy = CopyTree(template, parent ?? template.Parent, originals);
        }
        finally
        {
            building = wasBuilding;
        }
        TemplateReferences.PointAtCopies(buildComponents, firstNew, originals);
        // During a scene build the copy loads and starts with the rest of the scene.
        if (wasBuilding) return copy;

        var made = buildComponents.GetRange(firstNew, buildComponents.Count - firstNew);
        buildComponents.RemoveRange(firstNew, made.Count);
        foreach (var c in made)
        {
            if (!c.Loaded && !c.Owner.IsDestroyed && c.Owner.ActiveInHierarchy) { c.Loaded = true; Guard(c, static x => x.OnLoad()); }
            pendingStarts.Add(c);
        }
        return copy;
    }

    public void Destroy(SceneObject target)
    {
        if (target.IsDestroyed) return;
        var wasActive = target.ActiveInHierarchy;
        MarkDestroyed(target);
        target.DetachFromParentForDestroy();
        if (wasActive) pointer.ObjectGone(target);
    }

    public void KeepAcrossLoads(SceneObject target)
    {
        if (target.Parent is not null) target.SetParent(null);
        target.KeptAcrossLoads = true;
    }

    /// <summary>The first active object with this tag, in creation order.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        for (var i = 0; i < objects.Count; i++)
            if (objects[i].Tag == tag && objects[i].ActiveInHierarchy) return objects[i];
        return null;
    }

    /// <summary>Fills the list with the active objects of this tag, in creation order.</summary>
    public void FindAllWithTag(string tag, List<SceneObject> into)
    {
        into.Clear();
        for (var i = 0; i < objects.Count; i++)
            if (objects[i].Tag == tag && objects[i].ActiveInHierarchy) into.Add(objects[i]);
    }

    /// <summary>The first active object of this name.</summary>
    public SceneObject? Find(string name)
    {
        for (var i = 0; i < objects.Count; i++)
            if (objects[i].Name == name && objects[i].ActiveInHierarchy) return objects[i];
        return null;
    }

    /// <summary>The first live object of this name, active or not.</summary>
    public SceneObject? FindAny(string name)
    {
        for (var i = 0; i < objects.Count; i++)
            if (objects[i].Name == name && !objects[i].IsDestroyed) return objects[i];
        return null;
    }

    /// <summary>Every object a tap at this screen point would reach, topmost first, as last drawn.</summary>
    public List<SceneObject> HitTestAll(Vector2 screen)
    {
        var found = new List<SceneObject>();
        pointer.HitTestAll(screen, found);
        return found;
    }

    /// <summary>Fills the list with every object a tap at this screen point would reach, topmost first (allocates nothing).</summary>
    public void HitTestAll(Vector2 screen, List<SceneObject> into) => pointer.HitTestAll(screen, into);

    public T? FindComponent<T>() where T : class
    {
        for (var i = 0; i < objects.Count; i++)
            if (!objects[i].IsDestroyed && objects[i].GetComponent<T>() is { } match) return match;
        return null;
    }

    // ----- frame steps, called by the frame loop -----

    internal void RunStartSteps()
    {
        if (pendingStarts.Count == 0) return;
        var count = pendingStarts.Count;
        for (var i = 0; i < count; i++)
        {
            var c = pendingStarts[i];
            if (c.Started || !c.HasOwner || c.Owner.IsDestroyed) continue;
            if (!c.Owner.ActiveInHierarchy) continue;
            c.Started = true;
            Guard(c, static x => x.OnStart());
        }
        pendingStarts.RemoveAll(static c => c.Started || !c.HasOwner || c.Owner.IsDestroyed);
    }

    internal ActiveComponentWalk ActiveComponents() => new(objects);

    internal void RunFrameSteps()
    {
        foreach (var c in ActiveComponents())
            if (c.Started) Guard(c, static x => x.OnFrame());
    }

    /// <summary>Performs a requested load; returns whether a new scene was built.</summary>
    internal bool PerformRequestedLoad()
    {
        if (requestedScene is null) return false;
        var name = requestedScene;
        requestedScene = null;
        ForeseenScene = null;
        return Load(name);
    }

    internal void Sweep() => objects.RemoveAll(static o => o.IsDestroyed);

    /// <summary>Builds a scene at once, replacing the current one (used for the first scene).</summary>
    internal bool Load(string name)
    {
        if (!catalogue.TryGet(name, out var build))
        {
            if (reportedUnknownScenes.Add(name))
                Problems.Report($"no scene named \"{name}\" in this build; staying in \"{CurrentScene}\"");
            return false;
        }

        var firstNew = objects.Count;
        building = true;
        buildComponents.Clear();
        try
        {
            build(this);
        }
        catch (Exception e)
        {
            building = false;
            Problems.Report($"scene \"{name}\" could not be built ({e.GetType().Name}: {e.Message}); staying in \"{CurrentScene}\"");
            for (var i = firstNew; i < objects.Count; i++) MarkDestroyed(objects[i]);
            Sweep();
            buildComponents.Clear();
            return false;
        }
        building = false;

        for (var i = 0; i < firstNew; i++)
        {
            var o = objects[i];
            if (!o.KeptAcrossLoads && o.Parent is null && !o.IsDestroyed) Destroy(o);
        }
        Sweep();
        CurrentScene = name;
        LoadCount++;
        pointer.SceneReplaced();

        var built = buildComponents.ToArray();
        buildComponents.Clear();
        foreach (var c in built)
            if (!c.Loaded && c.Owner.ActiveInHierarchy) { c.Loaded = true; Guard(c, static x => x.OnLoad()); }
        foreach (var c in built)
            if (!c.Started && c.Loaded && !c.Owner.IsDestroyed && c.Owner.ActiveInHierarchy) { c.Started = true; Guard(c, static x => x.OnStart()); }
        foreach (var c in built)
            if (!c.Started) pendingStarts.Add(c);
        Trace.Scene(name);
        return true;
    }

    // ----- notifications from scene objects -----

    internal void OnComponentAdded(Component component)
    {
        if (building) { buildComponents.Add(component); return; }
        if (component.Owner.ActiveInHierarchy)
        {
            component.Loaded = true;
            Guard(component, static x => x.OnLoad());
        }
        pendingStarts.Add(component);
    }

    internal void OnActivated(SceneObject target)
    {
        if (building) return;
        LoadSubtree(target);
    }

    internal void OnDeactivated(SceneObject target)
    {
        Sequences.StopOwnedBy(target);
        pointer.ObjectGone(target);
        for (var i = 0; i < target.Children.Count; i++) OnDeactivated(target.Children[i]);
    }

    // ----- helpers -----

    private void LoadSubtree(SceneObject target)
    {
        if (!target.ActiveSelf) return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.Loaded) continue;
            c.Loaded = true;
            Guard(c, static x => x.OnLoad());
            if (!c.Started) pendingStarts.Add(c);
        }
        for (var i = 0; i < target.Children.Count; i++) LoadSubtree(target.Children[i]);
    }

    private void MarkDestroyed(SceneObject target)
    {
        if (target.IsDestroyed) return;
        target.IsDestroyed = true;
        Sequences.StopOwnedBy(target);
        for (var i = 0; i < target.Children.Count; i++) MarkDestroyed(target.Children[i]);
    }

    private SceneObject CopyTree(SceneObject template, SceneObject? parent, Dictionary<object, object> originals)
    {
        var copy = CreateObject(template.Name, null);
        originals[template] = copy;
        copy.Tag = template.Tag;
        copy.LocalPosition = template.LocalPosition;
        copy.LocalScale = template.LocalScale;
        copy.LocalRotation = template.LocalRotation;
        if (!template.ActiveSelf) copy.SetActive(false);
        if (parent is not null) copy.SetParent(parent);
        foreach (var c in template.Components)
        {
            var component = c.CloneUnattached();
            originals[c] = component;
            copy.AddComponent(component);
        }
        foreach (var child in template.Children) CopyTree(child, copy, originals);
        return copy;
    }

    private void Guard(Component c, Action<Component> step)
    {
        try
        {
            step(c);
        }
        catch (Exception e)
        {
            ReportFailure(c, e);
        }
    }

    /// <summary>One line for a component step that threw; the frame goes on without it.</summary>
    internal void ReportFailure(Component c, Exception e) =>
        Problems.Report($"{c.GetType().Name} on \"{(c.HasOwner ? c.Owner.Name : "?")}\" failed: {e.GetType().Name}: {e.Message}");
}
