using BrainGames.Platform.Hosting;
using BrainGames.Platform.Raylib;

namespace BrainGames.Tests.Window;

/// <summary>
/// What the window draws after each kind of change, decided on real draw lists of a headless
/// host: whether the frame is drawn at all, and, with one picture moving every frame, whether
/// the cached layer of the still ones is kept as it is (otherwise it is drawn again, or dropped
/// until its pictures settle).
/// </summary>
public class DrawingDecisionTests
{
    public static TheoryData<string, bool, bool> Changes => new()
    {
        // change, frame drawn, cached layer kept as it is
        { "nothing", false, true },
        { "a move of a thousandth of a pixel", false, true },
        { "a move of a tenth of a pixel", true, false },
        { "a picture swapped", true, false },
        { "a text changed", true, false },
        { "a colour a level darker", true, false },
        { "a picture hidden", true, false },
        { "a picture shown", true, true },
        { "two pictures swapping places in the order", true, false },
        { "the background a level darker", true, true },
        { "the window resized", true, false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_on_a_still_screen_is_drawn_in_the_frame_it_happens(string change, bool drawn, bool _)
    {
        var host = DrawnFixture.Running();
        var check = new RedrawCheck();
        Assert.True(Frame(host, check), "the first frame was not drawn");
        Assert.False(Frame(host, check), "a still frame was drawn again");

        DrawnFixture.Make(host, change);

        Assert.Equal(drawn, Frame(host, check));
        Assert.False(Frame(host, check), "the frame after the change was drawn again");
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Only_a_change_within_the_cached_layer_undoes_it_while_another_picture_moves(string change, bool _, bool layerKept)
    {
        var host = DrawnFixture.Running();
        var plan = new LayerPlan();
        var frame = 0;
        for (var i = 0; i <= LayerPlan.SettleFrames; i++) Plan(host, plan, ref frame, moveFront: true);
        Assert.Equal(["Back", "Middle", "Label"], Layered(host, plan));
        Assert.Empty(Plan(host, plan, ref frame, moveFront: true));

        DrawnFixture.Make(host, change);

        var drawnAgain = Plan(host, plan, ref frame, moveFront: true);
        var kept = drawnAgain.Count == 0 && Layered(host, plan) is ["Back", "Middle", "Label"];
        Assert.Equal(layerKept, kept);
        Assert.DoesNotContain("Front", Layered(host, plan));
        AssertEachCommandOnceInOrder(host, plan);
    }

    [Fact]
    public void A_still_screen_is_drawn_again_once_a_second_and_an_incomplete_frame_at_once()
    {
        var host = DrawnFixture.Running();
        var check = new RedrawCheck();
        Assert.True(Frame(host, check));
        for (var i = 1; i <= RedrawCheck.FramesBetweenRefreshes; i++)
            Assert.False(Frame(host, check), $"still frame {i} was drawn");
        Assert.True(Frame(host, check), "the screen was not drawn again after a second");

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
        for (var i = 0; i < LayerPlan.SettleFrames; i++) Plan(host, plan, ref frame, moveFront: false);
        Assert.Empty(Layered(host, plan));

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
        Assert.Equal(["Middle", "Front"], Layered(host, plan));
        Assert.True(plan.Steps.Count(s => s.Layer >= 0) <= LayerPlan.MostLayers);
        AssertEachCommandOnceInOrder(host, plan);
    }

    private static bool Frame(HeadlessHost host, RedrawCheck check)
    {
        host.Frame();
        var screen = host.Services.Screen;
        if (!check.NeedsDrawing(host.Loop.DrawList, screen))
        {
            check.Skipped();
            return false;
        }
        check.Drawn(host.Loop.DrawList, screen, complete: true);
        return true;
    }

    /// <summary>Plans a frame and draws the layers it asks for; which those were.</summary>
    private static List<int> Plan(HeadlessHost host, LayerPlan plan, ref int frame, bool moveFront, bool complete = true)
    {
        if (moveFront) host.Require("Front").LocalPosition += new System.Numerics.Vector3(frame % 2 == 0 ? 0.05f : -0.05f, 0, 0);
        host.Frame();
        plan.Plan(host.Loop.DrawList, host.Services.Screen, ++frame);
        var drawn = LayersToDraw(plan);
        foreach (var layer in drawn) plan.LayerDrawn(layer, complete);
        return drawn;
    }

    private static List<int> LayersToDraw(LayerPlan plan) =>
        plan.Steps.Where(s => s.Layer >= 0 && plan.NeedsDrawing(s.Layer)).Select(s => s.Layer).ToList();

    private static List<string> Layered(HeadlessHost host, LayerPlan plan) =>
        plan.Steps.Where(s => s.Layer >= 0)
            .SelectMany(s => Enumerable.Range(s.Start, s.Count))
            .Select(i => host.Loop.DrawList.Commands[i].ObjectName).ToList();

    private static void AssertEachCommandOnceInOrder(HeadlessHost host, LayerPlan plan) =>
        Assert.Equal(Enumerable.Range(0, host.Loop.DrawList.Commands.Count), plan.Steps.SelectMany(s => Enumerable.Range(s.Start, s.Count)));
}
