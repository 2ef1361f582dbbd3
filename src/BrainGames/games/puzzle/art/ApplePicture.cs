/*
 * Paints the whole scene onto a canvas that its coordinates take as 1024 units square, from back
 * to front, because later shapes cover earlier ones. Paint lays down the patterned wall, then the
 * window, the table with its cloth and a ground shadow, and the apple last. Window and Apple take
 * only the canvas and use fixed coordinates, so moving the table or the apple means moving the
 * shadow by hand too.
 */
using BrainGames.Art;
using SkiaSharp;

namespace BrainGames.Games.Puzzle.Art;

/// <summary>Puzzle picture: a smiling apple on a kitchen table.</summary>
internal static class ApplePicture
{
    public static void Paint(SKCanvas canvas)
    {
        using var wall = Painter.Fill(new SKColor(255, 240, 200));
        canvas.DrawRect(new SKRect(0, 0, 1024, 1024), wall);
        // Wallpaper of dots and little flowers, strong enough that every piece of the wall shows some.
        using var spots = Painter.Fill(new SKColor(250, 200, 110));
        // Even indexes give dots and odd ones flowers. The area runs 20 units below the table's
        // top edge at 720, and the table painted later hides the overlap, so no bare strip shows.
        SceneryKit.Sprinkle(canvas, new SKRect(0, 0, 1024, 740), 110, (c, x, y, i) =>
        {
            if (i % 2 == 0) c.DrawCircle(x, y, 16, spots);
            else SceneryKit.Flower(c, x, y, ArtPalette.Bright(i), 0.45f);
        });

        Window(canvas);

        // Table: a pink-checked cloth over a wooden top.
        using var table = new SKPath();
        // The rectangle reaches 20 units past the left, right and bottom of the picture, so only
        // its top edge shows as an outline.
        table.AddRect(new SKRect(-20, 720, 1044, 1044));
        Painter.Shape(canvas, table, ArtPalette.White, SceneryKit.Outline);
        canvas.Save();
        canvas.ClipPath(table, antialias: true);
        using var check = Painter.Fill(ArtPalette.Lighter(ArtPalette.HotPink, 0.35f));
        // Squares with an even row plus column are pink. Eleven columns of 100 from x = -10 reach
        // 1090, past the right edge, and the clip keeps the squares inside the table.
        for (var row = 0; row < 5; row++)
            for (var col = 0; col < 11; col++)
                if ((row + col) % 2 == 0)
                    canvas.DrawRect(SKRect.Create(col * 100 - 10, 720 + row * 80, 100, 80), check);
        canvas.Restore();
        using var tableEdge = Painter.Stroke(ArtPalette.Navy, SceneryKit.Outline);
        // The squares cover the inner half of the first outline, so it is drawn again on top,
        // after the clip is lifted.
        canvas.DrawPath(table, tableEdge);

        Painter.GroundShadow(canvas, new SKRect(290, 830, 740, 900), 70, 12);

        Apple(canvas);
    }

    private static void Window(SKCanvas canvas)
    {
        var frame = new SKRect(640, 90, 940, 400);
        using var glassShape = Painter.RoundRect(frame, 30);
        using var sky = SKShader.CreateLinearGradient(new SKPoint(0, frame.Top), new SKPoint(0, frame.Bottom),
            [ArtPalette.SkyBlue, ArtPalette.Lighter(ArtPalette.Aqua, 0.5f)], SKShaderTileMode.Clamp);
        Painter.Shape(canvas, glassShape, sky, SceneryKit.Outline);
        canvas.Save();
        canvas.ClipPath(glassShape, antialias: true);
        SceneryKit.Cloud(canvas, 760, 200, 0.7f);
        canvas.Restore();
        using var bars = Painter.Stroke(ArtPalette.White, 18);
        // The bars run to the very edge of the frame, so the navy outline has to follow them to
        // cover their ends.
        canvas.DrawLine(frame.MidX, frame.Top, frame.MidX, frame.Bottom, bars);
        canvas.DrawLine(frame.Left, frame.MidY, frame.Right, frame.MidY, bars);
        using var edge = Painter.Stroke(ArtPalette.Navy, SceneryKit.Outline);
        canvas.DrawPath(glassShape, edge);
    }

    private static void Apple(SKCanvas canvas)
    {
        using var stem = Painter.Stroke(ArtPalette.Navy, 34);
        using var stemPath = new SKPath();
        stemPath.MoveTo(512, 360);
        stemPath.QuadTo(520, 300, 560, 260);
        // The same path is stroked twice: 34 wide in navy, then 16 wide in brown, which leaves a
        // navy rim of 9 units on each side.
        canvas.DrawPath(stemPath, stem);
        using var stemFill = Painter.Stroke(new SKColor(170, 110, 60), 16);
        canvas.DrawPath(stemPath, stemFill);

        using var leaf = new SKPath();
        leaf.MoveTo(540, 320);
        leaf.CubicTo(580, 230, 680, 230, 720, 270);
        leaf.CubicTo(680, 330, 590, 350, 540, 320);
        leaf.Close();
        Painter.Shape(canvas, leaf, ArtPalette.LeafGreen, SceneryKit.Outline);
        using var vein = Painter.Stroke(ArtPalette.Darker(ArtPalette.LeafGreen, 0.35f), 6);
        canvas.DrawLine(560, 312, 690, 274, vein);

        // Two overlapping lobes give the dip at the top that makes an apple an apple.
        using var apple = new SKPath();
        apple.MoveTo(512, 380);
        // The outline mirrors about x = 512: each point at x on the right has its partner at 1024
        // - x on the left, such as 790 and 234. Move both together or the apple turns lopsided.
        apple.CubicTo(600, 320, 780, 330, 790, 540);
        apple.CubicTo(800, 720, 660, 880, 560, 860);
        apple.CubicTo(530, 855, 494, 855, 464, 860);
        apple.CubicTo(364, 880, 224, 720, 234, 540);
        apple.CubicTo(244, 330, 424, 320, 512, 380);
        apple.Close();
        Painter.Shape(canvas, apple, ArtPalette.AppleRed, SceneryKit.Outline);
        Painter.Gloss(canvas, apple, 0.6f);
        using var edge = Painter.Stroke(ArtPalette.Navy, SceneryKit.Outline);
        canvas.DrawPath(apple, edge);

        Painter.Face(canvas, new SKPoint(512, 620), 250);
    }
}
