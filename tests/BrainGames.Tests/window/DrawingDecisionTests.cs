/*
 * Runs a headless host frame by frame, hands its draw list to RedrawCheck, LayerPlan and
 * ScreenDamage, and asserts on what they decide; the tests themselves paint nothing. Each of the
 * three judges a frame against what it was told before, so the order of calls matters: run the
 * host's frame, ask for the decision, then report the outcome through Drawn, Skipped or
 * LayerDrawn. The theory over Changes puts each change to all three, each time on a fresh host
 * from DrawnFixture, while the other tests cover fading, refreshes, incomplete drawing and the
 * limit on layers. The private helpers turn plans and draw lists into object names, indices and
 * rectangles that can be compared.
 */
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Raylib;
using BrainGames.Platform.Rendering;

namespace BrainGames.Tests.Window;

/// <summary>
/// What the window draws after each kind of change, decided on real draw lists of a headless
/// host: whether the frame is drawn at all, and, with one picture moving every frame, whether
/// the cached layer of the still ones is kept as it is (otherwise it is drawn again, or dropped
/// until its pictures settle), and, where the window keeps its picture, which places are drawn again.
/// </summary>
public class DrawingDecisionTests
{
    /// <summary>
    /// The first column must be a name that DrawnFixture.Make knows, or it throws. The last is
    /// "nothing", "the whole screen" or the name of an object, whose place is then looked up in the
    /// draw list.
    /// </summary>
    public static TheoryData<string, bool, bool, string> Changes => new()
    {
        // change, frame drawn, cached layer kept as it is, what is drawn again where the window keeps its picture
        { "nothing", false, true, "nothing" },
        { "a move of a thousandth of a pixel", false, true, "nothing" },
        { "a move of a tenth of a pixel", true, false, "Middle" },
        { "a move of the front picture", true, true, "Front" },
        { "a picture swapped", true, false, "Middle" },
        { "a text changed", true, false, "Label" },
        { "a colour a level darker", true, false, "Middle" },
        { "a picture hidden", true, false, "Middle" },
        { "a picture shown", true, true, "New" },
        { "two pictures swapping places in the order", true, false, "the whole screen" },
        { "the background a level darker", true, true, "the whole screen" },
        { "the window resized", true, false, "the whole screen" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_change_is_drawn_when_it_happens_and_where_it_happens_and_undoes_a_cached_layer_only_from_within(string change, bool drawn, bool layerKept, string drawnAgain)
    {
        DrawnOnAStillScreen(change, drawn);
        LayerKeptWhileAnotherPictureMoves(change, layerKept);
        DrawnAgainWhereTheWindowKeepsItsPicture(change, drawnAgain);
    }

    private static void DrawnOnAStillScreen(string change, bool drawn)
    {
        var host = DrawnFixture.Running();
        var check = new RedrawCheck();
        // The first frame has nothing to compare with and must be drawn; the second shows that the
        // check has come to rest, so a later drawing can only come from the change.
        Assert.True(DrawnFixture.Frame(host, check), "the first frame was not drawn");
        Assert.False(DrawnFixture.Frame(host, check), "a still frame was drawn again");

        DrawnFixture.Make(host, change);

        Assert.True(drawn == DrawnFixture.Frame(host, check), drawn ? "the change was not drawn in its frame" : "a frame without a change was drawn");
        // The changed frame is now the one compared with, so the same picture must not count as a
        // change twice.
        Assert.False(DrawnFixture.Frame(host, check), "the frame after the change was drawn again");
    }

    private static void LayerKeptWhileAnotherPictureMoves(string change, bool layerKept)
    {
        var host = DrawnFixture.Running();
        var plan = new LayerPlan();
        var frame = 0;
        // One frame more than SettleFrames, since the layer appears only in the frame after that
        // many. "Front" moves in each of them, which leaves the three pictures below it as the
        // still run.
        for (var i = 0; i <= LayerPlan.SettleFrames; i++) Plan(host, plan, ref frame, moveFront: true);
        Assert.Equal(["Back", "Middle", "Label"], Layered(host, plan));
        Assert.Empty(Plan(host, plan, ref frame, moveFront: true));

        DrawnFixture.Make(host, change);

        var drawnAgain = Plan(host, plan, ref frame, moveFront: true);
        // Both halves are needed: a layer drawn again shows up in the list, but a dropped one asks
        // for no drawing and shows only in the names missing from the plan. A new picture goes on
        // top of "Front", so it leaves the run of three alone.
        var kept = drawnAgain.Count == 0 && Layered(host, plan) is ["Back", "Middle", "Label"];
        Assert.True(layerKept == kept, layerKept ? "the cached layer was undone" : "the cached layer was kept");
        Assert.DoesNotContain("Front", Layered(host, plan));
        AssertEachCommandOnceInOrder(host, plan);
    }

    private static void DrawnAgainWhereTheWindowKeepsItsPicture(string change, string drawnAgain)
    {
        var host = DrawnFixture.Running();
        var damage = new ScreenDamage();
        var screen = host.Services.Screen;
        // The first measure has no earlier picture to build on, so it must ask for everything; the
        // second, after a frame without a change, must ask for nothing. Only then does the third
        // measure show the change by itself.
        damage.Measure(host.Loop.DrawList, screen, refresh: false);
        Assert.True(damage.Whole, "the first frame was not drawn whole");
        damage.Drawn(complete: true);
        host.Frame();
        damage.Measure(host.Loop.DrawList, screen, refresh: false);
        Assert.Equal((false, 0), (damage.Whole, damage.Parts.Count));
        damage.Drawn(complete: true);
        // Taken before the change, because a hidden picture has no command afterwards and a moved
        // one has left its old place.
        var before = WindowRects(host);

        DrawnFixture.Make(host, change);
        host.Frame();
        damage.Measure(host.Loop.DrawList, screen, refresh: false);

        switch (drawnAgain)
        {
            case "nothing":
                Assert.Equal((false, 0), (damage.Whole, damage.Parts.Count));
                break;
            case "the whole screen":
                Assert.True(damage.Whole);
                break;
            default:
                Assert.False(damage.Whole, "the whole screen was drawn for a change in one place");
                // Where it was and where it is now, and not much more.
                var touched = new[] { before.GetValueOrDefault(drawnAgain), WindowRects(host).GetValueOrDefault(drawnAgain) }.Where(r => !r.IsEmpty);
                // A picture just shown has no place before and a hidden one none after; the
                // default rectangle found instead is filtered out as empty. A moved picture has
                // both places, and each must lie wholly within a single part.
                foreach (var place in touched)
                    Assert.True(damage.Parts.Any(p => Contains(p, place)), $"{drawnAgain} at {place} is not drawn again: {string.Join(", ", damage.Parts)}");
                // Guards against passing by drawing nearly everything: the parts together must
                // stay under a quarter of the view, which for 1280 by 720 would be 230,400 square
                // pixels.
                Assert.True(damage.Parts.Sum(p => p.Area) < 0.25f * screen.ViewWidth * screen.ViewHeight, $"too much drawn again: {string.Join(", ", damage.Parts)}");
                break;
        }
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.1f)]
    public void Where_the_window_keeps_its_picture_a_background_fading_slower_than_a_level_a_frame_is_drawn_whole_once_it_is_half_a_level_off(float levelsPerFrame)
    {
        // Only the moving picture's places are drawn otherwise: they would take the new colour and
        // stand out as patches on a screen that keeps the old one, further apart with every frame.
        var host = DrawnFixture.Running();
        var damage = new ScreenDamage();
        var screen = host.Services.Screen;
        var camera = host.Require("Main Camera").GetComponent<Camera>()!;
        damage.Measure(host.Loop.DrawList, screen, refresh: false);
        damage.Drawn(complete: true);

        // The red level last drawn over the whole screen, against the level of the current frame;
        // both start at the fixture's 255.
        var shown = 255f;
        var orange = 255f;
        for (var frame = 1; frame <= 40; frame++)
        {
            orange -= levelsPerFrame;
            camera.BackgroundColor = new Color(orange / 255f, 165f / 255f, 0f, 1f);
            DrawnFixture.Make(host, frame % 2 == 0 ? "a move of the front picture" : "nothing");
            host.Frame();
            damage.Measure(host.Loop.DrawList, screen, refresh: false);
            damage.Drawn(complete: true);
            // Only a whole drawing brings the entire background up to date. At 0.3 levels a frame
            // the gap is 0.3, 0.6, 0.9 and then 1.2, so without a whole drawing by the fourth
            // frame the assertion below fails.
            if (damage.Whole) shown = orange;
            Assert.True(shown - orange < 1f, $"frame {frame}: the screen shows the background at {shown:0.0}, the frame's is {orange:0.0}");
        }
    }

    [Fact]
    public void Where_the_window_keeps_its_picture_a_refresh_or_a_frame_missing_a_picture_is_followed_by_a_whole_one()
    {
        var host = DrawnFixture.Running();
        var damage = new ScreenDamage();
        var screen = host.Services.Screen;
        damage.Measure(host.Loop.DrawList, screen, refresh: false);
        // Nothing changes in this test, so a whole drawing can come only from the incomplete
        // report here or from the refresh asked for further down.
        damage.Drawn(complete: false);
        host.Frame();
        damage.Measure(host.Loop.DrawList, screen, refresh: false);
        Assert.True(damage.Whole, "a frame missing a picture was not followed by a whole one");
        damage.Drawn(complete: true);
        host.Frame();
        damage.Measure(host.Loop.DrawList, screen, refresh: true);
        Assert.True(damage.Whole, "a refresh did not draw the whole screen");
    }

    [Fact]
    public void A_still_screen_is_drawn_again_once_a_second_and_an_incomplete_frame_at_once()
    {
        var host = DrawnFixture.Running();
        var check = new RedrawCheck();
        Assert.True(DrawnFixture.Frame(host, check));
        // Each of these frames is reported as skipped by the fixture; the one after the last of
        // them must be drawn although nothing has changed.
        for (var i = 1; i <= RedrawCheck.FramesBetweenRefreshes; i++)
            Assert.False(DrawnFixture.Frame(host, check), $"still frame {i} was drawn");
        Assert.True(DrawnFixture.Frame(host, check), "the screen was not drawn again after a second");

        // Done by hand, because DrawnFixture.Frame reports each drawing as complete.
        host.Frame();
        Assert.False(check.NeedsDrawing(host.Loop.DrawList, host.Services.Screen));
        check.Drawn(host.Loop.DrawList, host.Services.Screen, complete: false);
        host.Frame();
        Assert.True(check.NeedsDrawing(host.Loop.DrawList, host.Services.Screen), "a frame missing a picture was not drawn again");
    }

    [Fact]
    public void A_layer_drawn_without_a_picture_still_being_painted_is_drawn_again_and_the_settled_screen_is_one_layer()
    {
        var host = DrawnFixture.Running();
        var plan = new LayerPlan();
        var frame = 0;
        // Exactly SettleFrames still frames are not yet enough for a layer; the next one makes it.
        for (var i = 0; i < LayerPlan.SettleFrames; i++) Plan(host, plan, ref frame, moveFront: false);
        Assert.Empty(Layered(host, plan));

        // The layer is reported as incomplete, so the next plan must ask for it once more; after
        // that complete drawing, none is asked for.
        Assert.Single(Plan(host, plan, ref frame, moveFront: false, complete: false));
        Assert.Equal(["Back", "Middle", "Label", "Front"], Layered(host, plan));
        Assert.Single(Plan(host, plan, ref frame, moveFront: false));
        Assert.Empty(Plan(host, plan, ref frame, moveFront: false));
    }

    [Fact]
    public void Still_pictures_between_many_moving_ones_make_at_most_the_layers_there_are_and_the_order_holds()
    {
        var host = DrawnFixture.Running();
        var plan = new LayerPlan();
        var frame = 0;
        for (var i = 0; i <= LayerPlan.SettleFrames; i++)
        {
            // Every other picture keeps moving, so each still one is a run of its own.
            foreach (var name in new[] { "Back", "Label" }) host.Require(name).LocalPosition += new System.Numerics.Vector3(0.01f, 0, 0);
            host.Frame();
            plan.Plan(host.Loop.DrawList, host.Services.Screen, ++frame);
        }
        // "Label" moves between the two still pictures, so they cannot share a layer without
        // breaking the order.
        Assert.Equal(["Middle", "Front"], Layered(host, plan));
        Assert.True(plan.Steps.Count(s => s.Layer >= 0) <= LayerPlan.MostLayers);
        AssertEachCommandOnceInOrder(host, plan);
    }

    /// <summary>
    /// Where each object lies in the window, by name; if an object has several commands, the last
    /// one counts. Only the centre is converted, while the size is used as it stands, made positive
    /// so that left stays below right.
    /// </summary>
    private static Dictionary<string, ScreenDamage.Rect> WindowRects(HeadlessHost host)
    {
        var screen = host.Services.Screen;
        var rects = new Dictionary<string, ScreenDamage.Rect>();
        foreach (var c in host.Loop.DrawList.Commands)
        {
            var center = screen.ScreenToWindow(c.Center);
            var half = new System.Numerics.Vector2(MathF.Abs(c.Size.X), MathF.Abs(c.Size.Y)) / 2f;
            rects[c.ObjectName] = new ScreenDamage.Rect(center.X - half.X, center.Y - half.Y, center.X + half.X, center.Y + half.Y);
        }
        return rects;
    }

    /// <summary>
    /// Shared edges count as inside, so a part exactly as large as the place is enough.
    /// </summary>
    private static bool Contains(ScreenDamage.Rect outer, ScreenDamage.Rect inner) =>
        outer.Left <= inner.Left && outer.Top <= inner.Top && outer.Right >= inner.Right && outer.Bottom >= inner.Bottom;


    /// <summary>Plans a frame and draws the layers it asks for; which those were.</summary>
    private static List<int> Plan(HeadlessHost host, LayerPlan plan, ref int frame, bool moveFront, bool complete = true)
    {
        // Sways to and fro by the parity of the frame number, so the picture moves in each frame
        // without drifting away.
        if (moveFront) host.Require("Front").LocalPosition += new System.Numerics.Vector3(frame % 2 == 0 ? 0.05f : -0.05f, 0, 0);
        host.Frame();
        plan.Plan(host.Loop.DrawList, host.Services.Screen, ++frame);
        var drawn = LayersToDraw(plan);
        foreach (var layer in drawn) plan.LayerDrawn(layer, complete);
        return drawn;
    }

    /// <summary>
    /// The list is fixed here, before Plan reports the layers as drawn; a lazy query would be
    /// evaluated again afterwards and give another answer.
    /// </summary>
    private static List<int> LayersToDraw(LayerPlan plan) =>
        plan.Steps.Where(s => s.Layer >= 0 && plan.NeedsDrawing(s.Layer)).Select(s => s.Layer).ToList();

    /// <summary>
    /// Steps with a layer below zero belong to no layer and are left out. Start and Count point
    /// into the current draw list, so call this before the host runs another frame: start 0 and
    /// count 3 give "Back", "Middle" and "Label".
    /// </summary>
    private static List<string> Layered(HeadlessHost host, LayerPlan plan) =>
        plan.Steps.Where(s => s.Layer >= 0)
            .SelectMany(s => Enumerable.Range(s.Start, s.Count))
            .Select(i => host.Loop.DrawList.Commands[i].ObjectName).ToList();

    /// <summary>
    /// Laid end to end, the steps must give 0, 1, 2 and so on: steps of 0 to 2 and 3 to 3 pass for
    /// four commands, while a gap, a repeat or a swap fails.
    /// </summary>
    private static void AssertEachCommandOnceInOrder(HeadlessHost host, LayerPlan plan) =>
        Assert.Equal(Enumerable.Range(0, host.Loop.DrawList.Commands.Count), plan.Steps.SelectMany(s => Enumerable.Range(s.Start, s.Count)));
}
