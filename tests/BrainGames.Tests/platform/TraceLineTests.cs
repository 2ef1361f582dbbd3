/*
 * Checks the lines a headless host writes to its Trace about scenes, buttons, clips, label texts,
 * draggables and drop targets. The tests build small scenes through RuntimeFixture or a
 * SceneCatalogue, advance the host and compare whole lines, so the number of lines and the
 * rounding matter as much as the content. Place lines give left, top, width and height in window
 * pixels, while UI boxes are set by their centre in canvas units, with y going up from the middle.
 * Time has to pass before a place line is expected, since places are traced at rest.
 */
using System.Numerics;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.Services;
using BrainGames.Platform.UI;

namespace BrainGames.Tests.PlatformRuntime;

public class TraceLineTests
{
    /// <summary>
    /// Handed to the probes, which need a list; the assertions read host.Trace instead.
    /// </summary>
    private readonly List<string> log = new();

    /// <summary>
    /// The space after the name keeps out a longer name with the same beginning, such as "B2".
    /// </summary>
    private static string[] ButtonLines(HeadlessHost host, string name = "B") =>
        host.Trace.Where(l => l.StartsWith($"button: {name} ", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void The_scene_line_comes_after_the_start_steps_of_that_scene()
    {
        // Second writes both at load and at start, so the trace shows that its scene line waits
        // for both. First asks for Second only in the frame where its count is 2, so the request
        // is made once.
        var catalogue = new SceneCatalogue()
            .Add("First", r => r.CreateObject("a").AddComponent(new Probe(log, "a")
            {
                AtStart = p => p.Runtime.Service<IDebugLog>().Write("first started"),
                EachFrame = p => { if (p.Frames == 2) p.Runtime.RequestLoad("Second"); },
            }))
            .Add("Second", r => r.CreateObject("b").AddComponent(new Probe(log, "b")
            {
                AtLoad = p => p.Runtime.Service<IDebugLog>().Write("second loaded"),
                AtStart = p => p.Runtime.Service<IDebugLog>().Write("second started"),
            }));
        var host = RuntimeFixture.Host(catalogue).Launch("First");

        host.Frames(5);

        Assert.Equal(["log: first started", "scene: First", "log: second loaded", "log: second started", "scene: Second"], host.Trace);
    }

    /// <summary>
    /// The canvas scale is the smaller of width/1920 and height/1080. At 1280 by 1024 it is 2/3, so
    /// left is 640 + 200 - 66.7 = 773, top is 512 - 133.3 - 33.3 = 345, and the size is 133 by 67.
    /// At 2000 by 1080 the scale stays 1 and only the middle moves, to 1000, which gives 1200.
    /// </summary>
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

        // Two more seconds without a change must not repeat the line.
        host.Step(2);
        Assert.Equal([expected], ButtonLines(host));
    }

    [Fact]
    public void A_button_is_traced_again_when_it_moves_or_the_window_changes_but_not_while_pressed()
    {
        Button? button = null;
        var host = RuntimeFixture.Running(r => button = RuntimeFixture.Button(r, RuntimeFixture.Canvas(r), "B", 300, 200, 200, 100));
        host.Step(1);

        // A whole press and release, with time passing in both states, must leave the first line
        // alone in the trace.
        host.PointerDown(host.CenterOf("B"));
        host.Step(1);
        host.PointerUp();
        host.Step(1);
        Assert.Equal(["button: B 1160 290 200 100"], ButtonLines(host));

        // The new place gives left 960 - 300 - 100 = 560 and top 540 + 200 - 50 = 690. The
        // half-size window then halves all four numbers, and fitting the same size a second time
        // adds nothing.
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
                    // The button stops at 600 after 120 moves of 10 units. Only that end is
                    // traced, with left 960 + 600 - 50 = 1510; a line from any place on the way
                    // would fail the test.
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
            // Each case blocks the click by one means only. The texts must match those in
            // NotClickable: one that no case handles would leave the button clickable, and the
            // test would fail.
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

    private static string[] Lines(HeadlessHost host, string kind) =>
        host.Trace.Where(l => l.StartsWith(kind + ": ", StringComparison.Ordinal)).ToArray();

    [Fact]
    [ProblemsExpected]
    public void A_clip_line_names_the_object_and_the_clip_each_time_one_starts()
    {
        AnimationPlayer? player = null, unnamed = null;
        Animator? animator = null;
        var host = RuntimeFixture.Running(r =>
        {
            player = r.CreateObject("canvas").AddComponent<AnimationPlayer>();
            player.AddClip(new AnimationClip("Celebration", 0.5f, _ => { }), asDefault: true).AddClip(new AnimationClip("Shake", 0.2f, _ => { }));
            // Nothing in the test plays Closed. The animator starts its entry clip by itself,
            // which is why that line comes before the one for the first Play.
            animator = r.CreateObject("Door").AddComponent(new Animator { EntryClip = new AnimationClip("Closed", 0.1f, _ => { }) });
            animator.OnTrigger("open", new AnimationClip("Opening", 0.3f, _ => { }));
            unnamed = r.CreateObject("").AddComponent<AnimationPlayer>();
            unnamed.AddClip(new AnimationClip("Hidden", 0.1f, _ => { }), asDefault: true);
        });

        player!.Play();
        host.Frame();
        player.Play("Shake");
        // A name that was not added to the player starts no clip, so it leaves no line.
        player.Play("NoSuchClip");
        animator!.SetTrigger("open");
        // Repeating the trigger before the next frame must not start Opening twice; one line is
        // expected.
        animator.SetTrigger("open");
        // Hidden is played like the others, but a clip on an object without a name is expected to
        // leave no line.
        unnamed!.Play();
        host.Frame();

        Assert.Equal(["clip: Door Closed", "clip: canvas Celebration", "clip: canvas Shake", "clip: Door Opening"], Lines(host, "clip"));
    }

    [Fact]
    public void A_text_line_follows_every_change_of_a_named_label_on_one_line()
    {
        TextLabel? question = null;
        // The first text is set before the label joins its object, and the expected lines do not
        // include it.
        var host = RuntimeFixture.Running(r => question = r.CreateObject("Question", RuntimeFixture.Canvas(r)).AddComponent(new TextLabel { Text = "before" }));

        question!.Text = "2 + 3";
        // Assigning the text the label already has is no change, so it adds no line.
        question.Text = "2 + 3";
        // Newline, tab and backslash are traced as \n, \t and \\, which keeps one text on one line
        // and still lets a reader tell them apart.
        question.Text = "line one\nline two\ttab \\ back";
        question.Text = "";
        host.Frame();

        Assert.Equal(["text: Question 2 + 3", "text: Question line one\\nline two\\ttab \\\\ back", "text: Question "], Lines(host, "text"));
        Assert.All(host.Trace, l => Assert.DoesNotContain('\n', l));
    }

    /// <summary>Something a child can pick up: it takes drag calls.</summary>
    private sealed class Draggable : Component, IDragHandler
    {
        public void OnDrag(PointerEvent e) { }
    }

    /// <summary>A world thing picked up through its collider.</summary>
    private sealed class HeldThing : Component, IPointerHeldHandler
    {
        public void OnPointerHeld() { }
    }

    [Fact]
    public void Draggables_are_traced_where_they_rest_within_reach_and_again_when_moved()
    {
        SceneObject? piece = null;
        var host = RuntimeFixture.Running(r =>
        {
            var canvas = RuntimeFixture.Canvas(r);
            piece = RuntimeFixture.Box(r, canvas, "Piece", 300, 200, 200, 100);
            piece.AddComponent<Draggable>();
            // Has no drag handler, so it shows that a plain box is not traced.
            RuntimeFixture.Box(r, canvas, "Still", -300, 200, 200, 100);
            // Covered takes drags, but Lid is added after it around the same centre and is three
            // times as wide, so no touch reaches Covered and it gets no line.
            var under = RuntimeFixture.Box(r, canvas, "Covered", 0, -300, 100, 100);
            under.AddComponent<Draggable>();
            RuntimeFixture.Box(r, canvas, "Lid", 0, -300, 300, 300);
            var stone = r.CreateObject("Stone");
            // One world unit is 108 pixels here. The centre falls at 960 - 540 = 420 and 540 + 216
            // = 756, so the box of 216 by 108 begins at 312 and 702.
            stone.LocalPosition = new Vector3(-5, -2, 0);
            stone.AddComponent(new BrainGames.Platform.Input.BoxCollider2D { Size = new Vector2(2, 1) });
            stone.AddComponent<HeldThing>();
            var rock = r.CreateObject("Rock");
            // A collider without a held handler cannot be picked up, so Rock is not traced.
            rock.AddComponent(new BrainGames.Platform.Input.BoxCollider2D());
        });
        host.Step(1);
        // Sorted, so that the test does not depend on whether canvas or world things are traced
        // first.
        Assert.Equal(["draggable: Piece 1160 290 200 100", "draggable: Stone 312 702 216 108"], Lines(host, "draggable").Order());

        piece!.RequireComponent<RectTransform>().AnchoredPosition = new Vector2(-300, -200);
        host.Step(1);
        Assert.Contains("draggable: Piece 560 690 200 100", Lines(host, "draggable"));
        Assert.Empty(Lines(host, "button"));
    }

    [Fact]
    public void Drop_places_are_traced_once_per_scene_once_at_rest_even_when_they_take_no_taps()
    {
        var catalogue = new SceneCatalogue()
            .Add("Level", r =>
            {
                var canvas = RuntimeFixture.Canvas(r);
                var slot = RuntimeFixture.Box(r, canvas, "Duck", -300, 0, 200, 200);
                // Takes the slot out of reach of taps; unlike a draggable, a drop target is traced
                // all the same.
                slot.GetComponent<Image>()!.RaycastTarget = false;
                slot.AddComponent<DropTarget>();
                RuntimeFixture.Box(r, canvas, "Decoration", 300, 0, 200, 200);
                var world = r.CreateObject("Nest");
                // The centre falls at 960 + 216 = 1176 and 540 - 216 = 324, so the box of 108
                // pixels begins at 1122 and 270.
                world.LocalPosition = new Vector3(2, 2, 0);
                world.AddComponent(new BrainGames.Platform.Input.BoxCollider2D { Size = new Vector2(1, 1) });
                world.AddComponent<DropTarget>();
            })
            .Add("Other", _ => { });
        var host = RuntimeFixture.Host(catalogue).Launch("Level");

        host.Step(1);
        // A target that moves after its line gets no second one: its left edge would now be 860,
        // and the list still holds only 560.
        host.Runtime.Find("Duck")!.RequireComponent<RectTransform>().AnchoredPosition = new Vector2(0, 0);
        host.Step(1);
        Assert.Equal(["target: Duck 560 440 200 200", "target: Nest 1122 270 108 108"], Lines(host, "target").Order());

        // Going to Other and back builds Level again with Duck at -300, so each target gets a
        // second line equal to its first.
        host.Runtime.RequestLoad("Other");
        host.Step(0.5);
        host.Runtime.RequestLoad("Level");
        host.Step(1);
        Assert.Equal(["target: Duck 560 440 200 200", "target: Duck 560 440 200 200", "target: Nest 1122 270 108 108", "target: Nest 1122 270 108 108"],
            Lines(host, "target").Order());
    }
}
