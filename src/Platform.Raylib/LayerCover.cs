namespace BrainGames.Platform.Raylib;

/// <summary>
/// What a cached layer's picture holds, tile by tile (see <see cref="TileRuns"/>): tiles fully
/// clear, tiles with something in them, and tiles fully opaque. Only the tiles with something are
/// laid on the screen: a clear premultiplied pixel leaves the screen as it was, yet under software
/// drawing every pixel a picture spans costs the same. Under an opaque tile nothing shows through,
/// so a new background colour cannot change it.
/// </summary>
internal sealed class LayerCover
{
    private const byte Clear = 0;
    private const byte Some = 1;
    private const byte Opaque = 2;

    private readonly List<ScreenDamage.Rect> parts = new();
    private readonly TileRuns runs = new();
    private byte[] tiles = [];
    private int width;
    private int height;

    /// <summary>The rectangles to lay on, window pixels, origin top-left.</summary>
    public IReadOnlyList<ScreenDamage.Rect> Parts => parts;

    /// <summary>Whether the layer's pixels were read, so its tiles are known.</summary>
    public bool Known { get; private set; }

    /// <summary>Whether the tile of the window's grid holds something of the layer.</summary>
    public bool HasSome(int tile) => Known && tile < tiles.Length && tiles[tile] != Clear;

    /// <summary>Whether every pixel of the tile is fully covered by the layer.</summary>
    public bool IsOpaque(int tile) => Known && tile < tiles.Length && tiles[tile] == Opaque;

    /// <summary>Only this rectangle, when the layer's pixels could not be read.</summary>
    public void Whole(ScreenDamage.Rect area)
    {
        Known = false;
        parts.Clear();
        if (!area.IsEmpty) parts.Add(area);
    }

    /// <summary>
    /// Sorts the tiles within <paramref name="within"/> by what they hold (a pixel is clear when
    /// all four channels are 0, opaque when its cover is full); outside it the layer is clear.
    /// <paramref name="pixels"/> holds the layer's rows bottom to top, as the card keeps a picture drawn into.
    /// </summary>
    public void Find(ReadOnlySpan<uint> pixels, int pictureWidth, int pictureHeight, ScreenDamage.Rect within)
    {
        width = pictureWidth;
        height = pictureHeight;
        var columns = TileRuns.Count(width);
        var count = columns * TileRuns.Count(height);
        if (tiles.Length != count) tiles = new byte[count];
        Array.Clear(tiles);
        Known = true;
        var left = Math.Max(0, (int)within.Left);
        var top = Math.Max(0, (int)within.Top);
        var right = Math.Min(width, (int)MathF.Ceiling(within.Right));
        var bottom = Math.Min(height, (int)MathF.Ceiling(within.Bottom));
        for (var tileTop = top / TileRuns.Tile * TileRuns.Tile; tileTop < bottom; tileTop += TileRuns.Tile)
            for (var tileLeft = left / TileRuns.Tile * TileRuns.Tile; tileLeft < right; tileLeft += TileRuns.Tile)
                tiles[tileTop / TileRuns.Tile * columns + tileLeft / TileRuns.Tile] = Sort(pixels, tileLeft, tileTop, left, top, right, bottom);
        runs.Build(width, height, new SomeTest(tiles), parts);
    }

    private byte Sort(ReadOnlySpan<uint> pixels, int tileLeft, int tileTop, int left, int top, int right, int bottom)
    {
        var tileRight = Math.Min(width, tileLeft + TileRuns.Tile);
        var tileBottom = Math.Min(height, tileTop + TileRuns.Tile);
        // A tile reaching past where the layer was drawn has clear pixels there.
        var opaque = tileLeft >= left && tileTop >= top && tileRight <= right && tileBottom <= bottom;
        var some = false;
        var from = Math.Max(tileLeft, left);
        var to = Math.Min(tileRight, right);
        for (var y = Math.Max(tileTop, top); y < Math.Min(tileBottom, bottom); y++)
        {
            var row = pixels.Slice((height - 1 - y) * width + from, to - from);
            some = some || row.ContainsAnyExcept(0u);
            if (opaque)
                foreach (var pixel in row)
                    if (pixel >> 24 != 0xFF)
                    {
                        opaque = false;
                        break;
                    }
            if (some && !opaque) return Some;
        }
        return opaque ? Opaque : some ? Some : Clear;
    }

    private readonly struct SomeTest(byte[] tiles) : ITileTest
    {
        public bool Wanted(int tile) => tiles[tile] != Clear;
    }
}
