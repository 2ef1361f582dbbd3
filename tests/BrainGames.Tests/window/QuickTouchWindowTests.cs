
namespace BrainGames.Tests.Window;

/// <summary>
/// Quick taps and flicks in the real window, sent by xdotool in one go with exact gaps, judged
/// by the trace lines: each press and release counts where it was made, in its order.
/// </summary>
[Collection("Window")]
public sealed class QuickTouchWindowTests : IDisposable
{
    private const string WrongAnswer = "clip: Question AgeVerification_WrongAnswer";
    // Longer than the scene transition, so a settings page on its way would have arrived.
    private const int SettleMilliseconds = 1600;

    private readonly VirtualDisplay display = new();

    [Theory]
    [InlineData(0, 5)]
    [InlineData(10, 20)]
    public void A_tap_on_a_wrong_tile_followed_at_once_by_a_move_onto_the_right_one_counts_one_wrong_answer(int firstGap, int secondGap)
    {
        using var game = new GameWindowProcess(display, "--launch", "StartScene", "--quit-after", "60");
        var (right, wrong) = OpenTheGate(game);

        foreach (var gap in new[] { firstGap, secondGap })
        {
            var mark = game.LineCount;
            game.Pointer($"move {wrong.X} {wrong.Y}", "down", "up", $"sleep {gap}", $"move {right.X} {right.Y}");
            game.WaitForLine(WrongAnswer, mark, 5);
            Thread.Sleep(SettleMilliseconds);
            Assert.True(game.Lines.Skip(mark).Count(l => l == WrongAnswer) == 1, $"{gap} ms: {Story(game, mark)}");
            Assert.DoesNotContain("scene: Settings", game.Lines.Skip(mark));
        }

        // The other way round: the right tile, then a quick move onto a wrong one.
        var last = game.LineCount;
        game.Pointer($"move {right.X} {right.Y}", "down", "up", $"move {wrong.X} {wrong.Y}");
        game.WaitForLine("scene: Settings", last, 5);
        Assert.DoesNotContain(WrongAnswer, game.Lines.Skip(last));
    }

    [Fact]
    public void Two_taps_inside_one_frame_count_as_the_two_places_in_their_order()
    {
        using var game = new GameWindowProcess(display, "--launch", "StartScene", "--quit-after", "60");
        var (right, _) = OpenTheGate(game);
        var first = game.CentreOf($"Answer{(GrownUpsPage.RightAnswer(game) + 1) % 10}");
        var second = game.CentreOf($"Answer{(GrownUpsPage.RightAnswer(game) + 2) % 10}");

        var mark = game.LineCount;
        game.Pointer($"move {first.X} {first.Y}", "down", "up", $"move {second.X} {second.Y}", "down", "up");
        Thread.Sleep(SettleMilliseconds);
        Assert.True(game.Lines.Skip(mark).Count(l => l == WrongAnswer) == 2, Story(game, mark));
        Assert.DoesNotContain("scene: Settings", game.Lines.Skip(mark));

        mark = game.LineCount;
        game.Pointer($"move {right.X} {right.Y}", "down", "up");
        game.WaitForLine("scene: Settings", mark, 5);
        foreach (var tab in new[] { "PrivacyTab", "ContactTab", "SettingsTab" }) game.WaitForLineStarting($"button: {tab} ", mark);
        Thread.Sleep(600);

        foreach (var (one, other) in new[] { ("PrivacyTab", "ContactTab"), ("ContactTab", "PrivacyTab") })
        {
            var a = game.CentreOf(one);
            var b = game.CentreOf(other);
            mark = game.LineCount;
            game.Pointer($"move {a.X} {a.Y}", "down", "up", $"move {b.X} {b.Y}", "down", "up");
            Thread.Sleep(800);
            var clips = game.Lines.Skip(mark).Where(l => l.StartsWith("clip: PanelFor", StringComparison.Ordinal)).ToArray();
            Assert.True(clips.Length == 2 && clips[0].Contains(PanelOf(one)) && clips[1].Contains(PanelOf(other)), $"{one} then {other}: {Story(game, mark)}");
        }
    }

    [Fact]
    public void A_flick_of_a_piece_in_three_moves_within_60_ms_places_it_on_its_cell_and_anywhere_else_sends_it_back()
    {
        using var game = new GameWindowProcess(display, "--launch", "2x2 Puzzle", "--quit-after", "60");
        var started = game.WaitForThingsToDrag("2x2 Puzzle");
        var cells = game.Places("target", started);
        var pieces = game.Places("draggable", started);
        Assert.Equal(4, cells.Count);

        // Onto another piece's cell: it goes back to where it lay, and is found there again below.
        var (name, slot) = pieces.First();
        var elsewhere = cells.First(c => c.Key != name).Value;
        Flick(game, slot, elsewhere);
        Thread.Sleep(500);
        Assert.Equal(slot, game.Places("draggable", started)[name]);

        foreach (var (piece, cell) in cells)
        {
            var from = game.Places("draggable", started)[piece];
            Flick(game, from, cell);
            var mark = game.LineCount;
            Thread.Sleep(400);
            Assert.DoesNotContain(game.Lines.Skip(mark), l => l.StartsWith($"draggable: {piece} ", StringComparison.Ordinal));
        }
        game.WaitForLine("clip: canvas Celebration", started, 5);
    }

    public void Dispose() => display.Dispose();

    // Pressed and gone at once: three moves 20 ms apart, let go on the last.
    private static void Flick(GameWindowProcess game, (int X, int Y) from, (int X, int Y) to)
    {
        (int X, int Y) At(double t) => ((int)(from.X + (to.X - from.X) * t), (int)(from.Y + (to.Y - from.Y) * t));
        var (a, b) = (At(0.35), At(0.7));
        game.Pointer($"move {from.X} {from.Y}", "sleep 30", "down", $"move {a.X} {a.Y}", "sleep 20", $"move {b.X} {b.Y}", "sleep 20", $"move {to.X} {to.Y}", "up");
    }

    /// <summary>Opens the grown-ups' question on the start screen; the middles of the right tile and of a wrong one.</summary>
    private static ((int X, int Y) Right, (int X, int Y) Wrong) OpenTheGate(GameWindowProcess game)
    {
        game.WaitForLine("scene: StartScene");
        Thread.Sleep(1200);
        GrownUpsPage.AskTheQuestion(game);
        Thread.Sleep(300);
        var answer = GrownUpsPage.RightAnswer(game);
        return (game.CentreOf($"Answer{answer}"), game.CentreOf($"Answer{(answer + 5) % 10}"));
    }

    private static string PanelOf(string tab) => tab switch
    {
        "PrivacyTab" => "PanelForPP",
        "ContactTab" => "PanelForCU",
        _ => "PanelForS",
    };

    private static string Story(GameWindowProcess game, int mark) => string.Join(" / ", game.Lines.Skip(mark));
}
