using BrainGames.Platform.Rendering;

namespace BrainGames.Platform.Resources;

/// <summary>Sprites filed under resource paths, so content can ask for every sprite under one path.</summary>
public sealed class ResourceStore
{
    private readonly Dictionary<string, List<Sprite>> byPath = new(StringComparer.Ordinal);

    public void Add(string path, Sprite sprite)
    {
        if (!byPath.TryGetValue(path, out var list)) byPath[path] = list = new List<Sprite>();
        list.Add(sprite);
    }

    /// <summary>Every sprite under the path, in the order they were filed; none for an unknown path.</summary>
    public IReadOnlyList<Sprite> LoadAll(string path) =>
        byPath.TryGetValue(path, out var list) ? list : Array.Empty<Sprite>();
}
