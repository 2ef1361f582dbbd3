using BrainGames.Platform.Scenes;

namespace BrainGames.Tests.PlatformRuntime;

/// <summary>
/// The runtime is built in layers: the clock and the plain services at the bottom, scenes on
/// them, the components' namespaces (input, interface, drawing, sound) on scenes, and the hosts
/// on top. A lower layer that names a higher one ties the two into one knot again.
/// </summary>
public class RuntimeLayerTests
{
    private const string Prefix = "BrainGames.Platform.";

    private static readonly Lazy<Dictionary<string, SortedSet<string>>> graph = new(() =>
    {
        var assembly = typeof(SceneRuntime).Assembly;
        return assembly.GetTypes()
            .Select(t => t.Namespace).OfType<string>().Where(n => n.StartsWith(Prefix, StringComparison.Ordinal)).Distinct()
            .ToDictionary(n => n[Prefix.Length..], n => new SortedSet<string>(NamespaceReferences.Named(assembly, n).Select(m => m[Prefix.Length..])));
    });

    public static TheoryData<string> Layers => new(graph.Value.Keys.Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(Layers))]
    public void No_knot_runs_through_the_layer(string layer)
    {
        var way = WayBack(layer);

        Assert.True(way is null, $"{layer} is tied to itself: {string.Join(" -> ", way ?? [])}");
    }

    [Fact]
    public void Only_the_hosts_name_the_hosting_layer()
    {
        var naming = graph.Value.Where(n => n.Key != "Hosting" && n.Value.Contains("Hosting")).Select(n => n.Key);

        Assert.Empty(naming);
    }

    /// <summary>The shortest way from the namespace through the ones it names back to itself, if there is one.</summary>
    private static List<string>? WayBack(string start)
    {
        var cameFrom = new Dictionary<string, string>();
        var queue = new Queue<string>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            foreach (var next in graph.Value.GetValueOrDefault(at) ?? [])
            {
                if (next == start)
                {
                    var hops = new List<string>();
                    for (var back = at; back != start; back = cameFrom[back]) hops.Add(back);
                    hops.Reverse();
                    return [start, .. hops, start];
                }
                if (next != start && cameFrom.TryAdd(next, at)) queue.Enqueue(next);
            }
        }
        return null;
    }
}
