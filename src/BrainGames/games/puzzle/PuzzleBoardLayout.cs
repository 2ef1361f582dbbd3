using System.Numerics;

namespace BrainGames.Games.Puzzle;

/// <summary>
/// Where a puzzle board's cells and start slots lie, in world units with the board centred on
/// the origin. Cells are square and a whole number of canvas units wide, so the cut pieces
/// are whole pixels of the picture. The slots stand in columns on both sides of the board,
/// far enough out that no slot lies within the snap distance of any cell; outer columns fill
/// from the bottom up, which keeps the top corners free for the scene's buttons.
/// </summary>
public sealed class PuzzleBoardLayout
{
    public const float CanvasUnitsPerWorldUnit = 108f;

    // Between the board's edge and the first column; between neighbouring slots a finger's gap
    // of 40 canvas units beyond the mats around the pieces, or as much of it as the view's width
    // leaves for boards with three columns a side.
    private const float BoardGap = 0.45f;
    private const float WantedSlotGap = (40f + 2 * MatBorderUnits) / CanvasUnitsPerWorldUnit;
    private const float HalfViewWidth = 1920f / 2f / CanvasUnitsPerWorldUnit;
    private const float EdgeMargin = 0.15f;

    /// <summary>The white mat around a loose piece, in canvas units beyond the piece's edge.</summary>
    public const int MatBorderUnits = 7;
    // Kept beyond the snap distance, so a dealt piece is never locked in by a bare release.
    private const float SnapMargin = 0.15f;

    public PuzzleBoardLayout(int rows, int cellCanvasUnits, int slotRowsPerColumn, double snapDistance)
    {
        Rows = rows;
        CellPixels = cellCanvasUnits;
        Cell = cellCanvasUnits / CanvasUnitsPerWorldUnit;
        Board = Cell * rows;

        Cells = new Vector2[rows * rows];
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < rows; c++)
                Cells[r * rows + c] = new Vector2(-Board / 2f + Cell * (c + 0.5f), Board / 2f - Cell * (r + 0.5f));

        var nearestCellX = Board / 2f - Cell / 2f;
        var innerX = MathF.Max(Board / 2f + BoardGap + Cell / 2f, nearestCellX + (float)snapDistance + SnapMargin);
        var left = (Cells.Length + 1) / 2;
        var columns = (left + slotRowsPerColumn - 1) / slotRowsPerColumn;
        var room = HalfViewWidth - EdgeMargin - innerX - Cell / 2f - (columns - 1) * Cell;
        var gap = columns > 1 ? MathF.Min(WantedSlotGap, room / (columns - 1)) : WantedSlotGap;
        var pitch = Cell + gap;
        var slots = new List<Vector2>(Cells.Length);
        AddSide(slots, left, -1f, innerX, pitch, slotRowsPerColumn);
        AddSide(slots, Cells.Length - left, 1f, innerX, pitch, slotRowsPerColumn);
        Slots = slots.ToArray();
    }

    public int Rows { get; }
    /// <summary>Width of a cell (and a piece) in canvas units, which is pixels of its picture.</summary>
    public int CellPixels { get; }
    public int BoardPixels => CellPixels * Rows;
    /// <summary>Width of a cell in world units.</summary>
    public float Cell { get; }
    public float Board { get; }
    /// <summary>Cell centres, row by row from the top left, in piece order.</summary>
    public Vector2[] Cells { get; }
    /// <summary>Start slot centres, one per piece.</summary>
    public Vector2[] Slots { get; }

    /// <summary>The top-left pixel of cell <paramref name="index"/> in the board's picture.</summary>
    public (int X, int Y) PixelOf(int index) => (index % Rows * CellPixels, index / Rows * CellPixels);

    private static void AddSide(List<Vector2> slots, int count, float side, float innerX, float pitch, int rowsPerColumn)
    {
        var top = (rowsPerColumn - 1) / 2f * pitch;
        for (var k = 0; k < count; k++)
        {
            var column = k / rowsPerColumn;
            var row = k % rowsPerColumn;
            if (column > 0) row = rowsPerColumn - 1 - row;
            slots.Add(new Vector2(side * (innerX + column * pitch), top - row * pitch));
        }
    }
}
