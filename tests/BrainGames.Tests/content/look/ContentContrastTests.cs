using BrainGames.Platform.Effects;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Rendering;
using BrainGames.Shell;

namespace BrainGames.Tests.Content.Look;

/// <summary>
/// Everything a scene draws straight onto its moving background stays clear on every colour the
/// background can reach: the picture's outer rim has a contrast of at least 3:1 with it, and its
/// average colour differs from it by at least 20 in CIEDE2000. Pictures that lie on a plate of
/// their own (a card, a world, a panel) meet that plate, not the background, and are not asked.
/// </summary>
public class ContentContrastTests
{
    private const double RimContrast = 3.0;
    private const double AverageDifference = 20.0;
    // A rim may dip for a pixel or two where a tiny detail (a glint, a spark) meets the edge.
    private const double RimShare = 0.9;

    [Fact]
    public void Every_picture_on_the_moving_background_stands_out_from_every_colour_the_blend_reaches()
    {
        var onBackground = new Dictionary<Sprite, string>(ReferenceEqualityComparer.Instance);
        var host = GameTestHost.Create();
        foreach (var scene in host.Runtime.Catalogue.Names)
        {
            host.Runtime.RequestLoad(scene);
            host.Step(1.5);
            if (host.FindComponent<ColorChangeScript>() is null) continue;
            foreach (var (sprite, where) in PicturesOnTheBackground(host)) onBackground.TryAdd(sprite, $"{scene}/{where}");
        }
        Assert.NotEmpty(onBackground);

        var faults = new List<string>();
        foreach (var (sprite, where) in onBackground)
        {
            var edge = PictureEdge.Of(sprite.Source == sprite ? sprite : sprite);
            var worstRim = 1.0;
            var worstAverage = double.MaxValue;
            foreach (var background in BlendBackgrounds.All)
            {
                worstRim = Math.Min(worstRim, edge.RimShareStandingOut(background, RimContrast));
                worstAverage = Math.Min(worstAverage, ColourMeasure.DeltaE2000(edge.Average, background));
            }
            if (worstRim < RimShare || worstAverage < AverageDifference)
                faults.Add($"{where} ({sprite.Name}): rim clear {worstRim:P0}, average apart {worstAverage:F1}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The pictures drawn where nothing solid lies under them: no earlier picture that is mostly
    /// opaque covers their middle. Particles are sparks in flight, not content.
    /// </summary>
    private static IEnumerable<(Sprite, string)> PicturesOnTheBackground(HeadlessHost host)
    {
        var drawn = host.Drawn;
        for (var i = 0; i < drawn.Count; i++)
        {
            var c = drawn[i];
            if (c.Kind != DrawKind.Sprite || c.Sprite is null || c.Color.A < 0.5f) continue;
            if (c.Object?.GetComponent<ParticleEffect>() is not null) continue;
            if (c.Size.X < 8 || c.Size.Y < 8) continue;
            var covered = false;
            for (var j = 0; j < i && !covered; j++)
            {
                var under = drawn[j];
                if (under.Kind == DrawKind.Rectangle && under.Color.A > 0.9f && Contains(under, c.Center)) covered = true;
                if (under.Kind == DrawKind.Sprite && under.Sprite is not null && under.Color.A > 0.9f && Contains(under, c.Center) && Solid(under.Sprite)) covered = true;
            }
            if (!covered) yield return (c.Sprite, c.ObjectName);
        }
    }

    private static bool Contains(DrawCommand c, System.Numerics.Vector2 point) =>
        Math.Abs(point.X - c.Center.X) <= c.Size.X / 2 && Math.Abs(point.Y - c.Center.Y) <= c.Size.Y / 2;

    private static readonly Dictionary<Sprite, bool> solid = new(ReferenceEqualityComparer.Instance);

    private static bool Solid(Sprite sprite)
    {
        lock (solid)
        {
            if (solid.TryGetValue(sprite, out var known)) return known;
            var px = sprite.Pixels;
            long alpha = 0;
            for (var i = 3; i < px.Length; i += 4) alpha += px[i];
            return solid[sprite] = alpha > 0.8 * 255 * (px.Length / 4);
        }
    }
}
