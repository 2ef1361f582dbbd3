/*
 * Plays short scripts of pointer actions, such as "mL pL rL | mR", on a headless host and checks
 * what the scene made of them. Each test builds its scene inside RuntimeFixture.Running, runs one
 * frame before any input, and hands the script to Play, which makes the calls of a frame and then
 * runs that frame. What happened is gathered while the frames run, by button listeners, a
 * PointerRecorder or the nested PositionRecorder, and compared afterwards. The letters stand for
 * places: Places holds the shared ones, and a test can pass a map of its own.
 */
using System.Numerics;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.UI;

namespace BrainGames.Tests.PlatformRuntime;

/// <summary>
/// Presses, moves and releases reach the scene at the places they were made, in their order,
/// however they fall into frames: a whole tap inside one frame, several taps inside one frame,
/// a flick, a release outside the window.
/// </summary>
public class PointerTimingTests
{
    // In the default 1920 x 1080 window one canvas unit is one screen pixel.
    private static readonly Dictionary<char, Vector2> Places = new()
    {
        ['L'] = new(760, 540),   // the middle of Left
        ['R'] = new(1160, 540),  // the middle of Right
        ['N'] = new(960, 900),   // on nothing
        ['X'] = new(-40, 1200),  // outside the window
    };

    /// <summary>
    /// Frames split by '|'; in each, p, m or r (press, move, release) and the place, in order.
    /// The clicks are the buttons clicked, in order.
    /// </summary>
    public static TheoryData<string, string, string> Timings => new()
    {
        { "a tap inside one frame, then a move onto the other button", "mL pL rL mR", "L" },
        { "the same the other way round", "mR pR rR mL", "R" },
        { "a tap inside one frame, the move in the next frame", "mL pL rL | mR", "L" },
        { "pressed in one frame, let go and moved away in the next", "mL pL | rL mR", "L" },
        { "two taps inside one frame", "mL pL rL mR pR rR", "LR" },
        { "two taps inside one frame, the other order", "mR pR rR mL pL rL", "RL" },
        { "five taps inside one frame", "mL pL rL mR pR rR mL pL rL pL rL mR pR rR", "LRLLR" },
        { "pressed on one, slid to the other and let go there, inside one frame", "mL pL mR rR", "" },
        { "let go after the pointer left the window", "mL pL | mX | rX", "" },
        { "left the window and came back before letting go", "mL pL | mX | mL rL", "L" },
        { "pressed outside, let go on a button", "mX pX mL rL", "" },
        { "pressed on nothing, tapped a button, all in one frame", "mN pN rN mL pL rL", "L" },
    };

    /// <summary>
    /// A click needs its press and its release on the same button: "mL pL mR rR" must give an empty
    /// string, while "mL pL rL mR pR rR" gives "LR" although both taps share one frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(Timings))]
    public void Every_press_and_release_counts_at_its_own_place_and_in_its_order(string what, string frames, string clicks)
    {
        // Both listeners add to this one list, so the order between the two buttons is kept, which
        // a counter for each would lose.
        var order = new List<char>();
        Button? left = null, right = null;
        var host = RuntimeFixture.Running(r =>
        {
            var canvas = RuntimeFixture.Canvas(r);
            // An offset of -200 from the middle at 960 puts Left at x 685 to 835, and Right at
            // 1085 to 1235, so no place lies on both.
            left = RuntimeFixture.Button(r, canvas, "Left", -200, 0, 150, 150);
            right = RuntimeFixture.Button(r, canvas, "Right", 200, 0, 150, 150);
            left.AddListener(() => order.Add('L'));
            right.AddListener(() => order.Add('R'));
        });
        host.Frame();

        Play(host, frames);
        // Two frames without input give a late or doubled click the time to show up before the
        // list is read.
        host.Frames(2);

        Assert.True(clicks == new string(order.ToArray()), $"{what}: clicked \"{new string(order.ToArray())}\"");
        Assert.False(left!.IsPressed || right!.IsPressed, $"{what}: a button stays pressed");
    }

    /// <summary>
    /// Each row presses at L and releases at C, so one expected sum fits them all. The row ending
    /// in mN checks that moving on after the release adds nothing.
    /// </summary>
    public static TheoryData<string, string> Flicks => new()
    {
        { "press, three moves and release inside one frame", "mL pL mA mB mC rC" },
        { "press and first move in one frame, the rest in the next", "mL pL mA | mB mC rC" },
        { "one move a frame", "mL pL | mA | mB | mC | rC" },
        { "let go and moved on inside the same frame", "mL pL mA mB mC rC mN" },
        { "released at once where it moved to, no move between", "mL pL rC" },
    };

    [Theory]
    [MemberData(nameof(Flicks))]
    public void A_flick_moves_what_was_pressed_from_the_press_on_and_ends_where_it_was_let_go(string what, string frames)
    {
        PointerRecorder? recorder = null;
        // The box is centred on L and reaches to x 835: A at 800 is still on it, B and C are not,
        // so the drag has to go on after the pointer leaves the box.
        var host = RuntimeFixture.Running(r => recorder = RuntimeFixture.Box(r, RuntimeFixture.Canvas(r), "Piece", -200, 0, 150, 150).AddComponent<PointerRecorder>());
        host.Frame();

        Play(host, frames, new() { ['A'] = new(800, 560), ['B'] = new(900, 600), ['C'] = new(1100, 640) });
        host.Frames(2);

        Assert.True(recorder!.Downs == 1 && recorder.DragBegins == 1 && recorder.DragEnds == 1,
            $"{what}: {recorder.Downs} down, {recorder.DragBegins} begin, {recorder.DragEnds} end");
        // The deltas are summed because their number may differ with the split into frames. From L
        // the steps (40, 20), (100, 40) and (200, 40) add up to (340, 100), so nothing may be lost
        // at the start of the drag either.
        var moved = recorder.DragDeltas.Aggregate(Vector2.Zero, (a, b) => a + b);
        Assert.True(moved == new Vector2(1100, 640) - Places['L'], $"{what}: moved {moved}");
    }

    [Theory]
    [InlineData("press, three moves and release inside one frame", "mA pA mB mC mD rD")]
    [InlineData("one move a frame", "mA pA | mB | mC | mD | rD")]
    [InlineData("let go and moved on inside the same frame", "mA pA mB mC mD rD mN")]
    public void A_flicked_collider_is_held_at_every_place_and_last_where_it_was_let_go(string what, string frames)
    {
        PositionRecorder? recorder = null;
        var host = RuntimeFixture.Running(r =>
        {
            var camera = r.CreateObject("Camera");
            camera.LocalPosition = new Vector3(0, 0, -10);
            camera.AddComponent<Camera>();
            var stone = r.CreateObject("Stone");
            stone.AddComponent(new BrainGames.Platform.Input.BoxCollider2D { Size = Vector2.One });
            recorder = stone.AddComponent<PositionRecorder>();
        });
        host.Frame();

        var at = new Dictionary<char, Vector2> { ['A'] = new(960, 540), ['B'] = new(1000, 560), ['C'] = new(1100, 600), ['D'] = new(1300, 700) };
        Play(host, frames, at);

        // Only the first place, the last and one between are checked, which leaves the number of
        // held calls open.
        Assert.True(recorder!.Positions.Count > 0, $"{what}: never held");
        Assert.Equal(at['A'], recorder.Positions[0]);
        Assert.True(at['D'] == recorder.Positions[^1], $"{what}: last held at {recorder.Positions[^1]}");
        Assert.Contains(at['C'], recorder.Positions);
        Assert.True(recorder.ReleasedAt == at['D'], $"{what}: the frame after saw the release at {recorder.ReleasedAt}");
    }

    /// <summary>
    /// A bar ends a frame: "mL pL | rL" makes two calls, runs a frame, makes one call and runs
    /// another. A script without a bar is a single frame.
    /// </summary>
    private static void Play(HeadlessHost host, string frames, Dictionary<char, Vector2>? more = null)
    {
        foreach (var frame in frames.Split('|'))
        {
            foreach (var action in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                // The test's own map is asked first and Places second; a letter in neither throws,
                // so a mistyped script cannot pass unnoticed.
                var at = more is not null && more.TryGetValue(action[1], out var p) ? p : Places[action[1]];
                _ = action[0] switch
                {
                    'p' => host.Press(at),
                    'm' => host.Move(at),
                    'r' => host.Release(at),
                    _ => throw new ArgumentException(action),
                };
            }
            host.Frame();
        }
    }

    /// <summary>Where the pointer was at each held call, and the pointer's place held by the piece in a frame with a release.</summary>
    private sealed class PositionRecorder : BrainGames.Platform.Scenes.Component, IPointerHeldHandler
    {
        private Vector2 lastHeld;
        public List<Vector2> Positions { get; } = new();
        public Vector2? ReleasedAt { get; private set; }

        public void OnPointerHeld()
        {
            lastHeld = Runtime.Service<BrainGames.Platform.Input.InputState>().PointerPosition;
            Positions.Add(lastHeld);
        }

        public override void OnFrame()
        {
            // Keeps the last held place, not the pointer's present one, so "rD mN" in one frame
            // must give D and not N. This needs the held calls to arrive before the OnFrame that
            // sees the release.
            if (Runtime.Service<BrainGames.Platform.Input.InputState>().PointerReleased) ReleasedAt = lastHeld;
        }
    }
}
