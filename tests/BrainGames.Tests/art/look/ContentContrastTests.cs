using BrainGames.Platform.Effects;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Rendering;
using BrainGames.Shell;
using Xunit.Abstractions;

namespace BrainGames.Tests.Art.Look;

/// <summary>
/// Everything a scene draws straight onto its moving background keeps its outline on every
/// colour the background can reach, sampled along all fifteen pairs of the six colours: the
/// picture's outer rim has a contrast of at least 3:1 with it. Pictures that lie on a plate of
/// their own (a card, a world, a panel) meet that plate, not the background, and are not asked;
/// nor are soft shadows, which have no body. How far each picture's average colour lies from
/// the nearest background (CIEDE2000) is written out beside it, as a figure to watch.
/// </summary>
public class ContentContrastTests(ITestOutputHelper output)
{
    private const double RimContrast = 3.0;
    // A rim may dip for a pixel or two where a tiny detail (a glint, a spark) meets the edge.
    private const double RimShare = 0.9;

    [Fact]
    public void Every_picture_on_the_moving_background_keeps_a_clear_rim_on_every_colour_the_blend_reaches()
    {
        var onBackground = new Dictionary<Sprite, string>(ReferenceEqualityComparer.Instance);
        var host = GameTestHost.Create();
        foreach (var scene in host.Runtime.Catalogue.Names)
        {
            host.Runtime.RequestLoad(scene);
            host.Step(3.0);
            if (host.FindComponent<ColorChangeScript>() is null) continue;
            foreach (var (sprite, where) in PicturesOnTheBackground(host)) onBackground.TryAdd(sprite, $"{scene}/{where}");
        }
        Assert.NotEmpty(onBackground);

        var faults = new List<string>();
        foreach (var (sprite, where) in onBackground)
        {
            var edge = PictureEdge.Of(sprite);
            if (!edge.HasBody) continue;
            var worstRim = 1.0;
            var worstBand = double.MaxValue;
            var worstWhole = double.MaxValue;
            foreach (var background in BlendBackgrounds.All)
            {
                worstRim = Math.Min(worstRim, edge.RimShareStandingOut(background, RimContrast));
                worstBand = Math.Min(worstBand, ColourMeasure.DeltaE2000(edge.BandAverage, background));
                worstWhole = Math.Min(worstWhole, ColourMeasure.DeltaE2000(edge.Average, background));
            }
            var line = $"{where} ({sprite.Name}): rim clear {worstRim:P0}, edge band apart {worstBand:F1}, whole picture apart {worstWhole:F1}";
            output.WriteLine(line);
            if (worstRim < RimShare) faults.Add(line);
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
            if (c.Object?.GetComponent<ParticleEffect>() is { } effect && ReferenceEquals(effect.Sprite, c.Sprite)) continue;
            if (c.Size.X < 8 || c.Size.Y < 8) continue;
            var covered = false;
            for (var j = 0; j < i && !covered; j++)
            {
                var under = drawn[j];
                if (under.Kind == DrawKind.Rectangle && under.Color.A > 0.9f && Contains(under, c.Center)) covered = true;
                if (under.Kind == DrawKind.Sprite && under.Sprite is not null && under.Color.A > 0.9f && Contains(under, c.Center) && SolidAt(under, c.Center)) covered = true;
            }
            if (!covered) yield return (c.Sprite, c.ObjectName);
        }
    }

    private static bool Contains(DrawCommand c, System.Numerics.Vector2 point) =>
        Math.Abs(point.X - c.Center.X) <= c.Size.X / 2 && Math.Abs(point.Y - c.Center.Y) <= c.Size.Y / 2;

    /// <summary>Whether the picture drawn by the command is solid at a screen point (screen y up, pixels top down).</summary>
    private static bool SolidAt(DrawCommand c, System.Numerics.Vector2 point)
    {
        var sprite = c.Sprite!;
        var u = (point.X - (c.Center.X - c.Size.X / 2)) / c.Size.X;
        var v = 1 - (point.Y - (c.Center.Y - c.Size.Y / 2)) / c.Size.Y;
        var x = Math.Clamp((int)(u * sprite.Width), 0, sprite.Width - 1);
        var y = Math.Clamp((int)(v * sprite.Height), 0, sprite.Height - 1);
        return sprite.Pixels[(y * sprite.Width + x) * 4 + 3] > 200;
    }
}
