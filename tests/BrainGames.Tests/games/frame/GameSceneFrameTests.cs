/*
 * Builds the shared game frame in a scene of its own and checks its parts, its celebration, its
 * fireworks and its buttons. The fixture adds that scene to the normal catalogue, launches it, and
 * keeps both the built frame and a list of pressed buttons for the tests to read. Having the real
 * catalogue behind it lets the transition test leave for an actual menu. Celebration and fireworks
 * are started directly on their players, since no game is there to be won.
 */
using System.Numerics;
using BrainGames.Art;
using BrainGames.Games.Frame;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Audio;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Shell;
using BrainGames.Tests.PlatformRuntime;

namespace BrainGames.Tests.Games.Frame;

/// <summary>
/// The frame every game scene is built in, on a small scene that holds nothing else, so a fault
/// shows here before any game is built on it.
/// </summary>
public class GameSceneFrameTests
{
    private const string FixtureScene = "Frame fixture";

    private sealed class Fixture
    {
        public readonly HeadlessHost Host;
        public readonly List<string> Pressed = new();
        /// <summary>
        /// Filled in by Build, which runs during the launch, so it must not be read before Launch
        /// has been called.
        /// </summary>
        public GameSceneFrame Frame = null!;

        public Fixture()
        {
            // Process-wide values outlive a host, so they are reset before the scene is created to
            // keep earlier tests from reaching into this one.
            GameTestHost.ResetProcessValues();
            var catalogue = GameCatalogue.Create(GameTestHost.Adverts).Add(FixtureScene, Build);
            Host = PlatformRuntime.RuntimeFixture.Host(catalogue);
            Host.Launch(FixtureScene);
            // Gives the scene a second to settle before a test looks at it or taps.
            Host.Step(1.0);
        }

        /// <summary>
        /// The scene's builder in the catalogue. Each button writes its own name to Pressed, which
        /// turns the taps into a list whose order can be checked.
        /// </summary>
        private void Build(SceneRuntime runtime)
        {
            Frame = GameSceneFrame.Build(new SceneParts(runtime));
            Frame.Back.AddListener(() => Pressed.Add("Back"));
            foreach (var (name, picture) in new[] { ("Home", GameArt.HomeButton), ("Replay", GameArt.ReplayButton), ("Next", GameArt.NextButton) })
                Frame.AddButton(name, picture).AddListener(() => Pressed.Add(name));
        }

        public void Celebrate() => Frame.Canvas.RequireComponent<AnimationPlayer>().Play();
    }

    [Fact]
    public void The_frame_holds_the_camera_the_game_canvas_the_four_sounds_and_the_transition()
    {
        var fixture = new Fixture();
        var host = fixture.Host;

        Assert.Same(fixture.Frame.Camera, host.Require(SceneParts.CameraName).GetComponent<Camera>());
        Assert.Same(fixture.Frame.GameCanvas, host.Require(GameSceneFrame.GameCanvasName));
        var sounds = new[] { fixture.Frame.ClickSound, fixture.Frame.GreatSound, fixture.Frame.WrongSound, fixture.Frame.CorrectSound }
            .Select(o => (o.Name, o.RequireComponent<AudioSource>().Clip!.Name));
        // Compares object and clip names as pairs, so two swapped clips fail even though all four
        // are present.
        Assert.Equal([("clickSound", "click"), ("greatSound", "fanfare"), ("wrongSound", "wrong"), ("correctSound", "correct")], sounds);

        // Going to a real menu shows that the transition works from this frame and not only that
        // its parts exist.
        fixture.Frame.LevelLoader.SelectLevel(SceneNames.MenuMemory);
        host.StepUntilScene(SceneNames.MenuMemory, 3);
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void The_celebration_pops_the_badge_and_the_mascot_in_and_leaves_them_shown()
    {
        var fixture = new Fixture();
        var host = fixture.Host;
        var player = fixture.Frame.Canvas.RequireComponent<AnimationPlayer>();
        Assert.Equal(GameSceneFrame.CelebrationCanvasName, fixture.Frame.Canvas.Name);
        Assert.Equal(GameSceneFrame.CelebrationClipName, player.DefaultClip!.Name);
        Assert.InRange(player.DefaultClipLength, 2f, 3f);
        Assert.False(host.IsShown(GameSceneFrame.BadgeName));
        Assert.False(host.IsShown(GameSceneFrame.MascotName));

        fixture.Celebrate();
        // 0.2 seconds is early in a clip of two to three seconds, so the badge is caught while
        // still growing.
        host.Step(0.2);
        Assert.True(host.IsShown(GameSceneFrame.BadgeName));
        var early = DrawnSize(host, GameSceneFrame.BadgeName);
        // Together with the 0.2 seconds before, this runs past the end of the clip, so the size
        // read next is the resting one.
        host.Step(player.DefaultClipLength);
        Assert.False(player.IsPlaying);
        var rest = DrawnSize(host, GameSceneFrame.BadgeName);
        Assert.True(early.X < rest.X, $"the badge does not grow as it pops in ({early} then {rest})");
        Assert.True(rest.X > DrawnSize(host, GameSceneFrame.MascotName).X, "the badge is the biggest thing of the celebration");

        host.Step(5.0);
        Assert.True(host.IsShown(GameSceneFrame.BadgeName));
        Assert.True(host.IsShown(GameSceneFrame.MascotName));
        // The size must be exactly the same five seconds later: the badge rests once the clip is
        // over.
        Assert.Equal(rest, DrawnSize(host, GameSceneFrame.BadgeName));
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void The_fireworks_burst_and_then_child_bursts_follow_one_after_another_in_other_colours_and_places()
    {
        var fixture = new Fixture();
        var host = fixture.Host;
        var firstSeen = new Dictionary<string, int>();
        var colours = new Dictionary<string, HashSet<Color>>();
        var places = new Dictionary<string, Vector2>();

        fixture.Frame.Fireworks.RequireComponent<Platform.Effects.ParticleEffect>().Play(withChildren: true);
        for (var frame = 0; frame < 200; frame++)
        {
            host.Frame();
            foreach (var command in host.Drawn)
            {
                // The child bursts carry the main burst's name as a prefix, so this keeps them all
                // and drops the rest of the scene.
                if (!command.ObjectName.StartsWith(GameSceneFrame.FireworksName, StringComparison.Ordinal)) continue;
                // TryAdd succeeds only on the first sighting, so the place belongs to the same
                // frame as the recorded start.
                if (firstSeen.TryAdd(command.ObjectName, frame)) places[command.ObjectName] = command.Center;
                if (!colours.TryGetValue(command.ObjectName, out var set)) colours[command.ObjectName] = set = new HashSet<Color>();
                // Alpha is set to 1 so that a fading particle does not count as a new colour at
                // each step.
                set.Add(command.Color.WithAlpha(1f));
            }
        }

        // A main burst that was never drawn gives -1, which lies outside the range and fails as
        // well.
        Assert.InRange(firstSeen.GetValueOrDefault(GameSceneFrame.FireworksName, -1), 0, 2);
        // Sorted by first appearance, so each burst can be compared with the one before it; the
        // first is compared with the main burst.
        var children = firstSeen.Keys.Where(n => n != GameSceneFrame.FireworksName).OrderBy(n => firstSeen[n]).ToList();
        Assert.True(children.Count >= 3, $"only {children.Count} child bursts were drawn");
        for (var i = 0; i < children.Count; i++)
        {
            var previous = i == 0 ? GameSceneFrame.FireworksName : children[i - 1];
            Assert.True(firstSeen[children[i]] > firstSeen[previous], $"{children[i]} does not follow {previous}");
            // One colour that the main burst lacks is enough; shared colours are allowed.
            Assert.False(colours[children[i]].IsSubsetOf(colours[GameSceneFrame.FireworksName]), $"{children[i]} has the main burst's colours");
            foreach (var other in firstSeen.Keys.Where(n => n != children[i]))
                Assert.True(Vector2.Distance(places[children[i]], places[other]) > 100f, $"{children[i]} bursts where {other} does");
        }
    }

    [Fact]
    public void Back_sits_top_left_the_scenes_buttons_top_right_and_all_take_taps_while_the_celebration_plays()
    {
        var fixture = new Fixture();
        var host = fixture.Host;
        var scale = host.Services.Screen.CanvasScaleFactor;
        var view = new Vector2(host.Services.Screen.ViewWidth, host.Services.Screen.ViewHeight);
        string[] buttons = ["Back", "Home", "Replay", "Next"];

        foreach (var name in buttons)
        {
            // Sizes are in canvas units, while the centres below are compared with the view in
            // screen pixels.
            var size = host.SizeOf(name) / scale;
            Assert.True(size.X >= 160 && size.Y >= 160, $"{name} is {size}");
            Assert.True(host.CenterOf(name).Y > view.Y * 0.75f, $"{name} is not along the top");
            foreach (var other in buttons.Where(o => o != name))
            {
                // The gap on each axis is the distance between centres less half of both sizes.
                // Two buttons 200 wide with centres 260 apart have 260 - 200 = 60 between them.
                // Forty on one axis is enough, since buttons in a row have a negative gap on the
                // other.
                var gap = Vector2.Abs(host.CenterOf(name) - host.CenterOf(other)) / scale - (size + host.SizeOf(other) / scale) / 2;
                Assert.True(gap.X >= 40 || gap.Y >= 40, $"{name} and {other} are too close");
            }
        }
        Assert.True(host.CenterOf("Back").X < view.X * 0.2f);
        // The buttons line up from the right edge in the order they were added, so Home is
        // outermost and Next innermost.
        Assert.True(host.CenterOf("Home").X > host.CenterOf("Replay").X && host.CenterOf("Replay").X > host.CenterOf("Next").X);
        Assert.True(host.CenterOf("Next").X > view.X * 0.5f);

        fixture.Celebrate();
        fixture.Frame.Fireworks.RequireComponent<Platform.Effects.ParticleEffect>().Play();
        foreach (var name in buttons)
        {
            // The four waits add up to 1.2 seconds, less than the shortest clip length the
            // celebration test accepts, so they do not outlast the celebration by themselves.
            host.Step(0.3);
            host.Tap(name);
        }
        // Compares the whole list, so a missed, doubled or misdirected tap fails, not only a wrong
        // order.
        Assert.Equal(buttons, fixture.Pressed);
    }

    private static Vector2 DrawnSize(HeadlessHost host, string name)
    {
        foreach (var command in host.Drawn)
            if (command.ObjectName == name) return command.Size;
        // Throws when nothing was drawn, because a size of zero could pass the comparisons that
        // expect a smaller size.
        throw new InvalidOperationException($"{name} was not drawn");
    }
}
