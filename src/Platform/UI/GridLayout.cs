using System.Numerics;
using BrainGames.Platform.Scenes;

namespace BrainGames.Platform.UI;

/// <summary>
/// Arranges the rectangle children of its object in rows and columns, row by row from the top
/// left: square cells as large as fit in the object's own rectangle with at least the minimum
/// spacing between them, the block centred. An inactive child keeps its cell, so the others
/// never shift when one is hidden. It lays out again whenever its children or its own size
/// change (before the next drawing), or when asked.
/// </summary>
public sealed class GridLayout : Component
{
    private int arrangedVersion = -1;
    private Vector2 arrangedSize;
    private int arrangedRows;
    private int arrangedColumns;
    private float arrangedSpacing;

    public int Rows { get; set; } = 1;
    public int Columns { get; set; } = 1;
    /// <summary>Least gap between neighbouring cells, in the object's own units.</summary>
    public float MinSpacing { get; set; }
    /// <summary>Side of each square cell, as last arranged.</summary>
    public float CellSize { get; private set; }

    public override void OnLoad() => Arrange();

    /// <summary>Lays the children out now.</summary>
    public void Arrange()
    {
        var area = Owner.GetComponent<RectTransform>()?.Size ?? Vector2.Zero;
        var columns = Math.Max(1, Columns);
        var rows = Math.Max(1, Rows);
        var spacing = Math.Max(0f, MinSpacing);
        var cell = Math.Min((area.X - spacing * (columns - 1)) / columns, (area.Y - spacing * (rows - 1)) / rows);
        CellSize = Math.Max(0f, cell);

        var step = CellSize + spacing;
        var left = -(columns * step - spacing) / 2f + CellSize / 2f;
        var top = (rows * step - spacing) / 2f - CellSize / 2f;
        var children = Owner.Children;
        var index = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var rect = children[i].GetComponent<RectTransform>();
            if (rect is null) continue;
            rect.Size = new Vector2(CellSize, CellSize);
            rect.AnchoredPosition = new Vector2(left + index % columns * step, top - index / columns * step);
            index++;
        }

        arrangedVersion = Owner.ChildrenVersion;
        arrangedSize = area;
        arrangedRows = Rows;
        arrangedColumns = Columns;
        arrangedSpacing = MinSpacing;
    }

    internal void ArrangeIfChanged()
    {
        var area = Owner.GetComponent<RectTransform>()?.Size ?? Vector2.Zero;
        if (arrangedVersion == Owner.ChildrenVersion && arrangedSize == area && arrangedRows == Rows
            && arrangedColumns == Columns && arrangedSpacing == MinSpacing) return;
        Arrange();
    }
}
