namespace BrainGames.Tests.Window;

/// <summary>The small puzzle put together in the real window by dragging its pieces where the trace lines say.</summary>
[Collection("Window")]
public sealed class PuzzleWindowTests : IDisposable
{
    private readonly VirtualDisplay display = new();

    [Fact]
    public void Dragging_every_piece_onto_its_cell_celebrates_and_goes_back_to_the_puzzle_menu()
    {
        using var game = new GameWindowProcess(display, "--launch", "2x2 Puzzle", "--quit-after", "60");
        var started = game.WaitForThingsToDrag("2x2 Puzzle");

        var cells = game.Places("target", started);
        Assert.Equal(4, cells.Count);
        foreach (var (name, cell) in cells)
        {
            var piece = game.Places("draggable", started)[name];
            game.Drag(piece, cell);
            // Held still over the cell it may be traced there; once let go it locks in and is never traced again.
            var mark = game.LineCount;
            Thread.Sleep(400);
            Assert.DoesNotContain(game.Lines.Skip(mark), l => l.StartsWith($"draggable: {name} ", StringComparison.Ordinal));
        }

        game.WaitForLine("clip: canvas Celebration", started, 5);
        game.WaitForLine("scene: MenuPuzzles", started, 20);
    }

    public void Dispose() => display.Dispose();
}
