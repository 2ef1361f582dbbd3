/*
 * Feeds pointer input to a headless host and checks which button, handler or collider answers. A
 * test builds its scene in the callback given to RuntimeFixture.Running, keeps the objects it
 * needs in captured variables, runs a frame and then presses, moves and lets go at points in
 * screen pixels. It judges the result by click counts, the tallies of a PointerRecorder, drawn
 * sizes or the host's problem list. Pressing and moving the pointer run frames of their own, which
 * the expected counts of held calls include.
 */
using System.Numerics;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;

namespace BrainGames.Tests.PlatformRuntime;

public class PointerInputTests
{
    // In the default 1920 x 1080 window one canvas unit is one screen pixel, so these are both.
    private static readonly Vector2 OnLeft = new(760, 540);
    /// <summary>
    /// Left is centred on x = 960 - 200 = 760 and is 150 wide, so it spans 685 to 835, and this
    /// point lies 5 pixels inside its edge.
    /// </summary>
    private static readonly Vector2 OnLeftEdge = new(690, 540);
    private static readonly Vector2 OnRight = new(1160, 540);
    /// <summary>
    /// Both buttons span y = 465 to 615, so 900 is clear of them.
    /// </summary>
    private static readonly Vector2 OnNothing = new(960, 900);

    private static (HeadlessHost host, Button left, Button right) TwoButtons()
    {
        Button? left = null, right = null;
        var host = RuntimeFixture.Running(r =>
        {
            var canvas = RuntimeFixture.Canvas(r);
            left = RuntimeFixture.Button(r, canvas, "Left", -200, 0, 150, 150);
            right = RuntimeFixture.Button(r, canvas, "Right", 200, 0, 150, 150);
        });
        host.Frame();
        // The callback has filled both variables by now, as the frame above already runs the
        // finished scene.
        return (host, left!, right!);
    }

    /// <summary>
    /// A click needs the press and the release on the same button; where the pointer went in
    /// between doesn't matter. In the second case the release is at (765, 600), still inside Left,
    /// whose y range ends at 615.
    /// </summary>
    public static TheoryData<string, Vector2[], int, int> Presses => new()
    {
        // what, press then moves (the pointer is let go at the last point), clicks on Left, clicks on Right
        { "released where pressed", [OnLeft], 1, 0 },
        { "moved but released on the same button", [OnLeft, OnLeftEdge, OnLeft + new Vector2(5, 60)], 1, 0 },
        { "released on empty space", [OnLeft, OnNothing], 0, 0 },
        { "slid off and back on", [OnLeft, OnNothing, OnLeft], 1, 0 },
        { "released on another button", [OnLeft, OnRight], 0, 0 },
        { "pressed on nothing, released on a button", [OnNothing, OnLeft], 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_button_clicks_when_let_go_over_itself_only(string what, Vector2[] path, int leftClicks, int rightClicks)
    {
        var (host, left, right) = TwoButtons();

        host.PointerDown(path[0]);
        // The press alone must not click, whatever lies under it.
        Assert.Equal(0, left.ClickCount + right.ClickCount);
        foreach (var point in path.Skip(1)) host.PointerMove(point);
        host.PointerUp();
        host.Frames(2);

        // Passing the case's description as the message makes a failure name the path that broke.
        Assert.True(leftClicks == left.ClickCount, what);
        Assert.Equal(rightClicks, right.ClickCount);
    }

    [Fact]
    public void A_held_button_is_drawn_pressed_and_springs_back_when_let_go()
    {
        var (host, left, _) = TwoButtons();
        // Taken before the press, because the drawn size is what changes while the button is held.
        var restSize = host.Drawn.Single(c => c.ObjectName == "Left").Size;

        host.PointerDown(OnLeft);
        host.Step(0.5);
        Assert.True(left.IsPressed);
        // Only the direction of the change is checked here, so the amount of shrinking can be
        // tuned freely. The size after release, below, must equal the resting size exactly.
        Assert.True(host.Drawn.Single(c => c.ObjectName == "Left").Size.X < restSize.X);

        host.PointerUp();
        host.Step(1);
        Assert.False(left.IsPressed);
        Assert.Equal(restSize, host.Drawn.Single(c => c.ObjectName == "Left").Size);
    }

    /// <summary>
    /// BlocksTaps decides first: without it the tap falls through to Behind, whatever Interactable
    /// says. With it the group keeps the tap, and Interactable decides whether Front clicks or
    /// nobody does. A disabled group has no say, so in the last case Front clicks although both
    /// flags are off.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, 1, 0)]
    [InlineData(false, true, true, 0, 1)]
    [InlineData(true, false, true, 0, 0)]
    [InlineData(false, false, true, 0, 1)]
    [InlineData(false, false, false, 1, 0)]
    public void A_canvas_group_decides_whether_its_buttons_take_taps(bool blocksTaps, bool interactable, bool groupEnabled, int frontClicks, int behindClicks)
    {
        Button? front = null, behind = null;
        var host = RuntimeFixture.Running(r =>
        {
            var back = RuntimeFixture.Canvas(r, "Back");
            behind = RuntimeFixture.Button(r, back, "Behind", 0, 0, 400, 400);
            var top = RuntimeFixture.Canvas(r, "Top", sortOrder: 1);
            var panel = r.CreateObject("Panel", top);
            // The group sits on the panel above Front only. Behind is on another canvas, so its
            // clicks show whether the tap got past the panel.
            panel.AddComponent(new CanvasGroup { BlocksTaps = blocksTaps, Interactable = interactable, Enabled = groupEnabled });
            front = RuntimeFixture.Button(r, panel, "Front", 0, 0, 200, 200);
        });
        host.Frame();

        host.TapAt(RuntimeFixture.Middle);

        Assert.Equal(frontClicks, front!.ClickCount);
        Assert.Equal(behindClicks, behind!.ClickCount);
    }

    /// <summary>
    /// Being non-interactable differs from being absent: Front still covers Behind, so the tap is
    /// used up and neither button clicks.
    /// </summary>
    [Fact]
    public void A_non_interactable_button_takes_the_tap_but_does_not_click()
    {
        Button? front = null, behind = null;
        var host = RuntimeFixture.Running(r =>
        {
            var canvas = RuntimeFixture.Canvas(r);
            behind = RuntimeFixture.Button(r, canvas, "Behind", 0, 0, 400, 400);
            front = RuntimeFixture.Button(r, canvas, "Front", 0, 0, 200, 200);
            front.Interactable = false;
        });
        host.Frame();

        host.TapAt(RuntimeFixture.Middle);
        // Calling Click directly, without the pointer, must be refused as well.
        front!.Click();

        Assert.Equal(0, front.ClickCount);
        Assert.Equal(0, behind!.ClickCount);
    }

    /// <summary>
    /// The test below picks its scene by these exact strings. A new one needs its own case there,
    /// or both buttons stay null and the test fails on the first count.
    /// </summary>
    public static TheoryData<string> Layerings => new() { "higher sort order made first", "later sibling", "child", "same sort order, later canvas" };

    [Theory]
    [MemberData(nameof(Layerings))]
    public void The_topmost_target_under_the_pointer_takes_the_tap(string layering)
    {
        Button? top = null, bottom = null;
        var host = RuntimeFixture.Running(r =>
        {
            switch (layering)
            {
                case "higher sort order made first":
                    // Top is made first here, so order of creation alone would put it underneath;
                    // the sort order has to win.
                    top = RuntimeFixture.Button(r, RuntimeFixture.Canvas(r, "High", sortOrder: 5), "Top", 0, 0, 200, 200);
                    bottom = RuntimeFixture.Button(r, RuntimeFixture.Canvas(r, "Low", sortOrder: 0), "Bottom", 0, 0, 400, 400);
                    break;
                case "later sibling":
                    var canvas = RuntimeFixture.Canvas(r);
                    bottom = RuntimeFixture.Button(r, canvas, "Bottom", 0, 0, 400, 400);
                    top = RuntimeFixture.Button(r, canvas, "Top", 0, 0, 200, 200);
                    break;
                case "child":
                    bottom = RuntimeFixture.Button(r, RuntimeFixture.Canvas(r), "Bottom", 0, 0, 400, 400);
                    // Top hangs under the Bottom button itself, so a child must be found before
                    // its parent.
                    top = RuntimeFixture.Button(r, bottom.Owner, "Top", 0, 0, 200, 200);
                    break;
                case "same sort order, later canvas":
                    bottom = RuntimeFixture.Button(r, RuntimeFixture.Canvas(r, "First"), "Bottom", 0, 0, 400, 400);
                    top = RuntimeFixture.Button(r, RuntimeFixture.Canvas(r, "Second"), "Top", 0, 0, 200, 200);
                    break;
            }
        });
        host.Frame();

        // Both buttons are centred on the middle. Top reaches 100 pixels to each side and Bottom
        // 200, so the middle hits both, and the second tap, 150 to the right, hits Bottom alone.
        host.TapAt(RuntimeFixture.Middle);
        Assert.Equal(1, top!.ClickCount);
        Assert.Equal(0, bottom!.ClickCount);

        // Outside the top one, the one below answers.
        host.TapAt(RuntimeFixture.Middle + new Vector2(150, 0));
        Assert.Equal(1, top.ClickCount);
        Assert.Equal(1, bottom.ClickCount);
    }

    [Fact]
    public void A_tap_on_a_picture_inside_a_button_clicks_the_button()
    {
        Button? button = null;
        var host = RuntimeFixture.Running(r =>
        {
            button = RuntimeFixture.Button(r, RuntimeFixture.Canvas(r), "Play", 0, 0, 300, 300);
            // The picture covers the middle of the button but has no click handling of its own, so
            // the tap has to be passed up to its parent.
            RuntimeFixture.Box(r, button.Owner, "PlayIcon", 0, 0, 150, 150);
        });
        host.Frame();

        host.Tap("PlayIcon");

        Assert.Equal(1, button!.ClickCount);
    }

    [ProblemsExpected]
    [Fact]
    public void A_click_listener_that_throws_is_reported_and_the_other_listeners_still_run()
    {
        var later = 0;
        Button? button = null;
        var host = RuntimeFixture.Running(r =>
        {
            button = RuntimeFixture.Button(r, RuntimeFixture.Canvas(r), "Faulty", 0, 0, 300, 300);
            // Added before the counting listener, so the count rises only if the failure doesn't
            // end the round of listeners.
            button.AddListener(() => throw new InvalidOperationException("listener bug"));
            button.AddListener(() => later++);
        });
        host.Frame();

        host.Tap("Faulty");
        host.Tap("Faulty");

        // The listener throws on both taps, yet one problem entry is expected: a repeated failure
        // isn't listed again. The click itself counts both times.
        Assert.Contains("listener bug", Assert.Single(host.Problems));
        Assert.Equal(2, button!.ClickCount);
        Assert.Equal(2, later);
        Assert.False(button.IsPressed);
    }

    /// <summary>
    /// Each name must equal one that ThrowingHandler passes to Maybe, or nothing would throw and no
    /// problem would be reported.
    /// </summary>
    public static TheoryData<string> FaultyHandlers => new() { "down", "drag begin", "drag", "drag end", "held" };

    [ProblemsExpected]
    [Theory]
    [MemberData(nameof(FaultyHandlers))]
    public void A_pointer_handler_that_throws_is_reported_and_the_pointer_keeps_working(string failing)
    {
        Button? other = null;
        var host = RuntimeFixture.Running(r =>
        {
            var canvas = RuntimeFixture.Canvas(r);
            // The same faulty handler goes on an interface box and on a collider in the world, so
            // both ways of delivering pointer calls are tried.
            RuntimeFixture.Box(r, canvas, "Piece", -400, 0, 300, 300).AddComponent(new ThrowingHandler(failing));
            other = RuntimeFixture.Button(r, canvas, "Other", 400, 0, 300, 300);
            var stone = r.CreateObject("Stone");
            stone.LocalPosition = new System.Numerics.Vector3(0, -3, 0);
            stone.AddComponent(new BrainGames.Platform.Input.BoxCollider2D());
            stone.AddComponent(new ThrowingHandler(failing));
        });
        host.Frame();
        var piece = host.CenterOf("Piece");

        host.Drag(piece, piece + new Vector2(100, 0), moveFrames: 5);
        // Stone is at world y = -3, and with 108 pixels to a unit its centre is at screen y = 540
        // - 324 = 216. This drag therefore starts on the stone.
        host.Drag(new Vector2(960, 540 - 3 * 108), new Vector2(970, 240), moveFrames: 3);
        host.Tap("Other");

        // However often the failing step runs during the two drags, one entry is expected. The tap
        // on Other shows that the pointer wasn't left stuck on an earlier target.
        Assert.Contains($"{failing} bug", Assert.Single(host.Problems));
        Assert.Equal(1, other!.ClickCount);
    }

    private sealed class ThrowingHandler(string failing) : BrainGames.Platform.Scenes.Component,
        IPointerDownHandler, IDragBeginHandler, IDragHandler, IDragEndHandler, IPointerHeldHandler
    {
        /// <summary>
        /// Throws for the one chosen step and lets the others pass, so a test can tell from the
        /// message which call failed.
        /// </summary>
        private void Maybe(string step)
        {
            if (step == failing) throw new InvalidOperationException($"{step} bug");
        }

        public void OnPointerDown(PointerEvent e) => Maybe("down");
        public void OnDragBegin(PointerEvent e) => Maybe("drag begin");
        public void OnDrag(PointerEvent e) => Maybe("drag");
        public void OnDragEnd(PointerEvent e) => Maybe("drag end");
        public void OnPointerHeld() => Maybe("held");
    }

    /// <summary>
    /// The window sizes change how canvas units map to pixels, and the last also changes the shape
    /// of the screen. The movement reported must still be the pixels the pointer travelled.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(960, 540)]
    [InlineData(1280, 1024)]
    public void A_drag_reports_its_movement_in_screen_pixels_and_is_not_a_click(int windowWidth, int windowHeight)
    {
        PointerRecorder? recorder = null;
        Button? button = null;
        var host = RuntimeFixture.Running(r =>
        {
            button = RuntimeFixture.Button(r, RuntimeFixture.Canvas(r), "Piece", 0, 0, 300, 300);
            // The recorder shares the button's object, so the same press reaches both and the
            // missing click can be put down to the drag.
            recorder = button.Owner.AddComponent<PointerRecorder>();
        }, new HeadlessOptions { ScreenWidth = windowWidth, ScreenHeight = windowHeight });
        host.Frame();
        var from = host.CenterOf("Piece");

        // Every step is past the threshold, so all of the movement is a drag.
        host.Drag(from, from + new Vector2(120, -60), moveFrames: 6);

        Assert.Equal(1, recorder!.Downs);
        Assert.Equal(1, recorder.DragBegins);
        Assert.Equal(1, recorder.DragEnds);
        // Six moves of (20, -10) each give one delta and add up to (120, -60). The sum is compared
        // with a small tolerance because the steps are floats.
        Assert.Equal(6, recorder.DragDeltas.Count);
        var total = recorder.DragDeltas.Aggregate(Vector2.Zero, (a, b) => a + b);
        Assert.Equal(120f, total.X, 0.01f);
        Assert.Equal(-60f, total.Y, 0.01f);
        Assert.Equal(0, button!.ClickCount);
    }

    [Fact]
    public void A_press_that_moves_less_than_the_threshold_is_a_tap_not_a_drag()
    {
        PointerRecorder? recorder = null;
        Button? button = null;
        var host = RuntimeFixture.Running(r =>
        {
            button = RuntimeFixture.Button(r, RuntimeFixture.Canvas(r), "Piece", 0, 0, 300, 300);
            recorder = button.Owner.AddComponent<PointerRecorder>();
        });
        host.Frame();

        host.PointerDown(RuntimeFixture.Middle);
        // Both points are 5 pixels from the press, since 3, 4 and 5 make a right triangle,
        // although the step between them is about 7 pixels long.
        host.PointerMove(RuntimeFixture.Middle + new Vector2(4, 3));
        host.PointerMove(RuntimeFixture.Middle + new Vector2(-3, 4));
        host.PointerUp();

        Assert.Equal(0, recorder!.DragBegins);
        Assert.Empty(recorder.DragDeltas);
        Assert.Equal(0, recorder.DragEnds);
        Assert.Equal(1, button!.ClickCount);
    }

    /// <summary>
    /// With 108 pixels to a unit, a collider at x = 2 seen from a camera at 0 is at 960 + 216 =
    /// 1176, where the fourth case presses. When camera and collider both move to 3, the collider
    /// is back in the middle. The last case presses 140 pixels, about 1.3 units, from the centre
    /// and misses.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 960f, 540f, true)]
    [InlineData(3f, 0f, 960f, 540f, false)]
    [InlineData(3f, 3f, 960f, 540f, true)]
    [InlineData(2f, 0f, 1176f, 540f, true)]
    [InlineData(0f, 0f, 1100f, 540f, false)]
    public void A_box_collider_gets_a_call_on_every_frame_it_is_held(float colliderX, float cameraX, float pressX, float pressY, bool lands)
    {
        PointerRecorder? recorder = null;
        var host = RuntimeFixture.Running(r =>
        {
            var camera = r.CreateObject("Camera");
            camera.LocalPosition = new Vector3(cameraX, 0, -10);
            camera.AddComponent<Camera>();
            recorder = Held.Collider(r, "Stone", colliderX, 0);
        });
        host.Frame();

        host.PointerDown(new Vector2(pressX, pressY));
        host.Frames(4);
        // Held calls go on while the pointer is held, even off the collider.
        host.PointerMove(new Vector2(10, 10));
        host.PointerUp();
        host.Frames(3);

        // Six frames held, and once more at the place it was let go.
        Assert.Equal(lands ? 7 : 0, recorder!.Held);
    }

    /// <summary>
    /// Cover and Stone share the middle of the screen, so the tap could reach either. The button
    /// must take it, and the collider must not get even one held call.
    /// </summary>
    [Fact]
    public void An_interface_target_over_a_collider_keeps_the_press_from_it()
    {
        PointerRecorder? recorder = null;
        Button? button = null;
        var host = RuntimeFixture.Running(r =>
        {
            recorder = Held.Collider(r, "Stone", 0, 0);
            button = RuntimeFixture.Button(r, RuntimeFixture.Canvas(r), "Cover", 0, 0, 200, 200);
        });
        host.Frame();

        host.TapAt(RuntimeFixture.Middle);

        Assert.Equal(0, recorder!.Held);
        Assert.Equal(1, button!.ClickCount);
    }

    [Fact]
    public void A_collider_that_goes_away_while_held_gets_no_more_calls()
    {
        PointerRecorder? recorder = null;
        var host = RuntimeFixture.Running(r => recorder = Held.Collider(r, "Stone", 0, 0));
        host.Frame();

        host.PointerDown(RuntimeFixture.Middle);
        host.Frame();
        // Two held calls have been made by now, one in the frame of the press and one in the frame
        // after it.
        recorder!.Owner.SetActive(false);
        host.Frames(3);
        recorder.Owner.SetActive(true);
        host.Frames(3);

        // Switching the object back on doesn't resume the hold, though the pointer was never let
        // go: the count stays at 2 through all six later frames.
        Assert.Equal(2, recorder.Held);
    }
}
