/*
 * Paints the pictures for choice buttons onto a canvas that the caller supplies, as pixel-sized
 * squares. Thumbnail, PuzzleSize and MemoryGrid each start from a white card and lay out their
 * content from the card's area, while SelectionRing has no card, because it is an overlay for a
 * thumbnail that is already drawn. The two grid pictures colour their shapes through Tinted, and
 * the jigsaw tiles come from Tile, which builds up its outline with Join. Nothing is kept between
 * calls, and arguments are not checked here: ShellArt does that before it asks for a picture.
 */
using BrainGames.Art;
using BrainGames.Games.Puzzle;
using BrainGames.Games.Puzzle.Art;
using SkiaSharp;

namespace BrainGames.Shell.Art;

/// <summary>The buttons on the category screens: which picture, how many pieces, how many cards, which level.</summary>
internal static class ChoiceButtonPainter
{
    public static void Thumbnail(SKCanvas canvas, int index, int size)
    {
        var area = Painter.CardArea(size, size);
        Painter.Card(canvas, area, ArtPalette.White);
        // The window sits 14 inside the card, so its corner radius is the card's less 14, which
        // keeps the two curves concentric.
        var frame = Painter.CornerRadius(area);
        var inset = 14f;
        var picture = SKRect.Inflate(area, -inset, -inset);
        var side = Math.Min(picture.Width, picture.Height);
        picture = SKRect.Create(picture.MidX - side / 2, picture.MidY - side / 2, side, side);
        using var window = Painter.RoundRect(picture, frame - inset);
        // The clip and the shifted origin apply to the picture alone. They must be undone before
        // the frame is stroked, or the clip would cut off the outer half of the line and the shift
        // would move it.
        canvas.Save();
        canvas.ClipPath(window, antialias: true);
        canvas.Translate(picture.Left, picture.Top);
        PuzzlePictures.Paint(canvas, index, side);
        canvas.Restore();
        using var edge = Painter.Stroke(ArtPalette.Navy, 5);
        canvas.DrawPath(window, edge);
    }

    public static void SelectionRing(SKCanvas canvas, int size)
    {
        var band = 24f;
        // At size 300 the inset is 22, so the ring's centre line runs from 22 to 278 and its
        // radius is 64. The navy stroke is 32 wide and ends 6 from the canvas edge, which leaves
        // the glow a little room to fade.
        var ring = SKRect.Inflate(new SKRect(0, 0, size, size), -(band / 2 + 10), -(band / 2 + 10));
        var radius = ring.Width / 4f;
        using var glow = Painter.Stroke(ArtPalette.SunnyYellow.WithAlpha(130), band + 8);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        glow.MaskFilter = blur;
        canvas.DrawRoundRect(ring, radius, radius, glow);
        using var edge = Painter.Stroke(ArtPalette.Navy, band + 8);
        canvas.DrawRoundRect(ring, radius, radius, edge);
        using var fill = Painter.Stroke(ArtPalette.SunnyYellow, band - 2);
        canvas.DrawRoundRect(ring, radius, radius, fill);
        using var shine = Painter.Stroke(SKColors.White.WithAlpha(150), 5);
        var inner = SKRect.Inflate(ring, -band * 0.2f, -band * 0.2f);
        using var shineArc = new SKPath();
        // Angles run clockwise from the right-hand side, so 190 to 260 covers the top left corner
        // and stops 10 degrees short of each straight side.
        shineArc.AddArc(new SKRect(inner.Left, inner.Top, inner.Left + radius * 2, inner.Top + radius * 2), 190, 70);
        canvas.DrawPath(shineArc, shine);

        // Stars sit on the ring's corners, where they do not hide the chosen picture.
        var offset = radius * 0.29f;
        // A corner arc's midpoint lies radius * (1 - cos 45°), about 0.29 of the radius, in from
        // both sides, so this offset centres each star on the band.
        foreach (var (x, y) in new[] { (ring.Left + offset, ring.Top + offset), (ring.Right - offset, ring.Top + offset), (ring.Left + offset, ring.Bottom - offset), (ring.Right - offset, ring.Bottom - offset) })
            Painter.OutlinedStar(canvas, new SKPoint(x, y), 20, ArtPalette.White, 5);
    }

    public static void PuzzleSize(SKCanvas canvas, int pieces, int size)
    {
        var area = Painter.CardArea(size, size);
        Painter.Card(canvas, area, ArtPalette.White);
        var side = Math.Min(area.Width, area.Height) * 0.56f;
        var grid = SKRect.Create(area.MidX - side / 2, area.MidY - side / 2, side, side);
        var gap = side * 0.05f;
        // The tiles and the gaps between them fill the side exactly: 3 tiles share what is left
        // after 2 gaps of 5% each, so each takes 30% of the side.
        var tile = (side - gap * (pieces - 1)) / pieces;
        // Lines get thinner as tiles shrink: 4 for 2 pieces a side, 3 for 3, and 2.5 from 4
        // upwards.
        var outline = Math.Max(2.5f, 6f - pieces);

        // Back to front, so each knob is painted over the neighbour it pokes into.
        for (var row = pieces - 1; row >= 0; row--)
            for (var col = pieces - 1; col >= 0; col--)
            {
                var x = grid.Left + col * (tile + gap);
                var y = grid.Top + row * (tile + gap);
                // The last column gets no right knob and the last row no lower one, so the grid's
                // outer edge stays straight there.
                using var shape = Tile(new SKRect(x, y, x + tile, y + tile), col < pieces - 1, row < pieces - 1);
                // Pale tiles edged in their own colour keep the card white as a whole on every
                // background; navy edges on so many little tiles greyed it.
                Tinted(canvas, shape, ArtPalette.Bright(row * pieces + col + row), outline);
            }
    }

    /// <summary>
    /// The board's grid of little cards over a row of block places, as many filled as the size's rank:
    /// a bar that fills up is easier to compare at a glance than a count of small things.
    /// </summary>
    public static void MemoryGrid(SKCanvas canvas, int cols, int rows, int filled, int places, int size)
    {
        var area = Painter.CardArea(size, size);
        Painter.Card(canvas, area, ArtPalette.White);
        var room = new SKRect(area.Left + area.Width * 0.17f, area.Top + area.Height * 0.1f, area.Right - area.Width * 0.17f, area.Top + area.Height * 0.62f);
        const float cardAspect = 0.78f;
        var gapShare = 0.18f;
        // The height of one card with its gap, from whichever is tighter, rows or columns.
        // Dividing by the aspect turns a column's width into the matching height.
        var cellHeight = Math.Min(room.Height / rows, room.Width / cols / cardAspect);
        var cardHeight = cellHeight / (1 + gapShare);
        var cardWidth = cardHeight * cardAspect;
        var gap = cardHeight * gapShare;
        // Only the gaps between cards count, not one after the last, so the grid centres exactly
        // in its room.
        var gridWidth = cols * cardWidth + (cols - 1) * gap;
        var gridHeight = rows * cardHeight + (rows - 1) * gap;
        var left = room.MidX - gridWidth / 2;
        var top = room.MidY - gridHeight / 2;
        var outline = Math.Clamp(cardHeight * 0.07f, 2f, 4f);

        for (var row = 0; row < rows; row++)
            for (var col = 0; col < cols; col++)
            {
                var rect = SKRect.Create(left + col * (cardWidth + gap), top + row * (cardHeight + gap), cardWidth, cardHeight);
                using var card = Painter.RoundRect(rect, cardWidth * 0.22f);
                Tinted(canvas, card, ArtPalette.Bright(row * cols + col + row), outline);
                using var dot = Painter.Fill(SKColors.White.WithAlpha(210));
                canvas.DrawCircle(rect.MidX, rect.MidY, cardWidth * 0.18f, dot);
            }

        var bar = new SKRect(area.Left + area.Width * 0.17f, area.Top + area.Height * 0.73f, area.Right - area.Width * 0.17f, area.Top + area.Height * 0.87f);
        // Each place takes an equal step and its block gives up 8% of that on either side. With 5
        // places and 2 filled, blocks 0 and 1 are coloured and 2 to 4 stay pale. The division
        // needs at least one place.
        var step = bar.Width / places;
        for (var i = 0; i < places; i++)
        {
            var block = new SKRect(bar.Left + i * step + step * 0.08f, bar.Top, bar.Left + (i + 1) * step - step * 0.08f, bar.Bottom);
            using var shape = Painter.RoundRect(block, block.Width * 0.3f);
            if (i < filled)
            {
                Tinted(canvas, shape, ArtPalette.Bright(i), 3f);
                continue;
            }
            using var empty = Painter.Fill(ArtPalette.Lighter(ArtPalette.Navy, 0.94f));
            canvas.DrawPath(shape, empty);
        }
    }

    /// <summary>
    /// Fills first and strokes second, so the half of the outline that falls inside the shape stays
    /// visible. The path still belongs to the caller, who disposes it.
    /// </summary>
    private static void Tinted(SKCanvas canvas, SKPath shape, SKColor colour, float outline)
    {
        using var fill = Painter.Fill(ArtPalette.Lighter(colour, 0.6f));
        canvas.DrawPath(shape, fill);
        using var edge = Painter.Stroke(colour, outline);
        canvas.DrawPath(shape, edge);
    }

    /// <summary>A square tile with knobs on the sides that meet a neighbour, like a tiny jigsaw piece.</summary>
    private static SKPath Tile(SKRect rect, bool knobRight, bool knobDown)
    {
        var shape = Painter.RoundRect(rect, rect.Width * 0.16f);
        // The knob's centre lies 0.55 of its radius outside the edge, so it overlaps the tile
        // enough to merge and sticks out by 1.55 radii, about 26% of the tile's width.
        var knob = rect.Width * 0.17f;
        if (knobRight)
            shape = Join(shape, Painter.Circle(rect.Right + knob * 0.55f, rect.MidY, knob));
        if (knobDown)
            shape = Join(shape, Painter.Circle(rect.MidX, rect.Bottom + knob * 0.55f, knob));
        return shape;
    }

    /// <summary>
    /// Takes over both paths: they are disposed once the union exists, so a caller must go on with
    /// the returned path only, as Tile does by reassigning its variable.
    /// </summary>
    private static SKPath Join(SKPath shape, SKPath extra)
    {
        var joined = shape.Op(extra, SKPathOp.Union);
        shape.Dispose();
        extra.Dispose();
        return joined;
    }
}
