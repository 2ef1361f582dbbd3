/*
 * Drives a headless host with taps, presses and drags aimed at scene objects themselves instead of
 * at their names, and checks what those objects receive and where they end up. Each test builds
 * its scene in the Running callback and runs a frame before sending input. Follower turns the drag
 * events it gets into movement, so the position of its object shows whether the movements arrived
 * complete. Screen coordinates in these tests have their Y axis pointing up, with (960, 540) as
 * the middle of the default screen.
 */
using System.Numerics;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;

namespace BrainGames.Tests.PlatformRuntime;

/// <summary>Pieces share their names with their cells, so the host must reach objects themselves.</summary>
public class HostObjectInputTests
{
    /// <summary>Moves its object with the pointer, converting screen pixels to canvas units.</summary>
    private sealed class Follower : Component, IDragHandler
    {
        /// <summary>
        /// Sum of the movements received, in canvas units. It is not reset between drags.
        /// </summary>
        public Vector2 Total;

        public void OnDrag(PointerEvent e)
        {
            // Delta is in screen pixels while AnchoredPosition is in canvas units. At a scale
            // factor of 2, a 10 pixel movement is 5 units; without the division the object would
            // run ahead of the pointer. A Canvas must exist among the parents, or this throws.
            var units = e.Delta / Owner.GetComponentInParents<Canvas>()!.ScaleFactor;
            Total += units;
            var rect = Owner.GetComponent<RectTransform>()!;
            rect.AnchoredPosition += units;
        }
    }

    [Fact]
    public void Taps_reach_the_very_object_asked_for_among_namesakes()
    {
        Button? piece = null, cell = null;
        var host = RuntimeFixture.Running(r =>
        {
            var canvas = RuntimeFixture.Canvas(r);
            // Both buttons are named "3", so a lookup by name could not tell them apart; only the
            // references kept here can.
            cell = RuntimeFixture.Button(r, canvas, "3", -300, 0, 200, 200);
            piece = RuntimeFixture.Button(r, canvas, "3", 300, 0, 200, 200);
        });
        host.Frame();

        host.Tap(piece!.Owner);
        // The piece is tapped twice and the cell once, so the uneven counts would also reveal taps
        // that went to the wrong namesake.
        host.Tap(piece.Owner);
        host.Tap(cell!.Owner);

        Assert.Equal((2, 1), (piece.ClickCount, cell.ClickCount));
        Assert.Equal(new Vector2(960 + 300, 540), host.CenterOf(piece.Owner));
        Assert.Equal(new Vector2(960 - 300, 540), host.CenterOf(cell.Owner));
    }

    [Fact]
    public void A_drag_from_a_piece_to_its_namesake_cell_carries_the_piece_onto_the_cell()
    {
        SceneObject? piece = null, cell = null;
        var host = RuntimeFixture.Running(r =>
        {
            var canvas = RuntimeFixture.Canvas(r);
            cell = RuntimeFixture.Box(r, canvas, "Duck", 400, 200, 200, 200);
            piece = RuntimeFixture.Box(r, canvas, "Duck", -500, -300, 150, 150);
            piece.AddComponent<Follower>();
        });
        host.Frame();

        // From (460, 240) to (1360, 740) the movements must add up to (900, 500). Any part lost on
        // the way leaves the piece short of the cell.
        host.Drag(piece!, cell!);
        Assert.True(Vector2.Distance(host.CenterOf(cell!), host.CenterOf(piece!)) < 0.01f);

        // This drag has to start from where the piece is now, not where it was created, and ends
        // at a plain screen point.
        host.Drag(piece!, new Vector2(100, 100));
        Assert.True(Vector2.Distance(new Vector2(100, 100), host.CenterOf(piece!)) < 0.01f);
    }

    [Fact]
    public void Pointer_down_on_an_object_presses_it_until_let_go()
    {
        Button? button = null;
        var host = RuntimeFixture.Running(r => button = RuntimeFixture.Button(r, RuntimeFixture.Canvas(r), "Hold", 100, 100, 200, 200));
        host.Frame();

        host.PointerDown(button!.Owner);
        host.Frames(3);
        // Holding through several frames is not a click; the click is counted at the release,
        // without a further frame.
        Assert.True(button.IsPressed);
        Assert.Equal(0, button.ClickCount);

        host.PointerUp();
        Assert.Equal(1, button.ClickCount);
    }

    [Fact]
    public void Shown_means_this_object_or_something_under_it_is_drawn_visibly()
    {
        SceneObject? shown = null, twin = null, faded = null, parent = null;
        var host = RuntimeFixture.Running(r =>
        {
            var canvas = RuntimeFixture.Canvas(r);
            shown = RuntimeFixture.Box(r, canvas, "Twin", -300, 0, 100, 100);
            twin = RuntimeFixture.Box(r, canvas, "Twin", 300, 0, 100, 100);
            faded = RuntimeFixture.Box(r, canvas, "Faded", 0, 300, 100, 100);
            // A clear image keeps the object active but draws nothing visible, so it must count as
            // not shown.
            faded.GetComponent<Image>()!.Color = BrainGames.Platform.Rendering.Color.Clear;
            // The holder is given no image of its own. It counts as shown only through the box
            // inside it.
            parent = r.CreateObject("Holder", canvas);
            RuntimeFixture.Box(r, parent, "Inner", 0, 0, 50, 50);
        });
        // Only one of the two namesakes is hidden, so asking by object gives different answers
        // while asking by name still finds the visible one.
        twin!.SetActive(false);
        host.Frame();

        Assert.True(host.IsShown(shown!));
        Assert.False(host.IsShown(twin));
        Assert.True(host.IsShown("Twin"));
        Assert.False(host.IsShown(faded!));
        Assert.True(host.IsShown(parent!));
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1000, 1000)]
    [InlineData(3840, 2160)]
    public void Drag_movements_add_up_to_the_whole_way_from_the_press_at_every_scale(int width, int height)
    {
        Follower? follower = null;
        var host = RuntimeFixture.Running(r =>
        {
            var piece = RuntimeFixture.Box(r, RuntimeFixture.Canvas(r), "Piece", 0, 0, 300, 300);
            follower = piece.AddComponent<Follower>();
        }, new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        host.Frame();
        var start = host.CenterOf("Piece");
        // Grabbed off centre, so a piece that jumped its centre to the pointer would be caught by
        // the last two checks.
        var grabbed = start + new Vector2(40, -25);
        var scale = host.Services.Screen.CanvasScaleFactor;

        // Small steps first, each below the drag threshold, then a long one, then a step made in
        // the very frame the pointer is let go.
        host.PointerDown(grabbed);
        var at = grabbed;
        foreach (var step in new[] { new Vector2(3, 1), new Vector2(2, 2), new Vector2(4, -1), new Vector2(150, 80) })
        {
            at += step;
            host.PointerMove(at);
        }
        at += new Vector2(-7, 9);
        // The last step gets no PointerMove of its own, so the release must deliver it. In all the
        // pointer travels (152, 91) pixels; dropping the three small steps would lose (9, 2) of
        // that, and dropping this one (-7, 9).
        host.PointerUp(at);

        var moved = (at - grabbed) / scale;
        Assert.Equal(moved.X, follower!.Total.X, 2);
        Assert.Equal(moved.Y, follower.Total.Y, 2);
        // The point grabbed is still under the finger.
        Assert.Equal(at.X - 40, host.CenterOf("Piece").X, 1);
        Assert.Equal(at.Y + 25, host.CenterOf("Piece").Y, 1);
    }
}
