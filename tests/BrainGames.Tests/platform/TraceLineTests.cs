using System.Numerics;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;

namespace BrainGames.Tests.PlatformRuntime;

public class TraceLineTests
{
    private readonly List<string> log = new();

    private static string[] ButtonLines(HeadlessHost host, string name = "B") =>
        host.Trace.Where(l => l.StartsWith($"button: {name} ", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void The_scene_line_comes_after_the_start_steps_of_that_scene()
    {
        var catalogue = new SceneCatalogue()
            .Add("First", r => r.CreateObject("a").AddComponent(new Probe(log, "a")
            {
                AtStart = p => p.Runtime.Services.DebugLog.Write("first started"),
                EachFrame = p => { if (p.Frames == 2) p.Runtime.RequestLoad("Second"); },
            }))
            .Add("Second", r => r.CreateObject("b").AddComponent(new Probe(log, "b")
            {
                AtLoad = p => p.Runtime.Services.DebugLog.Write("second loaded"),
                AtStart = p => p.Runtime.Services.DebugLog.Write("second started"),
            }));
        var host = RuntimeFixture.Host(catalogue).Launch("First");

        host.Frames(5);

        Assert.Equal(["log: first started", "scene: First", "log: second loaded", "log: second started", "scene: Second"], host.Trace);
    }

    [Theory]
    // window, button place and size in canvas units, expected line in window pixels from the top-left corner
    [InlineData(1920, 1080, 0, 0, 200, 100, "button: B 860 490 200 100")]
    [InlineData(1920, 1080, 300, 200, 200, 100, "button: B 1160 290 200 100")]
    [InlineData(1920, 1080, -860, -490, 200, 100, "button: B 0 980 200 100")]
    [InlineData(960, 540, 300, 200, 200, 100, "button: B 580 145 100 50")]
    [InlineData(2000, 1080, 300, 200, 200, 100, "button: B 1200 290 200 100")]
    [InlineData(1920, 1200, 300, 200, 200, 100, "button: B 1160 350 200 100")]
    [InlineData(1280, 1024, 300, 200, 200, 100, "button: B 773 345 133 67")]
    public void A_button_at_rest_is_traced_once_in_window_pixels_from_the_top_left(int width, int height, float x, float y, float w, float h, string expected)
    {
        var host = RuntimeFixture.Running(r => RuntimeFixture.Button(r, RuntimeFixture.Canvas(r), "B", x, y, w, h),
            new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });

        host.Step(1);
        Assert.Equal([expected], ButtonLines(host));

        host.Step(2);
        Assert.Equal([expected], ButtonLines(host));
    }

    [Fact]
    public void A_button_is_traced_again_when_it_moves_or_the_window_changes_but_not_while_pressed()
    {
        Button? button = null;
        var host = RuntimeFixture.Running(r => button = RuntimeFixture.Button(r, RuntimeFixture.Canvas(r), "B", 300, 200, 200, 100));
        host.Step(1);

        host.PointerDown(host.CenterOf("B"));
        host.Step(1);
        host.PointerUp();
        host.Step(1);
        Assert.Equal(["button: B 1160 290 200 100"], ButtonLines(host));

        button!.Owner.RequireComponent<RectTransform>().AnchoredPosition = new Vector2(-300, -200);
        host.Step(1);
        host.Services.Screen.FitWindow(960, 540);
        host.Step(1);
        host.Services.Screen.FitWindow(960, 540);
        host.Step(1);

        Assert.Equal(["button: B 1160 290 200 100", "button: B 560 690 200 100", "button: B 280 345 100 50"], ButtonLines(host));
    }

    [Fact]
    public void A_moving_button_is_traced_only_where_it_comes_to_rest()
    {
        var host = RuntimeFixture.Running(r =>
        {
            var button = RuntimeFixture.Button(r, RuntimeFixture.Canvas(r), "B", -600, 0, 100, 100);
            button.Owner.AddComponent(new Probe(log, "mover")
            {
                EachFrame = p =>
                {
                    var rect = p.Owner.RequireComponent<RectTransform>();
                    if (rect.AnchoredPosition.X < 600) rect.AnchoredPosition += new Vector2(10, 0);
                },
            });
        });

        host.Step(4);

        Assert.Equal(["button: B 1510 490 100 100"], ButtonLines(host));
    }

    public static TheoryData<string> NotClickable => new() { "not interactable", "inactive", "under a group that lets taps through", "under a group that is not interactable", "shrunk to nothing" };

    [Theory]
    [MemberData(nameof(NotClickable))]
    public void A_button_that_cannot_be_clicked_is_not_traced(string why)
    {
        var host = RuntimeFixture.Running(r =>
        {
            var canvas = RuntimeFixture.Canvas(r);
            var panel = r.CreateObject("Panel", canvas);
            var button = RuntimeFixture.Button(r, panel, "B", 0, 0, 200, 100);
            switch (why)
            {
                case "not interactable": button.Interactable = false; break;
                case "inactive": button.Owner.SetActive(false); break;
                case "under a group that lets taps through": panel.AddComponent(new CanvasGroup { BlocksTaps = false }); break;
                case "under a group that is not interactable": panel.AddComponent(new CanvasGroup { Interactable = false }); break;
                case "shrunk to nothing": button.Owner.LocalScale = Vector2.Zero; break;
            }
        });

        host.Step(1);

        Assert.Empty(ButtonLines(host));
    }
}
