namespace BrainGames.Platform.Raylib;

/// <summary>Which tiles of a grid over the window are wanted, for <see cref="TileRuns"/>.</summary>
internal interface ITileTest
{
    bool Wanted(int tile);
}

/// <summary>
/// The wanted tiles of a grid over the window, as few rectangles as rows of them make: a run of
/// wanted tiles in a row grows downwards while the row below has the same run, and no two
/// rectangles overlap. Tiles are <see cref="Tile"/> pixels square from the window's corner;
/// those at its far edges are cut to it.
/// </summary>
internal sealed class TileRuns
{
    public const int Tile = 16;

    private readonly List<(int From, int To, int Top)> open = new();
    private readonly List<(int From, int To, int Top)> next = new();

    public static int Count(int pixels) => (pixels + Tile - 1) / Tile;

    public void Build<T>(int width, int height, T test, List<ScreenDamage.Rect> into) where T : struct, ITileTest
    {
        into.Clear();
        open.Clear();
        var columns = Count(width);
        var rows = Count(height);
        for (var row = 0; row < rows; row++)
        {
            next.Clear();
            var runFrom = -1;
            for (var column = 0; column <= columns; column++)
            {
                var wanted = column < columns && test.Wanted(row * columns + column);
                if (wanted && runFrom < 0) runFrom = column;
                if (wanted || runFrom < 0) continue;
                next.Add((runFrom, column, row));
                runFrom = -1;
            }
            for (var i = 0; i < next.Count; i++)
            {
                var match = open.Count - 1;
                while (match >= 0 && (open[match].From != next[i].From || open[match].To != next[i].To)) match--;
                if (match < 0) continue;
                next[i] = next[i] with { Top = open[match].Top };
                open.RemoveAt(match);
            }
            foreach (var ended in open) into.Add(Rect(ended, row, width, height));
            open.Clear();
            open.AddRange(next);
        }
        foreach (var ended in open) into.Add(Rect(ended, rows, width, height));
        open.Clear();
    }

    private static ScreenDamage.Rect Rect((int From, int To, int Top) run, int endRow, int width, int height) =>
        new(run.From * Tile, run.Top * Tile, Math.Min(width, run.To * Tile), Math.Min(height, endRow * Tile));
}
