using System.Numerics;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Scenes;

namespace BrainGames.Playtest.Monkey;

/// <summary>
/// Something a child has put in its place stays there for good: once seen placed, it must stay
/// placed and never move. Configured per game with what the thing is and how to tell it is placed.
/// </summary>
public sealed class PlacedStaysPutRule : IGameRule
{
    private readonly string what;
    private readonly Func<SceneObject, bool?> placedState;
    private readonly Dictionary<SceneObject, Vector3> placed = new();
    private long scene = -1;

    /// <param name="what">The thing in words, for a fault: "puzzle piece".</param>
    /// <param name="placedState">Whether the object is placed; null when it is not such a thing at all.</param>
    public PlacedStaysPutRule(string what, Func<SceneObject, bool?> placedState)
    {
        this.what = what;
        this.placedState = placedState;
    }

    public string What => what;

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
            if (o.IsDestroyed || placedState(o) is not { } isPlaced) continue;
            if (placed.TryGetValue(o, out var at))
            {
                if (!isPlaced) return $"placed {what} \"{o.Name}\" came back";
                if (Vector3.Distance(at, o.WorldPosition) > 1e-4f) return $"placed {what} \"{o.Name}\" moved from {at} to {o.WorldPosition}";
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
