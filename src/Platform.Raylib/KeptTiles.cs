namespace BrainGames.Platform.Raylib;

/// <summary>
/// Where the window keeps its picture and only the background colour changed since the frame
/// on screen: the tiles whose pixels cannot have changed, because a cached layer covers each of
/// their pixels fully and nothing drawn afresh touches them now or touched them in the frame
/// before. They are left as they are on screen; the background is filled everywhere else and the
/// layers are laid on only outside them, so a fade costs the places it shows through.
/// </summary>
internal sealed class KeptTiles
{
    /// <summary>
    /// Below this share of the window kept, the whole window is cleared instead: under software
    /// drawing a clear of the whole window costs next to nothing, while filling the places around
    /// the kept tiles costs about what laying a layer on does for each pixel filled.
    /// </summary>
    public const float KeepShare = 0.5f;

    private readonly TileRuns runs = new();
    private readonly List<ScreenDamage.Rect> outside = new();
    private readonly List<ScreenDamage.Rect> layerParts = new();
    private bool[] freshNow = [];
    private bool[] freshBefore = [];
    private bool[] kept = [];
    private int width;
    private int height;
    private int columns;
    private int rows;

    /// <summary>Where the background is filled on a frame that keeps tiles: the whole window but them.</summary>
    public IReadOnlyList<ScreenDamage.Rect> Outside => outside;

    /// <summary>Sizes the grid to the window; a new size keeps nothing until a frame has been drawn in it.</summary>
    public void Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth == width && windowHeight == height) return;
        width = windowWidth;
        height = windowHeight;
        columns = TileRuns.Count(width);
        rows = TileRuns.Count(height);
        freshNow = new bool[columns * rows];
        freshBefore = new bool[columns * rows];
        kept = new bool[columns * rows];
        Array.Fill(freshBefore, true);
    }

    /// <summary>Marks the tiles a command drawn afresh this frame can touch.</summary>
    public void Fresh(ScreenDamage.Rect bounds)
    {
        var left = Math.Max(0, (int)MathF.Floor(bounds.Left) / TileRuns.Tile);
        var top = Math.Max(0, (int)MathF.Floor(bounds.Top) / TileRuns.Tile);
        var right = Math.Min(columns, TileRuns.Count((int)MathF.Ceiling(bounds.Right)));
        var bottom = Math.Min(rows, TileRuns.Count((int)MathF.Ceiling(bounds.Bottom)));
        for (var row = top; row < bottom; row++)
            for (var column = left; column < right; column++)
                freshNow[row * columns + column] = true;
    }

    /// <summary>
    /// Finds the tiles kept this frame under the layers laid on (all of whose tiles must be
    /// known), and where the background is to be filled around them; false when too few are kept to pay.
    /// </summary>
    public bool Find(ReadOnlySpan<LayerCover> laid)
    {
        foreach (var cover in laid)
            if (!cover.Known) return false;
        var count = 0;
        for (var tile = 0; tile < kept.Length; tile++)
        {
            kept[tile] = false;
            if (freshNow[tile] || freshBefore[tile]) continue;
            foreach (var cover in laid)
                if (cover.IsOpaque(tile)) kept[tile] = true;
            if (kept[tile]) count++;
        }
        if (count < KeepShare * kept.Length) return false;
        runs.Build(width, height, new NotKept(kept), outside);
        return true;
    }

    /// <summary>The parts of a layer to lay on this frame: its tiles that hold something, but for the kept ones.</summary>
    public IReadOnlyList<ScreenDamage.Rect> PartsOf(LayerCover cover)
    {
        runs.Build(width, height, new LaidOutside(cover, kept), layerParts);
        return layerParts;
    }

    /// <summary>The frame is drawn: what it drew afresh becomes what the frame before drew.</summary>
    public void FrameDrawn()
    {
        (freshNow, freshBefore) = (freshBefore, freshNow);
        Array.Clear(freshNow);
    }

    private readonly struct NotKept(bool[] kept) : ITileTest
    {
        public bool Wanted(int tile) => !kept[tile];
    }

    private readonly struct LaidOutside(LayerCover cover, bool[] kept) : ITileTest
    {
        public bool Wanted(int tile) => !kept[tile] && cover.HasSome(tile);
    }
}
