using BrainGames.Platform.Raylib;

namespace BrainGames.Tests.Window;

/// <summary>
/// Which parts of a cached layer's picture are laid on the screen, read from its pixels: every
/// tile holding anything not fully clear, in rectangles that never overlap (a pixel laid on twice
/// would be blended twice), and nothing where the picture is clear.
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
        { "a tile cut by the edge of where to look", [(36, 30, 1u)], (4, 4, 40, 34), "36,20-40,34" },
    };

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
    }
}
