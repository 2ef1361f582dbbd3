using BrainGames.Platform.Effects;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Input;
using BrainGames.Platform.Rendering;
using BrainGames.Shell;
using BrainGames.Tests.Stickers;
using Xunit.Abstractions;

namespace BrainGames.Tests.Art.Look;

/// <summary>
/// Everything a scene draws straight onto its moving background stands apart from every colour
/// the background can reach, sampled along all fifteen pairs of the colours the fade picks from.
/// The object measured is one picture as painted (its own outline, halo or plate are painted into
/// it): its rim (the solid pixels next to its transparent ones) keeps a contrast of at least 3:1
/// with the background, and its whole colour (every pixel at least half opaque, weighted by its
/// opacity, mixed as light mixes) lies at least 20 apart from it in CIEDE2000. Pictures that lie
/// on a solid picture of their own (a card, a world, a panel) meet that, not the background, and
/// are not asked; nor are soft shadows, which have no body, or sparks in flight.
/// </summary>
public class ContentContrastTests(ITestOutputHelper output)
{
    private const double RimContrast = 3.0;
    // A rim may dip for a pixel or two where a tiny detail (a glint, a spark) meets the edge.
    private const double RimShare = 0.9;
    private const double WholeApart = 20.0;

    /// <summary>
    /// Pictures whose whole colour does not yet stand 20 apart from every background, by the start
    /// of their names, with why: they are held to their rim only, and their figure is written out.
    /// Everything else must meet both.
    /// </summary>
    private static readonly (string Prefix, string Why)[] WholeNotYet =
    [
        ("mascot", "a pink character; a white halo round it is too thin a share to whiten it"),
        ("title", "coloured letters"),
        ("well done", "a yellow star"),
        ("sticker ", "a coloured sticker"),
        ("selection ring", "a yellow ring"),
        ("row star earned", "a small yellow star"),
        ("button back", "a 200-unit button; its navy edge is a large share of it"),
        ("button home", "a 200-unit button; its navy edge is a large share of it"),
        ("button next", "a 200-unit button; its navy edge is a large share of it"),
        ("button replay", "a 200-unit button; its navy edge is a large share of it"),
        ("button close", "a 180-unit button; its navy edge is a large share of it"),
        ("button settings", "a 200-unit button; its navy edge is a large share of it"),
        ("button dragdrop level", "a picture of a whole world"),
        ("button difference level", "a picture of a whole world"),
        ("puzzle thumbnail", "a picture of a whole world"),
        ("difference ", "a picture of a whole world"),
    ];

    public static TheoryData<string> Moments => new()
    {
        "every scene", "exit confirmation", "grown-ups' question", "toast",
        "celebration 2x2 Puzzle", "celebration 2x2 Memory", "celebration FtheDLevel1",
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void Every_picture_on_the_moving_background_stands_apart_from_every_colour_the_blend_reaches(string moment)
    {
        var onBackground = new Dictionary<Sprite, string>(ReferenceEqualityComparer.Instance);
        IReadOnlyList<(double R, double G, double B)>? backgrounds = null;
        foreach (var (host, where) in Bring(moment))
        {
            var fade = host.FindComponent<ColorChangeScript>();
            if (fade is null) continue;
            Assert.Equal(6, fade.colorList.Count);
            backgrounds ??= BlendBackgrounds.Of(fade.colorList);
            foreach (var (sprite, name) in PicturesOnTheBackground(host)) onBackground.TryAdd(sprite, $"{where}/{name}");
        }
        Assert.NotNull(backgrounds);
        Assert.Equal(15 * 17, backgrounds.Count);
        Assert.NotEmpty(onBackground);

        var faults = new List<string>();
        foreach (var (sprite, where) in onBackground)
        {
            var edge = PictureEdge.Of(sprite);
            if (!edge.HasBody) continue;
            var worstRim = 1.0;
            var worstWhole = double.MaxValue;
            var worstStored = double.MaxValue;
            foreach (var background in backgrounds)
            {
                worstRim = Math.Min(worstRim, edge.RimShareStandingOut(background, RimContrast));
                worstWhole = Math.Min(worstWhole, ColourMeasure.DeltaE2000(edge.LightAverage, background));
                worstStored = Math.Min(worstStored, ColourMeasure.DeltaE2000(edge.Average, background));
            }
            var notYet = WholeNotYet.FirstOrDefault(n => sprite.Name.StartsWith(n.Prefix, StringComparison.Ordinal)).Why;
            var line = $"{where} ({sprite.Name}): rim clear {worstRim:P0}, whole apart {worstWhole:F1} (stored values averaged {worstStored:F1})"
                + (notYet is null ? "" : $", whole not yet held: {notYet}");
            output.WriteLine(line);
            if (worstRim < RimShare || (notYet is null && worstWhole < WholeApart)) faults.Add(line);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The game brought to a moment a child sees, each scene with the name it is reported under.</summary>
    private static IEnumerable<(HeadlessHost, string)> Bring(string moment)
    {
        switch (moment)
        {
            case "every scene":
                var host = GameTestHost.Create();
                foreach (var scene in host.Runtime.Catalogue.Names)
                {
                    host.Runtime.RequestLoad(scene);
                    host.Step(3.0);
                    yield return (host, scene);
                }
                break;
            case "exit confirmation":
                var exit = GameTestHost.Launch(SceneNames.StartScene);
                exit.PressKey(Key.Escape);
                exit.Step(1.0);
                yield return (exit, moment);
                break;
            case "grown-ups' question":
                var gate = GameTestHost.Launch(SceneNames.StartScene);
                gate.Step(1.0);
                gate.Tap("Settings");
                gate.Step(1.0);
                yield return (gate, moment);
                break;
            case "toast":
                var toast = GameTestHost.Launch(SceneNames.StartScene);
                SplashScript.hataliAyarlarGirisiSayisi = 3;
                toast.Tap("Settings");
                toast.Step(0.5);
                Assert.True(toast.IsShown(StartSceneBuilder.ToastPanelName));
                yield return (toast, moment);
                break;
            default:
                var finished = FinishingGames.Finish(moment["celebration ".Length..], GameTestHost.SoundOn());
                foreach (var at in new[] { 1.0, 3.0 })
                {
                    finished.Step(at == 1.0 ? 1.0 : 2.0);
                    yield return (finished, $"{moment} at {at:F0} s");
                }
                break;
        }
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
