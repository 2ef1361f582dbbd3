/*
 * Draws the grown-ups' pages as vector shapes on a canvas the caller supplies, and keeps no state
 * between calls. Tiles, tabs and the bubble build a path and pass it to Painter.Raised. Tab and
 * PageIcon share PaintIcon, which fits icons drawn in a 100-unit square into a given box and then
 * restores the canvas. Speaker and Note instead scale the canvas from a 160-unit design and leave
 * it scaled, so anything drawn after them on the same canvas is scaled too.
 */
using BrainGames.Art;
using BrainGames.Sound;
using SkiaSharp;

namespace BrainGames.Settings.Art;

/// <summary>
/// The grown-ups' pages: answer tiles for the question, the settings tabs in their two looks,
/// the switch's track and handle, the sound and music icons (crossed out when off), the
/// page icons and the toast's speech bubble.
/// </summary>
internal static class SettingsPainter
{
    /// <summary>A bright tile without a shine, so the digit on it stays clean.</summary>
    public static void AnswerTile(SKCanvas canvas, int size, SKColor fill)
    {
        var area = Painter.CardArea(size, size);
        using var shape = Painter.RoundRect(area, Painter.CornerRadius(area));
        Painter.Raised(canvas, shape, ArtPalette.Lighter(fill, 0.35f), Painter.CardOutline, gloss: false);
    }

    /// <summary>A wide tab: the icon on the left, room for its word on the right.</summary>
    public static void Tab(SKCanvas canvas, int width, int height, SettingsIcon icon, bool selected)
    {
        var area = Painter.CardArea(width, height);
        using var shape = Painter.RoundRect(area, Painter.CornerRadius(area));
        // The chosen tab is a pale sunny yellow with a heavier edge; both stay pale enough to
        // stand apart from every background colour as a whole.
        var fill = selected ? ArtPalette.Lighter(ArtPalette.SunnyYellow, 0.95f) : ArtPalette.WarmWhite;
        Painter.Raised(canvas, shape, fill, selected ? 10f : Painter.CardOutline, gloss: false);
        // Sizes follow the card's height, not its width. For a card 100 high the icon is 66
        // square, 14 from the left edge and 17 from top and bottom.
        var iconSize = area.Height * 0.66f;
        var iconBox = SKRect.Create(area.Left + area.Height * 0.14f, area.MidY - iconSize / 2f, iconSize, iconSize);
        PaintIcon(canvas, icon, iconBox);
    }

    /// <summary>
    /// The 6% margin on each side leaves an 88% square: at size 220 the box starts at 13.2 and is
    /// 193.6 wide, so the icon is drawn at 1.936 times its 100-unit design.
    /// </summary>
    public static void PageIcon(SKCanvas canvas, int size, SettingsIcon icon) =>
        PaintIcon(canvas, icon, SKRect.Create(size * 0.06f, size * 0.06f, size * 0.88f, size * 0.88f));

    /// <summary>A white pill the switch tints with its on or off colour.</summary>
    public static void TrackFill(SKCanvas canvas, int width, int height)
    {
        // The inset of 6 must match the one in TrackEdge, or the tinted fill and its edge would
        // not line up. A radius of half the height makes the ends half circles: at 320 by 160 the
        // pill is 148 high with a radius of 74.
        var pill = new SKRect(6, 6, width - 6, height - 6);
        using var fill = Painter.Fill(SKColors.White);
        canvas.DrawRoundRect(pill, pill.Height / 2f, pill.Height / 2f, fill);
    }

    /// <summary>The pill's navy edge and an inner shade, drawn untinted over the fill.</summary>
    public static void TrackEdge(SKCanvas canvas, int width, int height)
    {
        var pill = new SKRect(6, 6, width - 6, height - 6);
        using (var inner = Painter.Stroke(ArtPalette.Navy.WithAlpha(40), 14))
        {
            // The clip is set before the shift, so it stays on the pill while the stroke moves
            // down 6. The 14-wide stroke then reaches 13 into the pill at the top but only 1 at
            // the bottom, which reads as shade from above. Shifting first would move the clip as
            // well.
            canvas.Save();
            using var clip = new SKPath();
            clip.AddRoundRect(pill, pill.Height / 2f, pill.Height / 2f);
            canvas.ClipPath(clip, antialias: true);
            canvas.Translate(0, 6);
            canvas.DrawRoundRect(pill, pill.Height / 2f, pill.Height / 2f, inner);
            canvas.Restore();
        }
        // Drawn after the restore, so it is neither clipped nor shifted. The stroke is centred on
        // the outline and reaches 4 outside the pill, within the margin of 6.
        using var edge = Painter.Stroke(ArtPalette.Navy, 8);
        canvas.DrawRoundRect(pill, pill.Height / 2f, pill.Height / 2f, edge);
    }

    public static void Handle(SKCanvas canvas, int size)
    {
        // The disc sits 4 above the middle, leaving more room below it than above. At size 150 the
        // radius is 63 and the centre is at 75, 71, so 8 is free at the top and 16 at the bottom.
        var r = size / 2f - 12f;
        using var disc = Painter.Circle(size / 2f, size / 2f - 4f, r);
        Painter.Raised(canvas, disc, ArtPalette.White, 8, gloss: false);
        Painter.Glint(canvas, size * 0.38f, size * 0.32f, r * 0.16f);
    }

    /// <summary>A speaker with waves, or crossed out.</summary>
    public static void Speaker(SKCanvas canvas, int size, bool on)
    {
        // Coordinates below are in 160-unit design space; at size 160 the scale is 1.
        var s = size / 160f;
        canvas.Scale(s);
        using var body = new SKPath();
        body.MoveTo(30, 62);
        body.LineTo(54, 62);
        body.LineTo(86, 34);
        body.LineTo(86, 126);
        body.LineTo(54, 98);
        body.LineTo(30, 98);
        body.Close();
        Painter.RoundedShape(canvas, body, on ? ArtPalette.SkyBlue : ArtPalette.Lighter(ArtPalette.Navy, 0.55f), 18, 6);
        if (on)
        {
            using var wave = Painter.Stroke(ArtPalette.Navy, 9);
            // Each wave is an open arc from 50 degrees above to 50 degrees below the rightward
            // direction. Both ovals are centred on y 80, the middle of the speaker body, so the
            // waves stay level with it.
            canvas.DrawArc(new SKRect(78, 52, 118, 108), -50, 100, false, wave);
            canvas.DrawArc(new SKRect(78, 32, 138, 128), -50, 100, false, wave);
        }
        else
        {
            Cross(canvas, new SKPoint(80, 80), 52);
        }
    }

    /// <summary>Two joined notes, or crossed out.</summary>
    public static void Note(SKCanvas canvas, int size, bool on)
    {
        var s = size / 160f;
        canvas.Scale(s);
        var colour = on ? ArtPalette.Orchid : ArtPalette.Lighter(ArtPalette.Navy, 0.55f);
        using var beam = new SKPath();
        beam.MoveTo(58, 44);
        beam.LineTo(118, 30);
        beam.LineTo(118, 46);
        beam.LineTo(58, 60);
        beam.Close();
        using var stems = Painter.Stroke(ArtPalette.Navy, 9);
        // Stems come first so the beam and the heads, painted later, cover their ends. Each stem
        // ends 14 right of and 2 above the centre of its head.
        canvas.DrawLine(60, 50, 60, 112, stems);
        canvas.DrawLine(116, 36, 116, 100, stems);
        Painter.Shape(canvas, beam, ArtPalette.Navy, 4);
        foreach (var (x, y) in new[] { (46f, 114f), (102f, 102f) })
        {
            using var head = new SKPath();
            head.AddOval(new SKRect(x - 18, y - 13, x + 18, y + 13));
            // Turning about the head's own centre tilts it, right side up, without moving it off
            // its stem.
            head.Transform(SKMatrix.CreateRotationDegrees(-20, x, y));
            Painter.Shape(canvas, head, colour, 7);
        }
        if (!on) Cross(canvas, new SKPoint(80, 80), 52);
    }

    /// <summary>A speech bubble whose tail points left, to the mascot beside it; no shine across its text.</summary>
    public static void Bubble(SKCanvas canvas, int width, int height)
    {
        // The body starts one tail width further in, so the tip, at body.Left - tail, lands
        // exactly on the ShadowSide margin. At height 200 the tail is 60 wide.
        var tail = height * 0.3f;
        var body = new SKRect(Painter.ShadowSide + tail, Painter.ShadowTop, width - Painter.ShadowSide, height - Painter.ShadowBottom);
        using var shape = Painter.RoundRect(body, Math.Min(body.Height, body.Width) / 3f);
        using var point = new SKPath();
        // The two base points lie 30 and 40 inside the body, so tail and body overlap and the
        // union has no gap.
        point.MoveTo(body.Left + 30, body.MidY - body.Height * 0.05f);
        point.LineTo(body.Left - tail, body.MidY + body.Height * 0.32f);
        point.LineTo(body.Left + 40, body.MidY + body.Height * 0.3f);
        point.Close();
        // Joined into one path so the outline runs round body and tail together; drawn separately,
        // an edge would cross the place where they meet.
        using var whole = shape.Op(point, SKPathOp.Union);
        Painter.Raised(canvas, whole, ArtPalette.Lighter(ArtPalette.SunnyYellow, 0.9f), Painter.CardOutline, gloss: false);
    }

    /// <summary>A plain bright tile for a button that carries a word.</summary>
    public static void WordTile(SKCanvas canvas, int width, int height, SKColor fill)
    {
        var area = Painter.CardArea(width, height);
        using var shape = Painter.RoundRect(area, Painter.CornerRadius(area));
        Painter.Raised(canvas, shape, fill, Painter.CardOutline, gloss: false);
    }

    /// <summary>
    /// The box must be square, since its width alone sets the scale for both directions. Outline
    /// widths scale along with the shapes. A value without a case draws nothing.
    /// </summary>
    private static void PaintIcon(SKCanvas canvas, SettingsIcon icon, SKRect box)
    {
        canvas.Save();
        canvas.Translate(box.Left, box.Top);
        canvas.Scale(box.Width / 100f);
        switch (icon)
        {
            case SettingsIcon.Privacy: Shield(canvas); break;
            case SettingsIcon.Contact: Envelope(canvas); break;
            case SettingsIcon.Rating: Painter.OutlinedStar(canvas, new SKPoint(50, 53), 44, ArtPalette.SunnyYellow, 5); break;
            case SettingsIcon.Settings: Gear(canvas); break;
        }
        canvas.Restore();
    }

    /// <summary>
    /// The outline starts at the top point and runs clockwise, its left half mirroring the right
    /// about x 50; a change to one side needs the same on the other. The tick goes on last, over
    /// the green.
    /// </summary>
    private static void Shield(SKCanvas canvas)
    {
        using var shield = new SKPath();
        shield.MoveTo(50, 8);
        shield.CubicTo(64, 18, 78, 20, 88, 20);
        shield.CubicTo(88, 58, 74, 80, 50, 94);
        shield.CubicTo(26, 80, 12, 58, 12, 20);
        shield.CubicTo(22, 20, 36, 18, 50, 8);
        shield.Close();
        Painter.Shape(canvas, shield, ArtPalette.LeafGreen, 5);
        using var tick = Painter.Stroke(SKColors.White, 9);
        using var mark = new SKPath();
        mark.MoveTo(33, 50);
        mark.LineTo(45, 62);
        mark.LineTo(68, 38);
        canvas.DrawPath(mark, tick);
    }

    private static void Envelope(SKCanvas canvas)
    {
        var body = new SKRect(8, 22, 92, 80);
        using var shape = Painter.RoundRect(body, 10);
        Painter.Shape(canvas, shape, ArtPalette.White, 5);
        using var flap = Painter.Stroke(ArtPalette.Navy, 5);
        using var v = new SKPath();
        // The flap is left open, a V from the two upper corners to 50, 56. The pink dot spans y 61
        // to 75, below that point and above the envelope's bottom at 80.
        v.MoveTo(12, 28);
        v.LineTo(50, 56);
        v.LineTo(88, 28);
        canvas.DrawPath(v, flap);
        using var heart = Painter.Fill(ArtPalette.HotPink);
        canvas.DrawCircle(50, 68, 7, heart);
    }

    private static void Gear(SKCanvas canvas)
    {
        using var gear = ShapePaths.Gear(new SKPoint(50, 50), 44, 34, 8);
        using var hole = Painter.Circle(50, 50, 14);
        // The hole is cut from the path instead of painted over, so whatever lies behind the icon
        // shows through the middle.
        using var ring = gear.Op(hole, SKPathOp.Difference);
        Painter.Shape(canvas, ring, ArtPalette.Lighter(ArtPalette.Orange, 0.2f), 5);
    }

    /// <summary>
    /// One diagonal from upper left to lower right, in the units of the scaled canvas: centre 80
    /// and half 52 run it from 28 to 132. The white line must come first; being 22 wide under 12 of
    /// pink, it leaves a rim of 5 on each side that sets the stroke apart from the icon.
    /// </summary>
    private static void Cross(SKCanvas canvas, SKPoint centre, float half)
    {
        using var under = Painter.Stroke(SKColors.White, 22);
        using var over = Painter.Stroke(ArtPalette.HotPink, 12);
        foreach (var paint in new[] { under, over })
        {
            canvas.DrawLine(centre.X - half, centre.Y - half, centre.X + half, centre.Y + half, paint);
        }
    }
}
