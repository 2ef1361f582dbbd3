/*
 * Paints one picture for each game family and sets it on either of two grounds: OnCard puts it on
 * a raised white card for a button, and Badge on a flat disc for a heading. The picture methods
 * draw in fixed coordinates on a 320 by 320 square and know nothing of the final size. OnCard and
 * Badge move and scale the canvas first, call the picture, then restore the canvas. PlayingCard
 * and PointingHand are pieces of those pictures and use the same coordinates.
 */
using BrainGames.Art;
using BrainGames.Games.DragAndDrop;
using SkiaSharp;

namespace BrainGames.Shell.Art;

/// <summary>The main menu's four big choices, each a white card with one picture that says what the game is.</summary>
internal static class FamilyButtonPainter
{
    /// <summary>
    /// Side of the square the pictures are drawn on. The literal coordinates below depend on it, so
    /// changing it alone would shift and resize the pictures.
    /// </summary>
    private const float Design = 320f;
    private const float PictureShare = 0.86f;

    public static void Puzzles(SKCanvas canvas, int size) => OnCard(canvas, size, PuzzlePicture);

        public static void PuzzlePicture(SKCanvas canvas)
    {
        using var piece = ShapePaths.JigsawPiece(new SKRect(76, 104, 206, 234));
        Painter.Shadow(canvas, piece, 6, 5);
        Painter.Shape(canvas, piece, ArtPalette.Lighter(ArtPalette.HotPink, 0.25f), 8);
        Painter.Gloss(canvas, piece);
        // The outline is stroked once more because the gloss was painted after the shape and may
        // lie over its inner edge.
        using var edge = Painter.Stroke(ArtPalette.Navy, 8);
        canvas.DrawPath(piece, edge);
        Painter.Face(canvas, new SKPoint(152, 178), 84);
    }

    public static void Memory(SKCanvas canvas, int size) => OnCard(canvas, size, MemoryPicture);

        public static void MemoryPicture(SKCanvas canvas)
    {
        // Face-down card leaning right, face-up card with a star leaning left in front of it.
        PlayingCard(canvas, new SKPoint(196, 160), 10, faceUp: false);
        PlayingCard(canvas, new SKPoint(124, 154), -9, faceUp: true);
    }

    public static void DragDrop(SKCanvas canvas, int size) => OnCard(canvas, size, DragDropPicture);

        public static void DragDropPicture(SKCanvas canvas)
    {
        using var trail = new SKPath();
        trail.MoveTo(70, 216);
        trail.CubicTo(90, 120, 150, 220, 176, 118);
        using var dots = Painter.Stroke(ArtPalette.SkyBlue, 9);
        // Marks of 0.1 with gaps of 21 break the curve into a row of separate spots instead of a
        // line.
        using var dash = SKPathEffect.CreateDash([0.1f, 21f], 0);
        dots.PathEffect = dash;
        canvas.DrawPath(trail, dots);

        // The trail ends at (176, 118), inside this block, so painting the block afterwards hides
        // the end and the trail seems to lead up to it.
        using var block = Painter.RoundRect(new SKRect(156, 66, 242, 152), 24);
        Painter.Shadow(canvas, block, 6, 5);
        Painter.Shape(canvas, block, ArtPalette.Chartreuse, 8);
        Painter.Gloss(canvas, block);
        using var edge = Painter.Stroke(ArtPalette.Navy, 8);
        canvas.DrawPath(block, edge);

        // The fingertip lands almost at the block's centre, (199, 109), and the hand comes last so
        // that it lies on top.
        PointingHand(canvas, new SKPoint(200, 114));
    }

    public static void Difference(SKCanvas canvas, int size) => OnCard(canvas, size, DifferencePicture);

        public static void DifferencePicture(SKCanvas canvas)
    {
        var lens = new SKPoint(140, 136);
        const float radius = 66;

        using var handle = new SKPath();
        // 0.72 of the radius along both axes is about 1.02 radii from the centre, so the handle
        // starts just at the glass's edge, where the rim painted later covers the joint.
        handle.MoveTo(lens.X + radius * 0.72f, lens.Y + radius * 0.72f);
        handle.LineTo(250, 232);
        using var handleEdge = Painter.Stroke(ArtPalette.Navy, 32);
        canvas.DrawPath(handle, handleEdge);
        using var handleFill = Painter.Stroke(ArtPalette.Orange, 22);
        canvas.DrawPath(handle, handleFill);

        Painter.OutlinedStar(canvas, new SKPoint(236, 92), 18, ArtPalette.SunnyYellow, 5);

        using var glass = Painter.Circle(lens.X, lens.Y, radius);
        using var glassFill = Painter.Fill(ArtPalette.Lighter(ArtPalette.Aqua, 0.7f));
        canvas.DrawPath(glass, glassFill);
        Painter.OutlinedStar(canvas, new SKPoint(lens.X, lens.Y + 3), radius * 0.62f, ArtPalette.SunnyYellow, 7);
        Painter.Gloss(canvas, glass, 0.8f);

        using var rimEdge = Painter.Stroke(ArtPalette.Navy, 20);
        canvas.DrawPath(glass, rimEdge);
        using var rim = Painter.Stroke(ArtPalette.Orchid, 14);
        canvas.DrawPath(glass, rim);
    }

    private static void OnCard(SKCanvas canvas, int size, Action<SKCanvas> picture)
    {
        Painter.Card(canvas, Painter.CardArea(size, size), ArtPalette.White);
        canvas.Save();
        // A little white all round the picture keeps the card white as a whole, whatever its colours.
        var scale = size / Design * PictureShare;
        // Centres the scaled square, then lifts it by 3% of the size. At size 320 the scale is
        // 0.86 and the shift is 22.4 across and 12.8 down. Translating before scaling keeps these
        // distances in canvas pixels.
        canvas.Translate(size / 2f - Design / 2 * scale, size / 2f - Design / 2 * scale - size * 0.03f);
        canvas.Scale(scale);
        picture(canvas);
        canvas.Restore();
    }

    /// <summary>
    /// The picture on a flat, pale disc with no outline, shadow or shine, so it reads as the menu's
    /// title and nobody tries to press it.
    /// </summary>
    public static void Badge(SKCanvas canvas, int size, Action<SKCanvas> picture)
    {
        // A white disc with a navy ring, so the picture has the same ground on every background.
        using var disc = Painter.Fill(ArtPalette.WarmWhite);
        // The ring is centred on the disc's edge and is 6 wide, so with a radius 5 short of the
        // half size it ends 2 inside the canvas and is not cut off.
        canvas.DrawCircle(size / 2f, size / 2f, size / 2f - 5, disc);
        using var ring = Painter.Stroke(ArtPalette.Navy, 6);
        canvas.DrawCircle(size / 2f, size / 2f, size / 2f - 5, ring);
        canvas.Save();
        // The pictures leave a margin on their square, which leaves the disc white round them.
        var scale = size / Design * 0.8f;
        // Centred without the lift that OnCard gives: at size 220 the scale is 0.55 and the shift
        // is 22 both ways.
        canvas.Translate(size / 2f - Design / 2 * scale, size / 2f - Design / 2 * scale);
        canvas.Scale(scale);
        picture(canvas);
        canvas.Restore();
    }

    private static void PlayingCard(SKCanvas canvas, SKPoint centre, float tilt, bool faceUp)
    {
        canvas.Save();
        // Turns the canvas about the card's centre, clockwise for a positive tilt, so everything
        // below can be laid out as for an upright card.
        canvas.RotateDegrees(tilt, centre.X, centre.Y);
        var rect = new SKRect(centre.X - 50, centre.Y - 68, centre.X + 50, centre.Y + 68);
        using var card = Painter.RoundRect(rect, 18);
        Painter.Shadow(canvas, card, 6, 5);
        if (faceUp)
        {
            Painter.Shape(canvas, card, ArtPalette.White, 8);
            Painter.OutlinedStar(canvas, new SKPoint(centre.X, centre.Y + 3), 36, ArtPalette.SunnyYellow, 6);
        }
        else
        {
            Painter.Shape(canvas, card, ArtPalette.HotPink, 8);
            var inner = SKRect.Inflate(rect, -14, -14);
            using var border = Painter.Stroke(SKColors.White.WithAlpha(200), 5);
            canvas.DrawRoundRect(inner, 10, 10, border);
            using var dot = Painter.Fill(SKColors.White.WithAlpha(220));
            // Two columns of three dots, at 16 left and right of the centre. The right column sits
            // 13 lower, half the row spacing of 26, which staggers the pattern.
            for (var row = -1; row <= 1; row++)
                for (var col = -1; col <= 1; col += 2)
                    canvas.DrawCircle(centre.X + col * 16, centre.Y + row * 26 + (col > 0 ? 13 : 0), 6, dot);
        }
        canvas.Restore();
    }

    /// <summary>A hand seen from the back with the index finger pressing at <paramref name="tip"/>.</summary>
    private static void PointingHand(SKCanvas canvas, SKPoint tip)
    {
        using var finger = Painter.RoundRect(new SKRect(tip.X - 15, tip.Y - 6, tip.X + 15, tip.Y + 80), 15);
        using var palm = Painter.RoundRect(new SKRect(tip.X - 22, tip.Y + 50, tip.X + 58, tip.Y + 134), 30);
        using var knuckles = new SKPath();
        // Three folded fingers, each 24 wide and 16 further right than the last, so neighbours
        // overlap by 8 and leave no hole.
        for (var i = 0; i < 3; i++)
            knuckles.AddRoundRect(new SKRect(tip.X + 10 + i * 16, tip.Y + 40 - (i == 0 ? 0 : 2), tip.X + 34 + i * 16, tip.Y + 80), 12, 12);
        using var thumb = new SKPath();
        thumb.AddRoundRect(new SKRect(tip.X - 48, tip.Y + 66, tip.X - 4, tip.Y + 94), 14, 14);
        // Turned anticlockwise about a point near its right end, so that end stays in the hand
        // while the free end swings down.
        thumb.Transform(SKMatrix.CreateRotationDegrees(-30, tip.X - 10, tip.Y + 80));

        // Merging the parts gives one silhouette, so shadow and outline run round the whole hand
        // and not round each part. Each union is a new path with its own disposal.
        using var handA = finger.Op(palm, SKPathOp.Union);
        using var handB = handA.Op(knuckles, SKPathOp.Union);
        using var hand = handB.Op(thumb, SKPathOp.Union);
        Painter.Shadow(canvas, hand, 6, 5);
        Painter.Shape(canvas, hand, ArtPalette.Skin, 8);

        using var crease = Painter.Stroke(ArtPalette.Darker(ArtPalette.Skin, 0.35f), 4);
        // The union removed the lines between the folded fingers; these two strokes, at the left
        // sides of the second and third, bring them back.
        for (var i = 1; i < 3; i++)
            canvas.DrawLine(tip.X + 10 + i * 16, tip.Y + 50, tip.X + 10 + i * 16, tip.Y + 72, crease);
        using var nail = Painter.Fill(ArtPalette.Lighter(ArtPalette.Skin, 0.6f));
        canvas.DrawRoundRect(new SKRect(tip.X - 8, tip.Y + 2, tip.X + 8, tip.Y + 20), 7, 7, nail);
    }
}
