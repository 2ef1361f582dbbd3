/*
 * Paints two wordless pictures, an open door with an arrow leaving it and a padlock with a face,
 * from back to front. Each is laid out in fixed coordinates, 300 units across for the door and 200
 * for the lock, and the canvas is scaled to fit the requested size. That scale stays on the canvas
 * afterwards, so a caller that goes on drawing must save and restore around the call, as
 * ControlButtonPainter.Yes does.
 */
using SkiaSharp;

namespace BrainGames.Art;

/// <summary>Pictures that explain without words: the way out and the parents-only lock.</summary>
internal static class HintIconPainter
{
    public static void ExitDoor(SKCanvas canvas, int size)
    {
        // Outlines shrink along with the picture: at size 96 the scale is 0.32, and the 9-unit
        // frame edge comes out about 2.9 pixels wide.
        var s = size / 300f;
        canvas.Scale(s);
        GroundShadow(canvas, new SKRect(40, 250, 270, 284));

        // Frame and the bright outdoors seen through the open doorway.
        var frame = new SKRect(70, 30, 200, 262);
        using var frameShape = Painter.RoundRect(frame, 22);
        Painter.Shape(canvas, frameShape, ArtPalette.Orange, 9);
        var doorway = SKRect.Inflate(frame, -16, -16);
        // Inflate drew all four sides in by 16; putting the bottom back leaves no sill, so the
        // opening runs from 46 down to 262, level with the frame's foot.
        doorway.Bottom = frame.Bottom;
        using var doorwayShape = new SKPath();
        doorwayShape.AddRoundRect(new SKRoundRect(doorway, 12));
        using var outside = SKShader.CreateLinearGradient(
            new SKPoint(0, doorway.Top), new SKPoint(0, doorway.Bottom),
            [ArtPalette.Lighter(ArtPalette.SkyBlue, 0.45f), ArtPalette.Lighter(ArtPalette.Aqua, 0.6f)], SKShaderTileMode.Clamp);
        Painter.Shape(canvas, doorwayShape, outside, 7);
        using (var grass = new SKPath())
        {
            grass.AddRect(new SKRect(doorway.Left + 4, doorway.Bottom - 46, doorway.Right - 4, doorway.Bottom - 4));
            canvas.Save();
            // The oval is 40 units wider than the doorway on each side, so the clip leaves just
            // its gently curved top showing as a hill.
            canvas.ClipPath(doorwayShape, antialias: true);
            using var grassPaint = Painter.Fill(ArtPalette.LeafGreen);
            canvas.DrawOval(new SKRect(doorway.Left - 40, doorway.Bottom - 56, doorway.Right + 40, doorway.Bottom + 50), grassPaint);
            canvas.Restore();
        }
        using (var sun = Painter.Circle(doorway.MidX + 22, doorway.Top + 38, 18))
            Painter.Shape(canvas, sun, ArtPalette.SunnyYellow, 5);

        // The door swung open towards us, hinged on the left.
        using var leaf = new SKPath();
        leaf.MoveTo(doorway.Left, doorway.Top);
        leaf.LineTo(doorway.Left - 44, doorway.Top + 22);
        leaf.LineTo(doorway.Left - 44, doorway.Bottom + 4);
        leaf.LineTo(doorway.Left, doorway.Bottom);
        leaf.Close();
        Painter.Shape(canvas, leaf, ArtPalette.Orchid, 8);
        using var panel = new SKPath();
        panel.MoveTo(doorway.Left - 10, doorway.Top + 30);
        panel.LineTo(doorway.Left - 34, doorway.Top + 44);
        panel.LineTo(doorway.Left - 34, doorway.Top + 100);
        panel.LineTo(doorway.Left - 10, doorway.Top + 94);
        panel.Close();
        Painter.Shape(canvas, panel, ArtPalette.Lighter(ArtPalette.Orchid, 0.35f), 5);
        using (var knob = Painter.Circle(doorway.Left - 32, doorway.MidY + 20, 8))
            Painter.Shape(canvas, knob, ArtPalette.SunnyYellow, 5);

        // The arrow walks out through the doorway.
        using var arrow = ShapePaths.RightArrow(new SKRect(120, 106, 278, 220));
        Painter.RoundedShape(canvas, arrow, ArtPalette.Chartreuse, 16, 4);
        Painter.Gloss(canvas, arrow, 0.5f);
        // The face is centred on the arrow's height, (106 + 220) / 2 = 163, and follows the gloss
        // so that the shine cannot cross the eyes.
        Painter.Face(canvas, new SKPoint(226, 163), 44, cheeks: false);
    }

    public static void Lock(SKCanvas canvas, int size)
    {
        var s = size / 200f;
        canvas.Scale(s);
        GroundShadow(canvas, new SKRect(36, 170, 164, 192));

        using var shackle = new SKPath();
        shackle.MoveTo(62, 96);
        shackle.LineTo(62, 66);
        // The half circle starts at (62, 66), where the left leg ends, and passes over the top to
        // (138, 66). Passing false keeps it in the same contour, so the shackle is stroked as one
        // bent bar.
        shackle.ArcTo(new SKRect(62, 28, 138, 104), 180, 180, false);
        shackle.LineTo(138, 96);
        // Navy 30 under blue 16 leaves a rim of 7 units on each side of the bar.
        using var shackleEdge = Painter.Stroke(ArtPalette.Navy, 30);
        shackleEdge.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawPath(shackle, shackleEdge);
        using var shackleFill = Painter.Stroke(ArtPalette.Lighter(ArtPalette.SkyBlue, 0.25f), 16);
        shackleFill.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawPath(shackle, shackleFill);

        // The body starts at y = 84 and the shackle's legs end at 96, so painting the body
        // afterwards hides their open ends.
        var body = new SKRect(34, 84, 166, 182);
        using var bodyShape = Painter.RoundRect(body, 28);
        Painter.Shape(canvas, bodyShape, ArtPalette.SunnyYellow, 9);
        Painter.Gloss(canvas, bodyShape);
        Painter.Face(canvas, new SKPoint(body.MidX, body.MidY - 4), 100);
    }

    /// <summary>
    /// Has to be called after the canvas is scaled, since the oval is in the picture's own units,
    /// and before the figure, which then covers the shadow's upper part.
    /// </summary>
    private static void GroundShadow(SKCanvas canvas, SKRect oval)
    {
        using var paint = Painter.Fill(ArtPalette.Navy.WithAlpha(50));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        paint.MaskFilter = blur;
        canvas.DrawOval(oval, paint);
    }
}
