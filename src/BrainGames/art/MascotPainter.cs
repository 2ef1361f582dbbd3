using SkiaSharp;

namespace BrainGames.Art;

/// <summary>The game's friend: a round pink brain with a big smile, waving hello.</summary>
internal static class MascotPainter
{
    private static readonly SKColor Pink = new(255, 150, 200);

    public static void Paint(SKCanvas canvas, int size, bool blinking = false, bool sleeping = false, bool winking = false)
    {
        var s = size / 420f;
        canvas.Scale(s);

        using (var ground = Painter.Fill(ArtPalette.Navy.WithAlpha(50)))
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            ground.MaskFilter = blur;
            canvas.DrawOval(new SKRect(110, 370, 310, 404), ground);
        }

        using var brain = Body();
        // The lobes are laid out on a larger grid; shrinking them leaves room at the sides for the arms.
        brain.Transform(SKMatrix.CreateScale(0.84f, 0.84f, 210, 200));
        // A white halo with a navy edge, like a sticker: pink alone vanishes on a hot pink background.
        using (var halo = Painter.Stroke(ArtPalette.Navy, 44)) canvas.DrawPath(brain, halo);
        using (var halo = Painter.Stroke(ArtPalette.White, 30)) canvas.DrawPath(brain, halo);

        // Arms behind the body: the left one waves up high, the right one reaches out to say hello.
        if (sleeping)
        {
            // Asleep, both arms rest low at the sides.
            Arm(canvas, new SKPoint(112, 262), new SKPoint(70, 290), new SKPoint(76, 336));
            Arm(canvas, new SKPoint(308, 262), new SKPoint(350, 290), new SKPoint(344, 336));
        }
        else
        {
            Arm(canvas, new SKPoint(110, 250), new SKPoint(46, 236), new SKPoint(42, 150));
            Arm(canvas, new SKPoint(310, 262), new SKPoint(372, 270), new SKPoint(384, 214));
        }
        Leg(canvas, 172);
        Leg(canvas, 248);

        Painter.Shadow(canvas, brain);
        using var fill = Painter.Fill(Pink);
        canvas.DrawPath(brain, fill);
        Folds(canvas, brain);
        Painter.Gloss(canvas, brain, 0.6f);
        using var edge = Painter.Stroke(ArtPalette.Navy, 10);
        canvas.DrawPath(brain, edge);

        Painter.Face(canvas, new SKPoint(210, 236), 160, eyesClosed: blinking, winking: winking);
    }

    private static SKPath Body()
    {
        // A brain is a cloud of bumps; the union of overlapping circles gives that lumpy edge.
        (float X, float Y, float R)[] lobes =
        [
            (210, 215, 125), (135, 150, 62), (200, 108, 64), (275, 125, 60), (325, 190, 58),
            (322, 262, 56), (262, 318, 58), (168, 320, 58), (100, 264, 56), (96, 198, 56),
        ];
        var body = new SKPath();
        foreach (var (x, y, r) in lobes)
        {
            using var lobe = Painter.Circle(x, y, r);
            using var joined = body.Op(lobe, SKPathOp.Union);
            body.Dispose();
            body = new SKPath(joined);
        }
        return body;
    }

    private static void Folds(SKCanvas canvas, SKPath brain)
    {
        canvas.Save();
        canvas.ClipPath(brain, antialias: true);
        canvas.Scale(0.84f, 0.84f, 210, 200);
        using var fold = Painter.Stroke(ArtPalette.Darker(Pink, 0.28f), 7);
        using var creases = new SKPath();
        // The middle groove, then a few squiggles high up, clear of the face.
        creases.MoveTo(212, 58);
        creases.CubicTo(190, 90, 232, 110, 210, 150);
        creases.MoveTo(120, 120);
        creases.CubicTo(140, 140, 120, 160, 146, 176);
        creases.MoveTo(300, 120);
        creases.CubicTo(280, 140, 300, 160, 274, 176);
        creases.MoveTo(62, 220);
        creases.QuadTo(84, 226, 88, 250);
        creases.MoveTo(358, 220);
        creases.QuadTo(336, 226, 332, 250);
        creases.MoveTo(160, 352);
        creases.QuadTo(172, 330, 196, 336);
        creases.MoveTo(260, 352);
        creases.QuadTo(248, 330, 224, 336);
        canvas.DrawPath(creases, fold);
        canvas.Restore();
    }

    private static void Arm(SKCanvas canvas, SKPoint shoulder, SKPoint elbow, SKPoint hand)
    {
        using var arm = new SKPath();
        arm.MoveTo(shoulder);
        arm.QuadTo(elbow, hand);
        using var edge = Painter.Stroke(ArtPalette.Navy, 30);
        canvas.DrawPath(arm, edge);
        using var fill = Painter.Stroke(Pink, 14);
        canvas.DrawPath(arm, fill);
        using var palm = Painter.Circle(hand.X, hand.Y, 22);
        Painter.Shape(canvas, palm, Pink, 8);
        // Three little finger bumps make the round hand read as a wave rather than a ball.
        using var finger = Painter.Stroke(ArtPalette.Navy, 5);
        for (var i = -1; i <= 1; i++)
        {
            var angle = -MathF.PI / 2 + i * 0.55f;
            canvas.DrawLine(hand.X + MathF.Cos(angle) * 10, hand.Y + MathF.Sin(angle) * 10,
                hand.X + MathF.Cos(angle) * 18, hand.Y + MathF.Sin(angle) * 18, finger);
        }
    }

    private static void Leg(SKCanvas canvas, float x)
    {
        using var leg = new SKPath();
        leg.MoveTo(x, 320);
        leg.LineTo(x, 370);
        using var edge = Painter.Stroke(ArtPalette.Navy, 30);
        canvas.DrawPath(leg, edge);
        using var fill = Painter.Stroke(Pink, 14);
        canvas.DrawPath(leg, fill);
        using var foot = new SKPath();
        foot.AddRoundRect(new SKRect(x - 30, 362, x + 26, 388), 13, 13);
        Painter.Shape(canvas, foot, ArtPalette.SkyBlue, 8);
    }
}
