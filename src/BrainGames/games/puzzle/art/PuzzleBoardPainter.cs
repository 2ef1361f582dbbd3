using BrainGames.Art;
using SkiaSharp;

namespace BrainGames.Games.Puzzle.Art;

/// <summary>The frame a puzzle is put together in: its backing card, the lines between cells and the marks of empty slots.</summary>
internal static class PuzzleBoardPainter
{
    /// <summary>A white card with a navy edge, a little larger than the board it carries.</summary>
    public static void Backing(SKCanvas canvas, int size, float border)
    {
        var rect = new SKRect(border * 0.25f, border * 0.25f, size - border * 0.25f, size - border * 0.25f);
        using var shape = Painter.RoundRect(rect, border * 0.9f);
        Painter.Shadow(canvas, shape, drop: border * 0.12f, sigma: border * 0.2f);
        using var fill = Painter.Fill(SKColors.White);
        canvas.DrawPath(shape, fill);
        using var edge = Painter.Stroke(ArtPalette.Navy, Painter.CardOutline);
        canvas.DrawPath(shape, edge);
    }

    /// <summary>A cell's thin soft edge, so the child sees how many pieces the picture has.</summary>
    public static void CellFrame(SKCanvas canvas, int size)
    {
        var inset = 2f;
        using var edge = Painter.Stroke(ArtPalette.Navy.WithAlpha(70), 3f);
        canvas.DrawRect(new SKRect(inset, inset, size - inset, size - inset), edge);
    }

    /// <summary>A faint rounded hollow where a piece waits, so an empty slot still shows its place.</summary>
    public static void SlotMark(SKCanvas canvas, int size)
    {
        var rect = new SKRect(6, 6, size - 6, size - 6);
        using var shape = Painter.RoundRect(rect, size * 0.12f);
        using var fill = Painter.Fill(SKColors.White.WithAlpha(70));
        canvas.DrawPath(shape, fill);
        // Navy dashes: white ones vanish on the pale backgrounds.
        using var edge = Painter.Stroke(ArtPalette.Navy, 6f);
        edge.PathEffect = SKPathEffect.CreateDash([18f, 12f], 0);
        canvas.DrawPath(shape, edge);
    }

    /// <summary>A white mat with a navy edge around a loose piece, so it reads as a tile on any background.</summary>
    public static void PieceMat(SKCanvas canvas, int size, float border)
    {
        var rect = new SKRect(2, 2, size - 2, size - 2);
        using var shape = Painter.RoundRect(rect, border * 1.4f);
        using var fill = Painter.Fill(SKColors.White);
        canvas.DrawPath(shape, fill);
        using var edge = Painter.Stroke(ArtPalette.Navy, 4f);
        canvas.DrawPath(shape, edge);
    }

    /// <summary>The soft shadow a piece casts on what lies under it.</summary>
    public static void PieceShadow(SKCanvas canvas, int size, float margin)
    {
        var rect = new SKRect(margin, margin, size - margin, size - margin);
        using var paint = Painter.Fill(ArtPalette.Navy.WithAlpha(80));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, margin * 0.45f);
        paint.MaskFilter = blur;
        canvas.DrawRoundRect(rect, margin * 0.5f, margin * 0.5f, paint);
    }
}
