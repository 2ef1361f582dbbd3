using BrainGames.Art;
using BrainGames.Platform.Rendering;

namespace BrainGames.Games.Puzzle.Art;

/// <summary>The puzzle's pictures, its board and the pieces cut from it.</summary>
public static class PuzzleArt
{
    public const int PictureCount = PuzzlePictures.Count;

    /// <summary>Picture 0 to 4 painted at the size of the board it is put together on, to be cut into pieces.</summary>
    public static Sprite BoardPicture(int index, int size)
    {
        PuzzlePictures.CheckIndex(index);
        GameArt.CheckBoardSize(size);
        return GameArt.Cached($"puzzle picture {index} at {size}", size, size, c => PuzzlePictures.Paint(c, index, size));
    }

    /// <summary>
    /// The square of <see cref="BoardPicture"/> with its top-left pixel at (x, y): exact pixels
    /// of the one painted picture, so the finished puzzle shows no seam.
    /// </summary>
    public static Sprite Piece(int index, int boardSize, int x, int y, int size)
    {
        var picture = BoardPicture(index, boardSize);
        var name = $"puzzle piece {index} at {boardSize} {x} {y} {size}";
        return GameArt.CachedSprite(name, () => picture.Region(name, x, y, size, size));
    }

    /// <summary>The white card under a board of <paramref name="boardSize"/>, with <paramref name="border"/> pixels around it.</summary>
    public static Sprite Backing(int boardSize, int border)
    {
        GameArt.CheckBoardSize(boardSize);
        var size = boardSize + 2 * border;
        return GameArt.Cached($"puzzle backing {boardSize} {border}", size, size, c => PuzzleBoardPainter.Backing(c, size, border));
    }

    public static Sprite CellFrame(int size)
    {
        GameArt.CheckBoardSize(size);
        return GameArt.Cached($"puzzle cell {size}", size, size, c => PuzzleBoardPainter.CellFrame(c, size));
    }

    public static Sprite SlotMark(int size)
    {
        GameArt.CheckBoardSize(size);
        return GameArt.Cached($"puzzle slot {size}", size, size, c => PuzzleBoardPainter.SlotMark(c, size));
    }

    /// <summary>The white mat a loose piece of <paramref name="pieceSize"/> lies on, <paramref name="border"/> pixels wider all round.</summary>
    public static Sprite PieceMat(int pieceSize, int border)
    {
        GameArt.CheckBoardSize(pieceSize);
        var size = pieceSize + 2 * border;
        return GameArt.Cached($"puzzle mat {pieceSize} {border}", size, size, c => PuzzleBoardPainter.PieceMat(c, size, border));
    }

    /// <summary>A soft shadow for a piece of <paramref name="pieceSize"/>, with room around it for the blur.</summary>
    public static Sprite PieceShadow(int pieceSize, int margin)
    {
        GameArt.CheckBoardSize(pieceSize);
        var size = pieceSize + 2 * margin;
        return GameArt.Cached($"puzzle shadow {pieceSize} {margin}", size, size, c => PuzzleBoardPainter.PieceShadow(c, size, margin));
    }
}
