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

    public static TheoryData<string, string[]> LowerLayers => new()
    {
        { "Time", [] },
        { "Services", [] },
        { "Files", ["Services"] },
        { "Preferences", ["Files", "Services"] },
        { "Scenes", ["Services", "Time"] },
    };

    [Theory]
    [MemberData(nameof(LowerLayers))]
    public void A_lower_layer_names_only_the_layers_under_it(string layer, string[] under)
    {
        var named = NamespaceReferences.Named(typeof(SceneRuntime).Assembly, Prefix + layer);

        Assert.Empty(named.Except(under.Select(n => Prefix + n)));
    }

    [Fact]
    public void Only_the_hosts_name_the_hosting_layer()
    {
        var assembly = typeof(SceneRuntime).Assembly;
        var namespaces = assembly.GetTypes().Select(t => t.Namespace).OfType<string>().Where(n => n.StartsWith(Prefix, StringComparison.Ordinal)).Distinct();

        var naming = namespaces.Where(n => n != Prefix + "Hosting" && NamespaceReferences.Named(assembly, n).Contains(Prefix + "Hosting"));

        Assert.Empty(naming);
    }
}
