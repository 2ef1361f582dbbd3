/*
 * Watches the menu background fade by reading the pair of colours that ColorChangeScript picked
 * and comparing it with the clear colour of the frame just drawn. The first two tests tie the
 * colour to the game clock, one at chosen times and one at time zero. The third launches a menu
 * under many seeds to see which pairs the shuffle yields. StepTo moves the clock forward and
 * AssertClose compares the channels.
 */
using BrainGames.Platform.Rendering;
using BrainGames.Shell;
using BrainGames.Tests.PlatformRuntime;

namespace BrainGames.Tests.Shell;

public class BackgroundColourTests
{
    /// <summary>
    /// The last argument is a byte as well, so an alpha of 1 here means 1/255 and not fully opaque.
    /// </summary>
    private static readonly Color[] Set =
    [
        Color.FromBytes(64, 255, 255, 1), Color.FromBytes(255, 105, 180, 1), Color.FromBytes(255, 165, 0, 1),
        Color.FromBytes(127, 255, 0, 1), Color.FromBytes(0, 191, 255, 1), Color.FromBytes(186, 85, 211, 1),
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(17)]
    [InlineData(4242)]
    public void The_background_fades_between_two_different_colours_of_the_set_following_the_game_clock(int seed)
    {
        GameTestHost.ResetProcessValues();
        var host = RuntimeFixture.Host(GameCatalogue.Create(GameTestHost.Adverts),
            new Platform.Hosting.HeadlessOptions { Seed = seed, FrameTime = 0.1f });
        host.Launch(SceneNames.MainMenu);
        var script = host.Component<ColorChangeScript>();

        host.Frame();
        Assert.NotEqual(script.activeColor1, script.activeColor2);
        Assert.Contains(script.activeColor1, Set);
        Assert.Contains(script.activeColor2, Set);

        // One fade takes three seconds: the second colour is reached at 3 s and the first again at
        // 6 s. At 7.5 s the next fade is 1.5 of 3 s along, which is the 0.5 given to Lerp.
        StepTo(host, 3.0);
        AssertClose(script.activeColor2, host.Loop.DrawList.ClearColor);
        StepTo(host, 6.0);
        AssertClose(script.activeColor1, host.Loop.DrawList.ClearColor);
        StepTo(host, 7.5);
        var halfway = Color.Lerp(script.activeColor1, script.activeColor2, 0.5f);
        AssertClose(halfway, host.Loop.DrawList.ClearColor);
        Assert.Equal(1f / 255f, host.Loop.DrawList.ClearColor.A, 5);
    }

    [Fact]
    public void At_game_time_zero_the_background_shown_is_the_first_colour_of_the_pair()
    {
        var host = GameTestHost.Create();
        host.Launch(SceneNames.MainMenu);
        var script = host.Component<ColorChangeScript>();
        Assert.Equal(0.0, host.Clock.Time);

        // A frame of zero length draws without moving the clock, so the colour is seen at exactly
        // time zero.
        host.Loop.RunFrame(0f, default);

        AssertClose(script.activeColor1, host.Loop.DrawList.ClearColor);
        Assert.NotEqual(script.activeColor1, script.activeColor2);
    }

    [Fact]
    public void Every_order_of_the_shuffle_can_happen_so_every_pair_of_the_six_colours_turns_up()
    {
        var pairs = new HashSet<(Color, Color)>();
        for (var seed = 0; seed < 400; seed++)
        {
            var host = GameTestHost.Create(seed: seed);
            host.Launch(SceneNames.MenuDandD);
            host.Frame();
            var script = host.Component<ColorChangeScript>();
            pairs.Add((script.activeColor1, script.activeColor2));
        }

        var seen = pairs.SelectMany(p => new[] { p.Item1, p.Item2 }).ToHashSet();
        Assert.True(seen.SetEquals(Set), $"colours seen: {string.Join(", ", seen)}");
        Assert.All(pairs, p => Assert.NotEqual(p.Item1, p.Item2));
        // Pairs are ordered, so (a, b) and (b, a) count separately: 6 * 5 = 30.
        Assert.Equal(Set.Length * (Set.Length - 1), pairs.Count);
    }

    /// <summary>
    /// Only runs forward, so calls need rising times. The small tolerance stops a sum of 0.1 s
    /// steps that lands just under the target from costing one frame too many.
    /// </summary>
    private static void StepTo(Platform.Hosting.HeadlessHost host, double time)
    {
        while (host.Clock.Time < time - 1e-6) host.Frame();
    }

    private static void AssertClose(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(expected.A, actual.A, 3);
    }
}
