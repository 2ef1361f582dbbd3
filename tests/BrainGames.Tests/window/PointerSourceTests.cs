using System.Numerics;
using System.Runtime.InteropServices;
using BrainGames.Platform.Input;
using BrainGames.Platform.Raylib;
using BrainGames.Platform.Services;
using BrainGames.Platform.Systems;

namespace BrainGames.Tests.Window;

/// <summary>
/// The parts of the desktops' exact pointer sources that hold without their desktop: the queue
/// the events wait in, where a macOS event lands in the window, the handler block macOS calls,
/// and which source each desktop gets.
/// </summary>
public class PointerSourceTests
{
    private static PointerAction Press(float x, float y) => new(PointerChange.Pressed, new Vector2(x, y));
    private static PointerAction Release(float x, float y) => new(PointerChange.Released, new Vector2(x, y));
    private static PointerAction Move(float x, float y) => new(PointerChange.Moved, new Vector2(x, y));

    private static List<PointerAction> Through(PointerQueue queue, IEnumerable<PointerAction> heard)
    {
        foreach (var action in heard) queue.Add(action.Change, action.Position);
        var read = new List<PointerAction>();
        queue.MoveInto(read);
        return read;
    }

    public static TheoryData<PointerAction[], PointerAction[]> HeardAndRead => new()
    {
        // Two quick taps within one frame: both, each at its own place, in order.
        { [Press(10, 20), Release(10, 20), Press(300, 40), Release(301, 41)], [Press(10, 20), Release(10, 20), Press(300, 40), Release(301, 41)] },
        // A drag: the moves between two presses and releases come down to the last place.
        { [Press(5, 5), Move(6, 6), Move(7, 8), Move(40, 50), Release(40, 50)], [Press(5, 5), Move(40, 50), Release(40, 50)] },
        // Moves on either side of a tap stay on their side of it.
        { [Move(1, 1), Move(2, 2), Press(2, 2), Move(3, 3), Release(3, 3), Move(9, 9)], [Move(2, 2), Press(2, 2), Move(3, 3), Release(3, 3), Move(9, 9)] },
        // A release outside the window keeps its place outside.
        { [Press(0, 0), Release(-12, 800)], [Press(0, 0), Release(-12, 800)] },
    };

    [Theory]
    [MemberData(nameof(HeardAndRead))]
    public void The_queue_hands_on_what_was_heard_in_its_order_and_only_once(PointerAction[] heard, PointerAction[] read)
    {
        var queue = new PointerQueue();

        Assert.Equal(read, Through(queue, heard));
        Assert.Empty(Through(queue, []));
        // Around the ring's end as well as from its start.
        for (var i = 0; i < PointerQueue.Capacity - 3; i++) Through(queue, [Press(i, i)]);
        Assert.Equal(read, Through(queue, heard));
    }

    [Fact]
    public void A_stalled_frame_that_brings_more_than_the_queue_holds_gets_the_newest_in_order()
    {
        var queue = new PointerQueue();
        var heard = Enumerable.Range(0, PointerQueue.Capacity + 10).Select(i => i % 2 == 0 ? Press(i, 0) : Release(i, 0)).ToArray();

        var read = Through(queue, heard);

        Assert.Equal(heard[10..], read);
    }

    [Theory]
    // Points to pixels on a plain screen and a doubled one; macOS counts from the bottom.
    [InlineData(0, 720, 1, 0, 0)]
    [InlineData(0, 0, 1, 0, 720)]
    [InlineData(100.5, 620.25, 1, 100.5, 99.75)]
    [InlineData(100.5, 620.25, 2, 201, 199.5)]
    // Outside the drawing area: left of it and under it.
    [InlineData(-3, -10, 2, -6, 1460)]
    public void A_macOS_event_lands_in_window_pixels_counted_from_the_top_left(double x, double y, float scale, float pixelX, float pixelY)
    {
        var content = new ObjectiveC.Rect(0, 0, 1280, 720);

        Assert.Equal(new Vector2(pixelX, pixelY), MacPointer.ToWindowPixels(new ObjectiveC.Point(x, y), content, new Vector2(scale)));
    }

    [Fact]
    public void A_macOS_event_is_placed_in_the_content_view_wherever_it_sits_in_the_window()
    {
        // A drawing area that starts 4 points in and 30 points up (a border and a bar under it).
        var content = new ObjectiveC.Rect(4, 30, 640, 360);

        Assert.Equal(new Vector2(0, 0), MacPointer.ToWindowPixels(new ObjectiveC.Point(4, 390), content, Vector2.One));
        Assert.Equal(new Vector2(1280, 720), MacPointer.ToWindowPixels(new ObjectiveC.Point(644, 30), content, new Vector2(2)));
    }

    [Fact]
    public void The_handler_block_is_laid_out_as_a_block_that_captures_nothing()
    {
        // The layout every 64-bit Apple system reads: kind, flags, a reserved word, the function,
        // and a description of the block whose second word is the block's size.
        Assert.Equal(32, Marshal.SizeOf<HandlerBlock.Literal>());
        Assert.Equal([0, 8, 12, 16, 24], new[] { "Kind", "Flags", "Reserved", "Invoke", "About" }.Select(f => (int)Marshal.OffsetOf<HandlerBlock.Literal>(f)));

        var block = HandlerBlock.Make(0x1234, 0x5678);

        Assert.Equal(0x1234, Marshal.ReadInt64(block, 0));
        Assert.Equal(1 << 28, Marshal.ReadInt32(block, 8));
        Assert.Equal(0, Marshal.ReadInt32(block, 12));
        Assert.Equal(0x5678, Marshal.ReadInt64(block, 16));
        var about = Marshal.ReadIntPtr(block, 24);
        Assert.Equal(0, Marshal.ReadInt64(about, 0));
        Assert.Equal(32, Marshal.ReadInt64(about, 8));
    }

    [Theory]
    [InlineData(DesktopSystem.Linux, nameof(PointerKind.XInputEvents))]
    [InlineData(DesktopSystem.Windows, nameof(PointerKind.WindowMessages))]
    [InlineData(DesktopSystem.MacOS, nameof(PointerKind.AppKitEvents))]
    public void Each_desktop_gets_its_own_exact_source(DesktopSystem system, string source)
    {
        Assert.Equal(source, PointerChoice.For(system).ToString());
    }

    [Fact]
    public void The_other_desktops_sources_decline_here_without_a_word()
    {
        var problems = new StringWriter();

        Assert.Null(MacPointer.Listen(new ProblemReporter(problems)));
        Assert.Null(WindowsPointer.Listen());
        Assert.Equal("", problems.ToString());
    }
}
