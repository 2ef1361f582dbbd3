/*
 * Remembers where each drag-and-drop item stood when a check first saw it placed, and reports one
 * that later stops counting as placed or moves, until the scene load count changes or the rule is
 * reset.
 */
using System.Numerics;
using BrainGames.Games.DragAndDrop;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;

namespace BrainGames.Monkey;

/// <summary>A placed drag-and-drop item never returns: it stays clear, still and deaf to touches where it was let go.</summary>
public sealed class DragDropRule : IGameRule
{
    private readonly Dictionary<SceneObject, Vector3> placed = new();
    private long scene = -1;

    public string? Check(HeadlessHost host)
    {
        if (host.Runtime.LoadCount != scene)
        {
            scene = host.Runtime.LoadCount;
            placed.Clear();
        }
        var objects = host.Runtime.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed || o.GetComponent<DragDrop>() is not { } item) continue;
            // Both signs are needed: a disabled item whose image is still visible, or that has no
            // image, does not count as placed.
            var isPlaced = !item.Enabled && o.GetComponent<Image>() is { } image && image.Color.A <= 0f;
            if (placed.TryGetValue(o, out var at))
            {
                if (!isPlaced) return $"placed item \"{o.Name}\" came back";
                // The stored position is never refreshed, so slow drift adds up: two steps of
                // 0.00006 the same way make 0.00012 and break the rule.
                if (Vector3.Distance(at, o.WorldPosition) > 1e-4f) return $"placed item \"{o.Name}\" moved from {at} to {o.WorldPosition}";
            }
            else if (isPlaced)
            {
                placed[o] = o.WorldPosition;
            }
        }
        return null;
    }

    public void Reset()
    {
        placed.Clear();
        scene = -1;
    }
}
