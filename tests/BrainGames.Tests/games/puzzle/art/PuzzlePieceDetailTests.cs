using BrainGames.Games.Puzzle;
using BrainGames.Games.Puzzle.Art;

namespace BrainGames.Tests.Games.Puzzle.Art;

/// <summary>
/// Every piece of every picture, cut at every size, shows something of its own: it is not one
/// plain colour, and it does not look like any other piece of the same board.
/// </summary>
public class PuzzlePieceDetailTests
{
    // Below this spread of lightness (0 to 255) a piece reads as one plain colour.
    private const double PlainSpread = 12;
    // Two pieces closer than this on average, channel by channel, look alike: the same plain
    // patch; two bits of one wallpaper with its motifs in other places lie well above it.
    private const double AlikeDifference = 6;

    public static TheoryData<int, int> Boards()
    {
        var data = new TheoryData<int, int>();
        for (var picture = 0; picture < PuzzlePictures.Count; picture++)
            foreach (var size in PuzzleSize.All)
                data.Add(picture, size.Rows);
        return data;
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void Every_piece_shows_detail_of_its_own(int picture, int rows)
    {
        var layout = PuzzleSize.All.Single(s => s.Rows == rows).Layout;
        var pieces = Enumerable.Range(0, rows * rows).Select(k =>
        {
            var (x, y) = layout.PixelOf(k);
            return PuzzleArt.Piece(picture, layout.BoardPixels, x, y, layout.CellPixels).Pixels;
        }).ToArray();

        for (var k = 0; k < pieces.Length; k++)
            Assert.True(Spread(pieces[k]) >= PlainSpread, $"piece {k + 1} of picture {picture + 1} at {rows}x{rows} is plain (spread {Spread(pieces[k]):F1})");
        for (var a = 0; a < pieces.Length; a++)
            for (var b = a + 1; b < pieces.Length; b++)
                Assert.True(Difference(pieces[a], pieces[b]) >= AlikeDifference, $"pieces {a + 1} and {b + 1} of picture {picture + 1} at {rows}x{rows} look alike ({Difference(pieces[a], pieces[b]):F1})");
    }

    private static double Spread(byte[] rgba)
    {
        double sum = 0, squares = 0;
        var n = rgba.Length / 4;
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var l = 0.2126 * rgba[i] + 0.7152 * rgba[i + 1] + 0.0722 * rgba[i + 2];
            sum += l;
            squares += l * l;
        }
        var mean = sum / n;
        return Math.Sqrt(Math.Max(0, squares / n - mean * mean));
    }

    private static double Difference(byte[] a, byte[] b)
    {
        long total = 0;
        for (var i = 0; i < a.Length; i++) if (i % 4 != 3) total += Math.Abs(a[i] - b[i]);
        return total / (a.Length * 0.75);
    }
}
