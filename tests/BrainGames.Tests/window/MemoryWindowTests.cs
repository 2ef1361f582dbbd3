namespace BrainGames.Tests.Window;

/// <summary>A memory board played to the end in the real window, by its trace lines alone.</summary>
[Collection("Window")]
public sealed class MemoryWindowTests : IDisposable
{
    private readonly VirtualDisplay display = new();

    [Fact]
    public void The_smallest_board_is_solved_by_turning_cards_celebrates_and_goes_back_to_the_memory_menu_where_it_wears_its_sticker()
    {
        using var game = new GameWindowProcess(display, "--launch", "2x2 Memory", "--quit-after", "90");
        game.WaitForLine("scene: 2x2 Memory");
        for (var card = 0; card < 4; card++) game.WaitForLineStarting($"button: {card} ");

        // Like a child without a memory: keep the lowest card left and try each other one with it.
        var left = new List<int> { 0, 1, 2, 3 };
        while (left.Count > 0)
        {
            var first = left[0];
            foreach (var second in left.Skip(1))
            {
                var mark = game.LineCount;
                game.Click(first.ToString());
                game.WaitForLine($"clip: {first} RotateMemoryImage", mark);
                game.Click(second.ToString());
                var found = game.WaitForEither($"clip: {first} MemoryCorrectMatchAnim", $"clip: {first} MemoryWrongMatchAnim", mark);
                // The picks are free again 2.2 s after the second one.
                Thread.Sleep(1500);
                if (!found) continue;
                left.Remove(first);
                left.Remove(second);
                break;
            }
        }

        game.WaitForLine("clip: canvas Celebration");
        var celebrated = game.Lines.ToList().IndexOf("clip: canvas Celebration");
        Assert.DoesNotContain("scene: MenuMemory", game.Lines);
        game.WaitForLine("scene: MenuMemory", celebrated, timeoutSeconds: 20);
        // The finished board now wears its sticker.
        game.WaitForLine("stars: 2x2 1", celebrated);
        Assert.DoesNotContain(game.Lines, l => l.StartsWith("brain-games: ", StringComparison.Ordinal) && !l.Contains("sound", StringComparison.Ordinal));
    }

    public void Dispose() => display.Dispose();
}
