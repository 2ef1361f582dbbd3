using BrainGames.Platform.Time;

namespace BrainGames.Platform.Scenes;

/// <summary>
/// Behaviour attached to a scene object. The runtime calls the load step when the object's
/// scene is built (or the object first becomes active), the start step once before the first
/// frame step, and the frame step once per frame while the object is active and this is enabled.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");
    internal bool HasOwner => owner is not null;
    public bool Enabled { get; set; } = true;
    internal bool Loaded { get; set; }
    internal bool Started { get; set; }

    public SceneRuntime Runtime => Owner.Runtime;
    public GameClock Clock => Runtime.Clock;

    /// <summary>Whether the frame step runs: enabled, on an active object.</summary>
    public bool IsActiveAndEnabled => Enabled && owner is not null && owner.ActiveInHierarchy;

    internal void Attach(SceneObject target) => owner = target;

    /// <summary>A copy of this component's settings, not yet on any object (used when copying a template).</summary>
    internal Component CloneUnattached()
    {
        var copy = (Component)MemberwiseClone();
        copy.owner = null;
        copy.Loaded = false;
        copy.Started = false;
        copy.OnCopied();
        return copy;
    }

    /// <summary>Lets a copied component take its own copies of lists it must not share with the template.</summary>
    protected virtual void OnCopied() { }

    public virtual void OnLoad() { }
    public virtual void OnStart() { }
    public virtual void OnFrame() { }

    /// <summary>
    /// Starts a timed sequence owned by this component: it runs at once up to its first wait and
    /// ends with the owner object. On an inactive object nothing runs.
    /// </summary>
    public TimedSequence? StartSequence(IEnumerator<Wait> routine) => Runtime.Sequences.Start(this, routine);

    /// <summary>Stops every timed sequence this component started; their <c>finally</c> blocks run.</summary>
    public void StopAllSequences() => Runtime.Sequences.StopStartedBy(this);
}
