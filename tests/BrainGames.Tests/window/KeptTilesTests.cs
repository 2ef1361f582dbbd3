using BrainGames.Platform.Raylib;

namespace BrainGames.Tests.Window;

/// <summary>
/// Which places of a kept screen are left as they are when only the background colour changed:
/// those a cached layer covers fully, where nothing drawn afresh is now or was in the frame
/// before; and only when they are enough of the window to pay for filling around them.
/// </summary>
public class KeptTilesTests
{
    // Four tiles by two: the layer covers the left three columns fully, the right one not at all.
    private const int Width = 4 * TileRuns.Tile;
    private const int Height = 2 * TileRuns.Tile;

    public static TheoryData<string, string> Frames => new()
    {
        // what is drawn afresh (tile column, row; "before" in the frame before), which tiles are kept (column,row)
        { "nothing", "0,0 1,0 2,0 0,1 1,1 2,1" },
        { "a picture now on one tile", "1,0 2,0 0,1 1,1 2,1" },
        { "a picture on one tile in the frame before only", "1,0 2,0 0,1 1,1 2,1" },
        { "a picture over the middle of four tiles", "0,0 0,1" },
        { "a picture over everything the layer covers", "" },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Only_tiles_fully_covered_by_a_layer_with_nothing_fresh_now_or_before_are_kept(string what, string keptTiles)
    {
        var (kept, cover) = Settled();
        switch (what)
        {
            case "a picture now on one tile": kept.Fresh(new ScreenDamage.Rect(2, 2, 10, 10)); break;
            case "a picture on one tile in the frame before only":
                kept.Fresh(new ScreenDamage.Rect(2, 2, 10, 10));
                kept.FrameDrawn();
                break;
            case "a picture over the middle of four tiles": kept.Fresh(new ScreenDamage.Rect(20, 10, 40, 20)); break;
            case "a picture over everything the layer covers": kept.Fresh(new ScreenDamage.Rect(0, 0, 48, 32)); break;
        }

        var any = kept.Find([cover]);

        var expected = keptTiles.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Fewer than half the tiles kept is not worth filling around: nothing is kept then.
        Assert.True(any == expected.Length >= 4, $"{what}: kept {any}");
        if (!any) return;
        var filled = kept.Outside;
        foreach (var (column, row) in AllTiles())
        {
            var centre = (X: column * TileRuns.Tile + 8, Y: row * TileRuns.Tile + 8);
            var isFilled = filled.Any(r => r.Left <= centre.X && centre.X < r.Right && r.Top <= centre.Y && centre.Y < r.Bottom);
            var isKept = expected.Contains($"{column},{row}");
            Assert.True(isKept != isFilled, $"{what}: tile {column},{row} kept {isKept}, filled {isFilled}");
            var laid = kept.PartsOf(cover).Any(r => r.Left <= centre.X && centre.X < r.Right && r.Top <= centre.Y && centre.Y < r.Bottom);
            Assert.True(laid == (!isKept && column < 3), $"{what}: tile {column},{row} laid on {laid}");
        }
    }

    [Fact]
    public void A_layer_whose_tiles_are_not_known_keeps_nothing()
    {
        var (kept, cover) = Settled();
        var unknown = new LayerCover();
        unknown.Whole(new ScreenDamage.Rect(0, 0, Width, Height));

        Assert.False(kept.Find([cover, unknown]), "tiles were kept under a layer laid on whole");
    }

    [Fact]
    public void A_window_of_a_new_size_keeps_nothing_until_a_frame_is_drawn_in_it()
    {
        var (kept, cover) = Settled();
        kept.Fit(Width, Height + 1);

        Assert.False(kept.Find([cover]), "tiles were kept in a window of a new size");
    }

    // A layer read back, and a frame drawn with nothing fresh, so the next frame may keep tiles.
    private static (KeptTiles Kept, LayerCover Cover) Settled()
    {
        var pixels = new uint[Width * Height];
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < 3 * TileRuns.Tile; x++)
                pixels[y * Width + x] = 0xFF336699u;
        var cover = new LayerCover();
        cover.Find(pixels, Width, Height, new ScreenDamage.Rect(0, 0, Width, Height));
        var kept = new KeptTiles();
        kept.Fit(Width, Height);
        kept.FrameDrawn();
        return (kept, cover);
    }

    private static IEnumerable<(int Column, int Row)> AllTiles() =>
        from row in Enumerable.Range(0, 2) from column in Enumerable.Range(0, 4) select (column, row);
}
