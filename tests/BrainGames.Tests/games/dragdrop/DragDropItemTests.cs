/*
 * Drags the pictures of real levels on a headless host and checks how they follow the pointer,
 * where they land and what they log. Level launches the wanted level at a chosen window size, and
 * the tests turn canvas positions into screen points to drive the pointer. Letting go within one
 * world unit of the picture's own place hides the picture, plays the place's clip and lowers
 * MenuScript.dragDropCount; anywhere else it jumps back to its start.
 */
using System.Numerics;
using BrainGames.Games.DragAndDrop;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;
using BrainGames.Shell;

namespace BrainGames.Tests.Games.DragAndDrop;

/// <summary>A picture of a real level under the finger: how it follows, where it lands, what it writes.</summary>
public class DragDropItemTests
{
    private static HeadlessHost Level(int level, int width = 1920, int height = 1080, bool tracing = true)
    {
        // Process-wide values outlive a host, so they are reset before the launch, or an earlier
        // test could change what this one counts.
        GameTestHost.ResetProcessValues();
        var options = new HeadlessOptions { ScreenWidth = width, ScreenHeight = height, RecordTrace = tracing };
        var host = NoUnexpectedProblemsAttribute.Watch(new HeadlessHost(GameCatalogue.Create(GameTestHost.Adverts), options));
        host.Launch(DragDropPlay.SceneOf(level));
        host.Step(1.0);
        return host;
    }

    [Fact]
    public void A_drag_of_100_pixels_at_canvas_scale_2_moves_the_picture_50_canvas_units()
    {
        // This is twice 1920 x 1080 in both directions, which gives the scale of 2 asserted below:
        // 100 screen pixels / 2 = 50 canvas units.
        var host = Level(1, 3840, 2160);
        Assert.Equal(2f, host.Services.Screen.CanvasScaleFactor);
        var cat = host.Picture("Cat");
        var before = DragDropPlay.CanvasOf(cat);
        var from = DragDropPlay.Round(host.ScreenOf(cat));

        host.PointerDown(from);
        host.PointerMove(from + new Vector2(100, 0));

        Assert.Equal(before + new Vector2(50, 0), DragDropPlay.CanvasOf(cat));
        host.PointerUp();
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1100, 700)]
    [InlineData(800, 1000)]
    [InlineData(2560, 1080)]
    public void The_grabbed_point_stays_under_the_pointer_for_the_whole_drag_at_any_window_size(int width, int height)
    {
        var host = Level(2, width, height);
        var pear = host.Picture("Pear");
        // The picture is gripped off its centre, so a picture that snapped its centre to the
        // pointer would fail. The offset is in canvas units and is scaled to screen pixels to
        // match the pointer.
        var grab = new Vector2(23, -17) * host.Services.Screen.CanvasScaleFactor;
        var press = host.ScreenOf(pear) + grab;

        host.PointerDown(press);
        // Small first steps, within a tap's wobble, that the picture must make up for once it moves.
        foreach (var wobble in new[] { new Vector2(2, 1), new Vector2(4, 3), new Vector2(5, 6) })
            host.PointerMove(press + wobble);
        // Then a sweep up and across the view.
        for (var i = 1; i <= 30; i++)
        {
            // The sweep ends 270 pixels to the right and about 330 up, with a wave of up to 40 on
            // top, so the direction keeps changing and an error that adds up would show.
            var point = press + new Vector2(9 * i, 11 * i + 40 * MathF.Sin(i / 5f));
            host.PointerMove(point);
            var under = host.ScreenOf(pear) + grab;
            Assert.True(Vector2.Distance(point, under) < 0.01f, $"pointer at {point}, grabbed point at {under}");
        }
        host.PointerUp();
    }

    [Fact]
    public void A_picture_in_the_hand_is_drawn_over_the_pictures_it_passes()
    {
        var host = Level(1);
        // The position in the draw list: later commands are painted over earlier ones, so a higher
        // index is nearer the viewer.
        int Order(SceneObject o) => host.Drawn.ToList().FindIndex(c => c.Object == o);
        var pictures = host.Pictures().OrderBy(Order).ToArray();
        // The bottommost picture is picked up and carried to the topmost, the pair in which the
        // order has to be reversed.
        var (first, last) = (pictures[0], pictures[^1]);

        var from = DragDropPlay.Round(host.ScreenOf(first));
        host.PointerDown(from);
        host.PointerMove(DragDropPlay.Round(host.ScreenOf(last)));

        // Checked before the pointer is released, since the rule concerns a picture still in the
        // hand.
        Assert.True(Order(first) > Order(last), "the held picture is hidden under the one it is over");
        host.PointerUp();
    }

    /// <summary>
    /// 108 belongs to the accepted side, so the limit is inclusive; 110 is the nearest case that is
    /// refused.
    /// </summary>
    public static TheoryData<string, float, bool> Distances => new()
    {
        // how far right of its place the picture is let go (canvas units; 108 is one world unit), placed?
        { "on its place", 0f, true },
        { "half a unit off", 54f, true },
        { "exactly one world unit off", 108f, true },
        { "a little over one unit off", 110f, false },
        { "far off", 400f, false },
    };

    [Theory]
    [MemberData(nameof(Distances))]
    public void A_picture_let_go_within_one_world_unit_of_its_place_is_placed_and_otherwise_jumps_back(string what, float off, bool placed)
    {
        // The tractor's place lies on the canvas's middle line, where canvas units map to world units exactly.
        var host = Level(3);
        var tractor = host.Picture("Tractor");
        var place = host.Place("Tractor");
        var start = tractor.WorldPosition;
        var target = DragDropPlay.CanvasOf(place) + new Vector2(off, 0);
        // Guards the choice of level: if the tractor's place left the middle line, the exact 108
        // case would no longer be a fair test.
        Assert.Equal(0f, place.WorldPosition.X);

        host.DragTo(tractor, target);

        var image = tractor.RequireComponent<Image>();
        var player = place.RequireComponent<AnimationPlayer>();
        if (placed)
        {
            Assert.True(image.Color.A == 0f, what);
            // A placed picture stays where it was let go, even 108 units off, and is not moved
            // onto its place.
            Assert.Equal(target, DragDropPlay.CanvasOf(tractor));
            Assert.False(tractor.RequireComponent<DragDrop>().Enabled);
            Assert.Equal(DragDropLevelBuilder.PlacedClip, player.CurrentClipName);
            Assert.Equal(6, MenuScript.dragDropCount);
        }
        else
        {
            Assert.True(image.Color.A == 1f, what);
            Assert.Equal(start, tractor.WorldPosition);
            Assert.Null(player.CurrentClipName);
            Assert.Equal(7, MenuScript.dragDropCount);
        }
    }

    /// <summary>
    /// Dropping on the cat's own place lowers the count to 6, dropping on the rabbit's leaves it at
    /// 7. Both are tried with all the input in one batch and with a frame after the first move.
    /// </summary>
    [Theory]
    [InlineData("Cat", 1, 6)]
    [InlineData("Cat", 2, 6)]
    [InlineData("Rabbit", 1, 7)]
    [InlineData("Rabbit", 2, 7)]
    public void A_picture_flicked_in_three_moves_with_no_pause_is_judged_where_it_was_let_go(string onto, int frames, int countAfter)
    {
        var host = Level(1);
        var cat = host.Picture("Cat");
        var start = cat.WorldPosition;
        var from = DragDropPlay.Round(host.ScreenOf(cat));
        // The way between picture and place is worked out in canvas units and scaled to screen
        // pixels, the unit the pointer moves in.
        var to = from + (DragDropPlay.CanvasOf(host.Place(onto)) - DragDropPlay.CanvasOf(cat)) * host.Services.Screen.CanvasScaleFactor;

        host.Move(from).Press(from).Move(Vector2.Lerp(from, to, 0.3f));
        if (frames == 2) host.Frame();
        // The move to (100, 100) comes after the release but before the next frame. Judging the
        // drop by the latest pointer position instead of the release point would send the cat to
        // the wrong spot.
        host.Move(Vector2.Lerp(from, to, 0.7f)).Move(to).Release(to).Move(new Vector2(100, 100));
        host.Frame();
        host.Frame();

        Assert.Equal(countAfter, MenuScript.dragDropCount);
        if (countAfter == 7) Assert.Equal(start, cat.WorldPosition);
        else Assert.Equal(DragDropPlay.CanvasOf(host.Place("Cat")), DragDropPlay.CanvasOf(cat));
    }

    [Fact]
    public void A_picture_let_go_on_another_pictures_place_jumps_back_and_leaves_that_place_empty()
    {
        var host = Level(1);
        var cat = host.Picture("Cat");
        var start = cat.WorldPosition;

        host.DragTo(cat, DragDropPlay.CanvasOf(host.Place("Rabbit")));

        Assert.Equal(start, cat.WorldPosition);
        Assert.True(cat.RequireComponent<DragDrop>().Enabled);
        Assert.Null(host.Place("Rabbit").RequireComponent<AnimationPlayer>().CurrentClipName);
        Assert.Equal(7, MenuScript.dragDropCount);
        // The rabbit's own picture still fits there afterwards.
        host.DragTo(host.Picture("Rabbit"), DragDropPlay.CanvasOf(host.Place("Rabbit")));
        Assert.Equal(6, MenuScript.dragDropCount);
    }

    [Fact]
    public void A_placed_picture_is_invisible_stays_where_it_was_let_go_and_ignores_further_touches()
    {
        var host = Level(4);
        var star = host.Picture("Star");
        // The offset (30, -40) is 50 canvas units long, well inside the 108 of reach but far
        // enough to show that the picture is not pulled onto its place.
        var target = DragDropPlay.CanvasOf(host.Place("Star")) + new Vector2(30, -40);
        host.DragTo(star, target);
        host.Step(1.0);

        Assert.Equal(0f, star.RequireComponent<Image>().Color.A);
        Assert.False(host.IsShown(star));
        Assert.True(host.IsShown("StarPlaced"));
        Assert.Equal(target, DragDropPlay.CanvasOf(star));
        // The number of log lines is kept because a pointer event that reached the hidden picture
        // would add one, even if nothing moved.
        var lines = host.DebugLog.Lines.Count;

        host.Drag(DragDropPlay.Round(host.ScreenOf(star)), new Vector2(300, 300), 5);
        host.TapAt(DragDropPlay.Round(host.ScreenOf(star)));

        Assert.Equal(target, DragDropPlay.CanvasOf(star));
        Assert.Equal(lines, host.DebugLog.Lines.Count);
        Assert.Equal(6, MenuScript.dragDropCount);
    }

    [Fact]
    public void Each_placement_lowers_the_count_by_one_and_the_level_takes_it_back_to_seven_at_the_last()
    {
        var host = Level(5);
        var counts = new List<int>();
        foreach (var name in DragDropPlay.RowOf(5).Items)
        {
            // Pictures are placed one at a time so that the count can be read after each.
            host.PlaceAll([name]);
            counts.Add(MenuScript.dragDropCount);
        }

        // The seventh placement is celebrated in the same frame, which sets the count back to 7.
        Assert.Equal([6, 5, 4, 3, 2, 1, 7], counts);
    }

    [Fact]
    public void Every_pointer_event_writes_its_one_line_to_the_debug_log_and_nothing_to_standard_error()
    {
        var host = Level(1);
        var frog = host.Picture("Frog");
        var from = DragDropPlay.Round(host.ScreenOf(frog));

        // A tap that does not move logs the press alone, with no drag or end-of-drag line.
        host.TapAt(from);
        Assert.Equal([DragDrop.PointerDownLine], host.DebugLog.Lines);

        // Each step is past a tap's wobble, so every move frame is one drag event.
        host.PointerDown(from);
        // Six moves of 25 pixels each give six drag lines, one for each move.
        for (var i = 1; i <= 6; i++) host.PointerMove(from + new Vector2(0, 25 * i));
        host.PointerUp();

        Assert.Equal(
            [DragDrop.PointerDownLine, DragDrop.PointerDownLine, .. Enumerable.Repeat(DragDrop.DragLine, 6), DragDrop.EndDragLine],
            host.DebugLog.Lines);
        // One line for the tap, then one press, six drags and one end: 1 + 1 + 6 + 1 = 9, each of
        // them in the trace as well.
        Assert.Equal(9, host.Trace.Count(l => l.StartsWith("log: On", StringComparison.Ordinal)));
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void With_tracing_off_the_debug_lines_are_kept_in_the_debug_log_and_written_nowhere()
    {
        // Turning tracing off must silence the trace only; the debug log still has to collect the
        // same lines.
        var host = Level(1, tracing: false);
        var frog = host.Picture("Frog");

        host.Drag(DragDropPlay.Round(host.ScreenOf(frog)), new Vector2(900, 500), 4);

        Assert.Equal(DragDrop.EndDragLine, host.DebugLog.Lines[^1]);
        Assert.Contains(DragDrop.DragLine, host.DebugLog.Lines);
        Assert.Empty(host.Trace);
        Assert.Empty(host.Problems);
    }
}
