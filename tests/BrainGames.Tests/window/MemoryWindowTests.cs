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
        MemoryPlay.SolveByTrying(game, cards: 4);

        game.WaitForLine("clip: canvas Celebration");
        var celebrated = game.Lines.ToList().IndexOf("clip: canvas Celebration");
        Assert.DoesNotContain("scene: MenuMemory", game.Lines);
        game.WaitForLine("scene: MenuMemory", celebrated, timeoutSeconds: 20);
        // The finished board now wears its sticker.
        game.WaitForLine("stars: 2x2 1", celebrated);
        Assert.Empty(game.Problems);
    }

    public void Dispose() => display.Dispose();
}
