namespace BrainGames.Platform.Scenes;

/// <summary>
/// The enabled components of active objects, in creation order: the one walk behind frame
/// steps and animation. Objects created during the walk wait for the next one, and an object
/// switched off part way through is left at once. A struct, so walking allocates nothing.
/// </summary>
internal struct ActiveComponentWalk
{
    private readonly IReadOnlyList<SceneObject> objects;
    private readonly int count;
    private int objectIndex;
    private int componentIndex;

    public ActiveComponentWalk(IReadOnlyList<SceneObject> objects)
    {
        this.objects = objects;
        count = objects.Count;
        objectIndex = 0;
        componentIndex = -1;
        Current = null!;
    }

    public Component Current { get; private set; }

    public readonly ActiveComponentWalk GetEnumerator() => this;

    public bool MoveNext()
    {
        for (; objectIndex < count; objectIndex++, componentIndex = -1)
        {
            var o = objects[objectIndex];
            if (!o.ActiveInHierarchy) continue;
            var components = o.Components;
            while (++componentIndex < components.Count)
            {
                if (!components[componentIndex].Enabled) continue;
                Current = components[componentIndex];
                return true;
            }
        }
        return false;
    }
}
