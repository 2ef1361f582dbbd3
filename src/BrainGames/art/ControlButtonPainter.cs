/*
 * Paints the navigation buttons, one static method per button, each on a square canvas of the
 * given size that GameArt supplies through its sprite cache. A method first lays down the face and
 * its shadow, by Painter.RoundButton or by Painter.CardArea and Painter.Card, then places the icon
 * from the returned circle or from the card's short side. Later drawing covers earlier, so the
 * order of calls is the stacking order, and nothing is kept between calls. Icon positions are
 * shares of the face, while some outline widths are plain pixels that do not grow with size.
 */
using SkiaSharp;

namespace BrainGames.Art;

/// <summary>The buttons that steer the game: play, settings, yes, cancel, close, back, home, replay and next.</summary>
internal static class ControlButtonPainter
{
    public static void Play(SKCanvas canvas, int size)
    {
        // The shadow margins are uneven, 12 above and 34 below, so the circle sits higher than the
        // bitmap's middle: size 360 gives radius 157 and centre (180, 169). Place icons from this
        // centre, not from size / 2.
        var (centre, radius) = Painter.RoundButton(canvas, size, size, ArtPalette.White);
        // A white face with a pale ring and a sunny arrow: a yellow face sank into yellow and olive
        // backgrounds, and a big arrow tinted the whole button.
        using (var ring = Painter.Stroke(ArtPalette.Lighter(ArtPalette.SkyBlue, 0.5f), radius * 0.06f))
            canvas.DrawCircle(centre.X, centre.Y, radius * 0.8f, ring);
        var half = radius * 0.42f;
        // The triangle's weight sits left of its box, so nudge it right to look centred.
        var nudge = half * 0.18f;
        // With the nudge the corners lie at -0.62, +1.18 and -0.62 of half, which average to
        // -0.02, almost on the centre; without it the average would be -0.2.
        using var triangle = new SKPath();
        triangle.MoveTo(centre.X - half * 0.8f + nudge, centre.Y - half);
        triangle.LineTo(centre.X + half + nudge, centre.Y);
        triangle.LineTo(centre.X - half * 0.8f + nudge, centre.Y + half);
        triangle.Close();
        // Both strokes are centred on the triangle's edge, so the navy that shows is half their
        // difference: at radius 157 about (17.3 - 9.4) / 2, or 4 pixels.
        Painter.RoundedShape(canvas, triangle, ArtPalette.SunnyYellow, radius * 0.11f, radius * 0.06f);
        Painter.Gloss(canvas, triangle, 0.45f);
    }

    public static void Settings(SKCanvas canvas, int size)
    {
        var (centre, radius) = Painter.RoundButton(canvas, size, size, ArtPalette.White);
        using var gear = ShapePaths.Gear(centre, radius * 0.46f, radius * 0.35f, 8);
        using var hole = Painter.Circle(centre.X, centre.Y, radius * 0.15f);
        // Subtracting the circle makes a true hole: the button's face shows through it, and the
        // outline runs round it as well as round the outer edge.
        using var ring = gear.Op(hole, SKPathOp.Difference);
        Painter.Shape(canvas, ring, ArtPalette.Lighter(ArtPalette.Orange, 0.2f), 4);
    }

    /// <summary>
    /// Leaving, for a grown-up: a quiet white card with a small open door, less inviting than
    /// the bright choice to stay beside it.
    /// </summary>
    public static void Yes(SKCanvas canvas, int size)
    {
        var area = Painter.CardArea(size, size);
        Painter.Card(canvas, area, ArtPalette.White);
        var s = Math.Min(area.Width, area.Height);
        // ExitDoor scales the canvas and leaves it scaled, so this Save and its Restore have to
        // undo that scale as well as the move.
        canvas.Save();
        // The door picture is 0.72 of s across, so stepping back 0.36 centres it sideways, and
        // 0.38 lifts it a little above the middle.
        canvas.Translate(area.MidX - s * 0.36f, area.MidY - s * 0.38f);
        HintIconPainter.ExitDoor(canvas, (int)(s * 0.72f));
        canvas.Restore();
    }

    /// <summary>Staying, the friendly choice: a big green card with the play arrow, "go on playing".</summary>
    public static void Cancel(SKCanvas canvas, int size)
    {
        var area = Painter.CardArea(size, size);
        Painter.Card(canvas, area, ArtPalette.LeafGreen);
        var s = Math.Min(area.Width, area.Height);
        using var play = new SKPath();
        play.MoveTo(area.MidX - s * 0.17f, area.MidY - s * 0.24f);
        play.LineTo(area.MidX + s * 0.25f, area.MidY);
        play.LineTo(area.MidX - s * 0.17f, area.MidY + s * 0.24f);
        play.Close();
        // WhiteMark strokes the edge without filling, which leaves a navy band 6 pixels wide
        // inside the triangle. The white fill has to come after it to cover that band.
        WhiteMark(canvas, play, s * 0.1f);
        using var fill = Painter.Fill(ArtPalette.White);
        canvas.DrawPath(play, fill);
    }

    public static void Close(SKCanvas canvas, int size)
    {
        var (centre, radius) = Painter.RoundButton(canvas, size, size, ArtPalette.White);
        using var cross = Cross(centre, radius * 0.3f);
        // The whole cross is drawn in navy before any pink, so no navy line cuts through the
        // crossing. The rim left on each side is 0.04 of the radius.
        using var edge = Painter.Stroke(ArtPalette.Navy, radius * 0.2f);
        canvas.DrawPath(cross, edge);
        using var paint = Painter.Stroke(ArtPalette.HotPink, radius * 0.12f);
        canvas.DrawPath(cross, paint);
    }

    public static void Back(SKCanvas canvas, int size)
    {
        var area = Painter.CardArea(size, size);
        Painter.Card(canvas, area, ArtPalette.White);
        var s = Math.Min(area.Width, area.Height);
        // The box is centred on the card and scales with it: size 200 gives s = 154 and a box of
        // about 71 by 62.
        var box = SKRect.Create(area.MidX - s * 0.23f, area.MidY - s * 0.2f, s * 0.46f, s * 0.4f);
        using var arrow = ShapePaths.LeftArrow(box);
        Painter.RoundedShape(canvas, arrow, ArtPalette.Lighter(ArtPalette.SkyBlue, 0.3f), 6, 3);
    }

    public static void Home(SKCanvas canvas, int size)
    {
        var area = Painter.CardArea(size, size);
        Painter.Card(canvas, area, ArtPalette.White);
        var s = Math.Min(area.Width, area.Height) * 0.82f;
        var (cx, cy) = (area.MidX, area.MidY + s * 0.03f);
        var walls = SKRect.Create(cx - s * 0.22f, cy - s * 0.04f, s * 0.44f, s * 0.3f);
        using var house = Painter.RoundRect(walls, s * 0.04f);
        Painter.RoundedShape(canvas, house, ArtPalette.SunnyYellow, 9, 2);
        // The roof goes on after the walls because its base lies 0.02 of s below their top and
        // hides that edge. Its eaves reach 0.31 of s to each side, past the walls' 0.22.
        using var roof = new SKPath();
        roof.MoveTo(cx - s * 0.31f, cy - s * 0.02f);
        roof.LineTo(cx, cy - s * 0.3f);
        roof.LineTo(cx + s * 0.31f, cy - s * 0.02f);
        roof.Close();
        Painter.RoundedShape(canvas, roof, ArtPalette.HotPink, 10, 4);
        // The door's foot, at 0.1 + 0.16 = 0.26 of s below cy, is level with the bottom of the
        // walls.
        var door = SKRect.Create(cx - s * 0.06f, cy + s * 0.1f, s * 0.12f, s * 0.16f);
        using var doorShape = Painter.RoundRect(door, s * 0.04f);
        Painter.Shape(canvas, doorShape, ArtPalette.SkyBlue, 4);
    }

    public static void Replay(SKCanvas canvas, int size)
    {
        var area = Painter.CardArea(size, size);
        Painter.Card(canvas, area, ArtPalette.White);
        var s = Math.Min(area.Width, area.Height);
        var centre = new SKPoint(area.MidX, area.MidY);
        var radius = s * 0.21f;
        // Most of a circle, open at the top right where the arrow head points on round.
        using var arc = new SKPath();
        // Angles run clockwise from the right, so the arc goes from -50 to 240 degrees and leaves
        // a gap of 70 degrees across the top.
        arc.AddArc(SKRect.Create(centre.X - radius, centre.Y - radius, radius * 2, radius * 2), -50, 290);
        using var edge = Painter.Stroke(ArtPalette.Navy, s * 0.1f + 6);
        // Flat ends replace the round caps Painter.Stroke sets, so the navy and the green stop at
        // the same angle.
        edge.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawPath(arc, edge);
        using var fill = Painter.Stroke(ArtPalette.Lighter(ArtPalette.LeafGreen, 0.15f), s * 0.1f);
        fill.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawPath(arc, fill);

        // The same point at which the arc starts, with degrees turned into radians for MathF. The
        // -50 in AddArc, here and in the rotation below has to change together.
        var end = new SKPoint(centre.X + radius * MathF.Cos(-50 * MathF.PI / 180), centre.Y + radius * MathF.Sin(-50 * MathF.PI / 180));
        var head = s * 0.13f;
        using var tip = new SKPath();
        tip.MoveTo(end.X - head, end.Y - head * 0.2f);
        tip.LineTo(end.X + head, end.Y - head * 0.2f);
        tip.LineTo(end.X, end.Y + head * 1.1f);
        tip.Close();
        tip.Transform(SKMatrix.CreateRotationDegrees(-50, end.X, end.Y));
        Painter.RoundedShape(canvas, tip, ArtPalette.Lighter(ArtPalette.LeafGreen, 0.15f), 8, 3);
    }

    public static void Next(SKCanvas canvas, int size)
    {
        var area = Painter.CardArea(size, size);
        Painter.Card(canvas, area, ArtPalette.White);
        var s = Math.Min(area.Width, area.Height);
        var box = SKRect.Create(area.MidX - s * 0.23f, area.MidY - s * 0.2f, s * 0.46f, s * 0.4f);
        using var arrow = ShapePaths.RightArrow(box);
        Painter.RoundedShape(canvas, arrow, ArtPalette.Orange, 6, 3);
    }

    /// <summary>
    /// Two separate open strokes with no area to fill, so the path shows only when stroked. The
    /// half measure runs along each axis, and the caller disposes the path.
    /// </summary>
    private static SKPath Cross(SKPoint centre, float half)
    {
        var cross = new SKPath();
        cross.MoveTo(centre.X - half, centre.Y - half);
        cross.LineTo(centre.X + half, centre.Y + half);
        cross.MoveTo(centre.X + half, centre.Y - half);
        cross.LineTo(centre.X - half, centre.Y + half);
        return cross;
    }

    /// <summary>A fat white stroke with a thin navy rim so it stands out on any bright button.</summary>
    private static void WhiteMark(SKCanvas canvas, SKPath mark, float width)
    {
        // The extra 12 shows as 6 pixels of navy on each side of the white, whatever the width.
        using var rim = Painter.Stroke(ArtPalette.Navy, width + 12);
        canvas.DrawPath(mark, rim);
        using var paint = Painter.Stroke(SKColors.White, width);
        canvas.DrawPath(mark, paint);
    }
}
