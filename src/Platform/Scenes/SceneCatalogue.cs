namespace BrainGames.Platform.Scenes;

/// <summary>The scenes a runtime can load, each a builder that creates the scene's objects by name.</summary>
public sealed class SceneCatalogue
{
    private readonly Dictionary<string, Action<SceneRuntime>> builders = new(StringComparer.Ordinal);
    private readonly List<string> names = new();

    public IReadOnlyList<string> Names => names;

    public SceneCatalogue Add(string name, Action<SceneRuntime> build)
    {
        if (!builders.TryAdd(name, build)) throw new ArgumentException($"scene {name} is listed twice");
        names.Add(name);
        return this;
    }

    public bool Contains(string name) => builders.ContainsKey(name);

    public bool TryGet(string name, out Action<SceneRuntime> build) => builders.TryGetValue(name, out build!);
}
