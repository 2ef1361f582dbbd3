namespace BrainGames.Platform.Raylib;

/// <summary>
/// Where a cached layer has anything to lay on: the tiles of its picture that hold a pixel that is
/// not fully clear, as few rectangles as rows of such tiles make, none overlapping. Laying a clear
/// premultiplied pixel on the screen leaves it as it was, yet under software drawing every pixel a
/// picture spans costs the same, so the clear gaps between and inside a layer's pictures are left out.
/// </summary>
internal sealed class LayerCover
{
    /// <summary>Tiles this many pixels square: small enough to follow letters, large enough to keep the rectangles few.</summary>
    public const int Tile = 16;

    private readonly List<ScreenDamage.Rect> parts = new();
    private readonly List<(int From, int To, int Top)> open = new();
    private readonly List<(int From, int To, int Top)> next = new();

    /// <summary>The rectangles to lay on, window pixels, origin top-left.</summary>
    public IReadOnlyList<ScreenDamage.Rect> Parts => parts;

    /// <summary>Only this rectangle, when the layer's pixels could not be read.</summary>
    public void Whole(ScreenDamage.Rect area)
    {
        parts.Clear();
        if (!area.IsEmpty) parts.Add(area);
    }

    /// <summary>
    /// Finds the tiles within <paramref name="within"/> that hold a pixel other than 0 (all four
    /// channels clear). <paramref name="pixels"/> holds the layer's rows bottom to top, as the
    /// card keeps a picture drawn into.
    /// </summary>
    public void Find(ReadOnlySpan<uint> pixels, int width, int height, ScreenDamage.Rect within)
    {
        parts.Clear();
        open.Clear();
        var left = Math.Max(0, (int)within.Left);
        var top = Math.Max(0, (int)within.Top);
        var right = Math.Min(width, (int)MathF.Ceiling(within.Right));
        var bottom = Math.Min(height, (int)MathF.Ceiling(within.Bottom));
        if (right <= left || bottom <= top)
            return;
        var columns = (right - left + Tile - 1) / Tile;
        for (var rowTop = top; rowTop < bottom; rowTop += Tile)
        {
            var rowBottom = Math.Min(bottom, rowTop + Tile);
            next.Clear();
            var runFrom = -1;
            for (var column = 0; column <= columns; column++)
            {
                var filled = column < columns && Filled(pixels, width, height, left + column * Tile, Math.Min(right, left + (column + 1) * Tile), rowTop, rowBottom);
                if (filled && runFrom < 0) runFrom = column;
                if (filled || runFrom < 0) continue;
                next.Add((runFrom, column, rowTop));
                runFrom = -1;
            }
            // A run just below one of the same columns grows it downwards; the others end here.
            for (var i = 0; i < next.Count; i++)
            {
                var match = open.Count - 1;
                while (match >= 0 && (open[match].From != next[i].From || open[match].To != next[i].To)) match--;
                if (match < 0) continue;
                next[i] = next[i] with { Top = open[match].Top };
                open.RemoveAt(match);
            }
            foreach (var ended in open) Close(ended, rowTop, left, right);
            open.Clear();
            open.AddRange(next);
        }
        foreach (var ended in open) Close(ended, bottom, left, right);
        open.Clear();
    }

    private void Close((int From, int To, int Top) run, int bottom, int left, int right) =>
        parts.Add(new ScreenDamage.Rect(left + run.From * Tile, run.Top, Math.Min(right, left + run.To * Tile), bottom));

    private static bool Filled(ReadOnlySpan<uint> pixels, int width, int height, int from, int to, int rowTop, int rowBottom)
    {
        for (var y = rowTop; y < rowBottom; y++)
        {
            var row = (height - 1 - y) * width;
            if (pixels.Slice(row + from, to - from).ContainsAnyExcept(0u)) return true;
        }
        return false;
    }
}
