using BrainGames.Platform.Raylib;

namespace BrainGames.Tests.Window;

/// <summary>
/// Which parts of a cached layer's picture are laid on the screen, read from its pixels: every
/// tile holding anything not fully clear, in rectangles that never overlap (a pixel laid on twice
/// would be blended twice), nothing where the picture is clear, and which tiles it covers fully.
/// </summary>
public class LayerCoverTests
{
    private const int Width = 64;
    private const int Height = 48;
    private static readonly (int, int, int, int) All = (0, 0, Width, Height);

    public static TheoryData<string, (int X, int Y, uint Pixel)[], (int Left, int Top, int Right, int Bottom), string> Pictures => new()
    {
        // what the picture holds, its pixels (window x, y from the top), where to look, the rectangles laid on
        { "nothing", [], All, "" },
        { "one pixel", [(20, 5, 0xFF0000FFu)], All, "16,0-32,16" },
        { "a pixel of colour with no cover (added light)", [(20, 5, 0x000000FFu)], All, "16,0-32,16" },
        { "a pixel in the window's bottom row", [(3, 47, 0xFFFFFFFFu)], All, "0,32-16,48" },
        { "two pixels a tile apart in one row", [(1, 1, 1u), (40, 2, 1u)], All, "0,0-16,16 32,0-48,16" },
        { "a block over two tiles each way", [(10, 10, 1u), (20, 20, 1u), (10, 20, 1u), (20, 10, 1u)], All, "0,0-32,32" },
        { "an L of three tiles", [(1, 1, 1u), (17, 1, 1u), (1, 17, 1u)], All, "0,0-32,16 0,16-16,32" },
        { "a pixel outside where to look", [(60, 40, 1u)], (0, 0, 32, 32), "" },
        { "a tile reaching past where to look, laid on whole", [(36, 30, 1u)], (4, 4, 40, 34), "32,16-48,32" },
    };

    public static TheoryData<string, uint, (int X, int Y, uint Pixel)?, (int Left, int Top, int Right, int Bottom), bool> Covers => new()
    {
        // what, the pixel the first tile is filled with, one pixel set apart, where to look, whether the tile is opaque
        { "every pixel fully covered", 0xFF102030u, null, (0, 0, Width, Height), true },
        { "fully covered but for one pixel a level short", 0xFF102030u, (15, 15, 0xFE102030u), (0, 0, Width, Height), false },
        { "translucent all over", 0x80102030u, null, (0, 0, Width, Height), false },
        { "fully covered, but only partly where the layer was drawn", 0xFF102030u, null, (0, 8, Width, Height), false },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void A_tile_is_opaque_only_when_every_pixel_of_it_is_fully_covered(string what, uint fill, (int X, int Y, uint Pixel)? apart, (int Left, int Top, int Right, int Bottom) within, bool opaque)
    {
        var pixels = new uint[Width * Height];
        for (var y = 0; y < TileRuns.Tile; y++)
            for (var x = 0; x < TileRuns.Tile; x++)
                pixels[(Height - 1 - y) * Width + x] = fill;
        if (apart is { } p) pixels[(Height - 1 - p.Y) * Width + p.X] = p.Pixel;
        var cover = new LayerCover();

        cover.Find(pixels, Width, Height, new ScreenDamage.Rect(within.Left, within.Top, within.Right, within.Bottom));

        Assert.True(opaque == cover.IsOpaque(0), $"{what}: opaque {cover.IsOpaque(0)}");
        Assert.True(cover.HasSome(0), $"{what}: the tile holds nothing");
        Assert.False(cover.IsOpaque(1) || cover.HasSome(1), $"{what}: the clear tile beside it holds something");
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Only_the_tiles_with_something_in_them_are_laid_on_in_rectangles_that_never_overlap(string what, (int X, int Y, uint Pixel)[] set, (int Left, int Top, int Right, int Bottom) within, string expected)
    {
        var pixels = new uint[Width * Height];
        // The card keeps the rows of a picture drawn into bottom to top.
        foreach (var (x, y, pixel) in set) pixels[(Height - 1 - y) * Width + x] = pixel;
        var cover = new LayerCover();

        cover.Find(pixels, Width, Height, new ScreenDamage.Rect(within.Left, within.Top, within.Right, within.Bottom));

        var parts = cover.Parts.Select(p => $"{p.Left},{p.Top}-{p.Right},{p.Bottom}");
        Assert.True(expected == string.Join(" ", parts), $"{what}: laid on {string.Join(" ", parts)}");
        for (var i = 0; i < cover.Parts.Count; i++)
            for (var j = i + 1; j < cover.Parts.Count; j++)
                Assert.False(cover.Parts[i].Overlaps(cover.Parts[j]), $"{what}: two parts overlap");
    }

    [Fact]
    public void A_picture_whose_pixels_cannot_be_read_is_laid_on_over_the_whole_area_its_commands_reach()
    {
        var cover = new LayerCover();
        cover.Find([1u, 0u, 0u, 0u], 2, 2, new(0, 0, 2, 2));

        cover.Whole(new(5, 6, 70, 80));

        Assert.Equal([new ScreenDamage.Rect(5, 6, 70, 80)], cover.Parts);
        Assert.False(cover.Known, "tiles of a picture never read are taken as known");
    }
}
