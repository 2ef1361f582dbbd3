/*
 * Checks a grid layout that sizes and places its children as square cells on a canvas, run through
 * a headless host. Board builds the grid while the runtime is being set up, and a frame must then
 * pass before sizes and positions are read, unless Arrange is called directly. Positions are
 * measured from the centre of the grid with Y growing upwards, so later rows have smaller Y
 * values.
 */
using System.Numerics;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;

namespace BrainGames.Tests.PlatformRuntime;

public class GridLayoutTests
{
    private static (GridLayout grid, List<SceneObject> cells) Board(SceneRuntime r, int rows, int columns, Vector2 area, float spacing, int count)
    {
        var field = r.CreateObject("field", RuntimeFixture.Canvas(r));
        field.AddComponent(new RectTransform { Size = area });
        var grid = field.AddComponent(new GridLayout { Rows = rows, Columns = columns, MinSpacing = spacing });
        var cells = new List<SceneObject>();
        // Each cell starts as a 10 by 10 box at the centre, so other sizes and positions seen by
        // the tests come from the layout.
        for (var i = 0; i < count; i++) cells.Add(RuntimeFixture.Box(r, field, $"cell{i}", 0, 0, 10, 10));
        return (grid, cells);
    }

    /// <summary>
    /// The side is the smaller of (width - gaps) / columns and (height - gaps) / rows. For 2 rows
    /// and 4 columns in 1600 by 800 with spacing 40, that is (1600 - 120) / 4 = 370 against (800 -
    /// 40) / 2 = 380, so 370.
    /// </summary>
    [Theory]
    // rows, columns, area, spacing, expected cell side (the tighter of width and height wins)
    [InlineData(2, 2, 1000, 800, 20, 390)]
    [InlineData(2, 4, 1600, 800, 40, 370)]
    [InlineData(4, 7, 1800, 900, 30, 202.5)]
    [InlineData(3, 3, 300, 900, 0, 100)]
    public void Cells_are_square_as_large_as_fit_row_by_row_from_the_top_left(int rows, int columns, float width, float height, float spacing, float expected)
    {
        GridLayout? grid = null;
        List<SceneObject>? cells = null;
        var host = RuntimeFixture.Running(r => (grid, cells) = Board(r, rows, columns, new Vector2(width, height), spacing, rows * columns));
        host.Frame();

        Assert.Equal(expected, grid!.CellSize, 3);
        var rects = cells!.Select(c => c.GetComponent<RectTransform>()!).ToList();
        Assert.All(rects, t => Assert.Equal(new Vector2(expected), t.Size));
        // The first cell is top left, the next one to its right, the next row below.
        Assert.True(rects[0].AnchoredPosition.X < rects[1].AnchoredPosition.X);
        Assert.Equal(rects[0].AnchoredPosition.Y, rects[1].AnchoredPosition.Y, 3);
        // rects[columns] is the first cell of the second row. It lies lower, so subtracting its Y
        // gives a positive step of one cell plus one gap.
        Assert.Equal(expected + spacing, rects[0].AnchoredPosition.Y - rects[columns].AnchoredPosition.Y, 3);
        for (var i = 0; i < rects.Count; i++)
        {
            var p = rects[i].AnchoredPosition;
            // Everything lies inside the grid's own rectangle, and the block is centred.
            Assert.InRange(MathF.Abs(p.X) + expected / 2, 0, width / 2 + 0.01f);
            Assert.InRange(MathF.Abs(p.Y) + expected / 2, 0, height / 2 + 0.01f);
            // The first cell of each row has no left neighbour in its row, so it is skipped.
            if (i % columns > 0) Assert.Equal(expected + spacing, p.X - rects[i - 1].AnchoredPosition.X, 3);
        }
        // In a full board centred on the origin each offset has an opposite one, so the sums
        // cancel out.
        Assert.Equal(0, rects.Sum(t => t.AnchoredPosition.X), 2);
        Assert.Equal(0, rects.Sum(t => t.AnchoredPosition.Y), 2);
        // What is drawn matches: cells tapped by name land on their own place.
        Assert.Equal(host.CenterOf(cells![0]).X, 960 + rects[0].AnchoredPosition.X, 2);
    }

    [Fact]
    public void A_hidden_cell_keeps_its_place_and_the_others_do_not_move()
    {
        List<SceneObject>? cells = null;
        var host = RuntimeFixture.Running(r => (_, cells) = Board(r, 2, 3, new Vector2(900, 600), 10, 6));
        host.Frame();
        var before = cells!.Select(c => c.LocalPosition).ToList();

        // In a 2 by 3 board these are the middle cells of both rows. A layout that closed gaps
        // would shift cells 2, 3 and 5 as well.
        cells![1].SetActive(false);
        cells[4].SetActive(false);
        host.Frames(2);

        Assert.Equal(before, cells.Select(c => c.LocalPosition));
        Assert.False(host.IsShown(cells[1]));
        Assert.True(host.IsShown(cells[2]));
    }

    [Fact]
    public void Children_copied_in_later_are_laid_out_before_they_are_first_drawn()
    {
        GridLayout? grid = null;
        List<SceneObject>? cells = null;
        var host = RuntimeFixture.Running(r => (grid, cells) = Board(r, 2, 2, new Vector2(800, 800), 0, 1));
        host.Frame();
        var template = cells![0];

        var copies = new List<SceneObject>();
        for (var i = 0; i < 3; i++) copies.Add(host.Runtime.Copy(template));
        host.Frame();

        // The side is 800 / 2 = 400. It follows from Rows and Columns and not from the number of
        // children, so the lone template was already this large.
        Assert.Equal(400, grid!.CellSize, 3);
        // The third copy is the fourth child, so it takes row 1, column 1, counted from 0. With a
        // side of 400 its centre is 200 right of and 200 below the middle.
        Assert.Equal(new Vector3(200, -200, 0), copies[2].LocalPosition);
        Assert.Equal(new Vector2(400, 400), copies[2].GetComponent<RectTransform>()!.Size);
        Assert.Equal(new Vector2(960 + 200, 540 - 200), host.CenterOf(copies[2]));
    }

    [Fact]
    public void Changing_the_shape_or_size_lays_the_board_out_again_and_arrange_does_it_at_once()
    {
        GridLayout? grid = null;
        List<SceneObject>? cells = null;
        var host = RuntimeFixture.Running(r => (grid, cells) = Board(r, 2, 2, new Vector2(800, 800), 0, 4));
        host.Frame();

        grid!.Columns = 4;
        grid.Rows = 1;
        host.Frame();
        // One row of four in 800 by 800 gives min(800 / 4, 800 / 1) = 200.
        Assert.Equal(200, grid.CellSize, 3);
        Assert.Equal(cells![0].LocalPosition.Y, cells[3].LocalPosition.Y, 3);

        grid.Owner.GetComponent<RectTransform>()!.Size = new Vector2(400, 400);
        // No frame runs after the resize, so the new side, min(400 / 4, 400 / 1) = 100, can only
        // come from this call.
        grid.Arrange();
        Assert.Equal(100, grid.CellSize, 3);
        Assert.Equal(new Vector2(100), cells[0].GetComponent<RectTransform>()!.Size);
    }
}
