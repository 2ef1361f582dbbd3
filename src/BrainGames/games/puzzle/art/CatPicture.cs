/*
 * Paints the whole scene onto a canvas that its coordinates take as 1024 units square, from back
 * to front: wall, floor, rug, cat, then yarn. The order of calls decides what hides what, both in
 * Paint and inside Cat, which draws tail, body, belly and paws before handing over to Head. Head
 * and Yarn work relative to a centre point passed in, while the rest of the cat has fixed
 * coordinates, so moving the cat means changing both. Shapes with inner markings follow one
 * pattern: fill, clip, draw the markings, lift the clip, outline again.
 */
using BrainGames.Art;
using SkiaSharp;

namespace BrainGames.Games.Puzzle.Art;

/// <summary>Puzzle picture: an orange cat playing with a ball of pink yarn.</summary>
internal static class CatPicture
{
    /// <summary>
    /// Shared by tail, body, paws, ears and head, and darkened for the stripes, so one change
    /// recolours the cat consistently.
    /// </summary>
    private static readonly SKColor Fur = new(255, 175, 70);

    public static void Paint(SKCanvas canvas)
    {
        // The wall is a gradient between two pale orchids. Its 700 matches the bottom of the
        // sprinkled area and the top of the floor; change the three together.
        SceneryKit.Sky(canvas, 700, ArtPalette.Lighter(ArtPalette.Orchid, 0.55f), ArtPalette.Lighter(ArtPalette.Orchid, 0.8f));
        // Wallpaper of stars, hearts and dots over the whole wall, so every piece shows a bit of it.
        using var stars = Painter.Fill(SKColors.White);
        using var hearts = Painter.Fill(ArtPalette.Darker(ArtPalette.Orchid, 0.05f));
        SceneryKit.Sprinkle(canvas, new SKRect(0, 0, 1024, 700), 120, (c, x, y, i) =>
        {
            // The index cycles star, heart, dot: 0, 1, 2, then 3 is a star again. Each star or
            // heart path is disposed as soon as it is drawn, while the two paints serve the whole
            // wall.
            switch (i % 3)
            {
                case 0:
                    using (var star = ShapePaths.Star(new SKPoint(x, y), 26, 12)) c.DrawPath(star, stars);
                    break;
                case 1:
                    using (var heart = Heart(x, y, 20)) c.DrawPath(heart, hearts);
                    break;
                default:
                    c.DrawCircle(x, y, 11, hearts);
                    break;
            }
        });

        using var floor = new SKPath();
        floor.AddRect(new SKRect(-20, 700, 1044, 1044));
        Painter.Shape(canvas, floor, new SKColor(255, 205, 140), SceneryKit.Outline);
        // Floorboards, so the floor's pieces differ too.
        using (var boards = Painter.Stroke(new SKColor(225, 160, 95), 6))
        {
            for (var y = 760f; y < 1024; y += 80) canvas.DrawLine(0, y, 1024, y, boards);
            // Short upright seams: i % 4 picks the height, i % 7 the base position, and the second
            // run of seven shifts 70 to the right, with 35 more per level, so they don't line up.
            // For i = 9, y is 780 and x is 110 + 300 + 70 + 35 = 515.
            for (var i = 0; i < 14; i++)
            {
                var y = 700 + 80 * (i % 4);
                var x = 110 + 150 * (i % 7) + (i / 7) * 70 + (i % 4) * 35;
                canvas.DrawLine(x, y, x, y + 80, boards);
            }
        }
        using var rug = new SKPath();
        rug.AddOval(new SKRect(80, 780, 940, 1000));
        Painter.Shape(canvas, rug, ArtPalette.Lighter(ArtPalette.SkyBlue, 0.35f), SceneryKit.Outline);

        Cat(canvas);
        // The ball's left side overlaps the outer bend of the tail, so painting it after the cat
        // puts it in front.
        Yarn(canvas, new SKPoint(790, 790));
    }

    private static void Cat(SKCanvas canvas)
    {
        Painter.GroundShadow(canvas, new SKRect(170, 850, 620, 920), 60, 12);

        using var tail = new SKPath();
        tail.MoveTo(560, 820);
        tail.CubicTo(700, 820, 700, 650, 640, 600);
        // Wide navy under narrower fur leaves a rim of 10 units on each side, which outlines an
        // open curve that has no area to fill.
        using var tailEdge = Painter.Stroke(ArtPalette.Navy, 64);
        canvas.DrawPath(tail, tailEdge);
        using var tailFill = Painter.Stroke(Fur, 44);
        canvas.DrawPath(tail, tailFill);

        using var body = new SKPath();
        body.MoveTo(260, 880);
        body.CubicTo(200, 700, 260, 520, 390, 520);
        body.CubicTo(520, 520, 590, 700, 540, 880);
        body.Close();
        Painter.Shape(canvas, body, Fur, SceneryKit.Outline);
        using var belly = new SKPath();
        belly.AddOval(new SKRect(320, 640, 470, 860));
        Painter.Shape(canvas, belly, new SKColor(255, 235, 200), 0);

        // The paws reach y = 900, 20 units below the body's flat bottom at 880, and hide parts of
        // that edge, so they must come after body and belly.
        foreach (var x in new[] { 320f, 460f })
        {
            using var paw = new SKPath();
            paw.AddOval(new SKRect(x - 50, 840, x + 50, 900));
            Painter.Shape(canvas, paw, Fur, SceneryKit.Outline);
        }
        // The head's lowest point is y = 550 and the body's top is y = 520, so the two overlap by
        // 30 units and no gap shows at the neck.
        Head(canvas, new SKPoint(390, 400));
    }

    private static void Head(SKCanvas canvas, SKPoint centre)
    {
        // Multiplying each x offset by -1 or 1 mirrors one ear into the other. The base corners
        // lie inside the head's oval, so the head painted afterwards hides where the ears join.
        foreach (var side in new[] { -1f, 1f })
        {
            using var ear = new SKPath();
            ear.MoveTo(centre.X + side * 70, centre.Y - 130);
            ear.LineTo(centre.X + side * 150, centre.Y - 210);
            ear.LineTo(centre.X + side * 175, centre.Y - 60);
            ear.Close();
            Painter.Shape(canvas, ear, Fur, SceneryKit.Outline);
            using var inner = new SKPath();
            inner.MoveTo(centre.X + side * 100, centre.Y - 120);
            inner.LineTo(centre.X + side * 145, centre.Y - 165);
            inner.LineTo(centre.X + side * 155, centre.Y - 85);
            inner.Close();
            Painter.Shape(canvas, inner, ArtPalette.Lighter(ArtPalette.HotPink, 0.3f), 0);
        }

        using var head = new SKPath();
        head.AddOval(new SKRect(centre.X - 190, centre.Y - 160, centre.X + 190, centre.Y + 150));
        Painter.Shape(canvas, head, Fur, SceneryKit.Outline);
        canvas.Save();
        // The middle stripe starts right on the head's top edge, so the clip keeps the stripes
        // from sticking out above it.
        canvas.ClipPath(head, antialias: true);
        using var stripe = Painter.Stroke(ArtPalette.Darker(Fur, 0.18f), 18);
        canvas.DrawLine(centre.X, centre.Y - 160, centre.X, centre.Y - 110, stripe);
        canvas.DrawLine(centre.X - 40, centre.Y - 155, centre.X - 34, centre.Y - 115, stripe);
        canvas.DrawLine(centre.X + 40, centre.Y - 155, centre.X + 34, centre.Y - 115, stripe);
        canvas.Restore();
        Painter.Gloss(canvas, head, 0.5f);
        using var edge = Painter.Stroke(ArtPalette.Navy, SceneryKit.Outline);
        // Stripes and gloss were laid over the first outline, so it is drawn again to bring back a
        // clean edge.
        canvas.DrawPath(head, edge);

        Painter.Face(canvas, new SKPoint(centre.X, centre.Y + 10), 240);
        using var nose = new SKPath();
        nose.MoveTo(centre.X - 14, centre.Y + 20);
        nose.LineTo(centre.X + 14, centre.Y + 20);
        nose.LineTo(centre.X, centre.Y + 34);
        nose.Close();
        using var nosePaint = Painter.Stroke(ArtPalette.HotPink, 8);
        // Filling as well as stroking makes the triangle solid and lets the 8-unit line widen it
        // by about 4 units all round.
        nosePaint.Style = SKPaintStyle.StrokeAndFill;
        canvas.DrawPath(nose, nosePaint);

        using var whisker = Painter.Stroke(ArtPalette.Navy, 6);
        // The whiskers start inside the head and end some 30 units beyond the cheeks, so they must
        // be drawn after the clip is lifted.
        foreach (var side in new[] { -1f, 1f })
        {
            canvas.DrawLine(centre.X + side * 120, centre.Y + 40, centre.X + side * 220, centre.Y + 20, whisker);
            canvas.DrawLine(centre.X + side * 120, centre.Y + 60, centre.X + side * 222, centre.Y + 66, whisker);
        }
    }

    private static void Yarn(SKCanvas canvas, SKPoint centre)
    {
        const float radius = 110;
        using var thread = new SKPath();
        // The offsets 0.8 and 0.6 put the start exactly on the rim, since 0.64 + 0.36 = 1. The
        // ball is painted later and covers the joint. The thread's other points are fixed offsets
        // that don't follow the radius.
        thread.MoveTo(centre.X - radius * 0.8f, centre.Y + radius * 0.6f);
        thread.CubicTo(centre.X - 220, centre.Y + 160, centre.X - 120, centre.Y + 200, centre.X - 300, centre.Y + 180);
        using var threadEdge = Painter.Stroke(ArtPalette.Navy, 22);
        canvas.DrawPath(thread, threadEdge);
        using var threadFill = Painter.Stroke(ArtPalette.HotPink, 10);
        canvas.DrawPath(thread, threadFill);

        using var ball = Painter.Circle(centre.X, centre.Y, radius);
        Painter.Shape(canvas, ball, ArtPalette.HotPink, SceneryKit.Outline);
        canvas.Save();
        canvas.ClipPath(ball, antialias: true);
        using var strand = Painter.Stroke(ArtPalette.Darker(ArtPalette.HotPink, 0.3f), 8);
        // Five sagging strands, 40 units apart. For i = 0 the ends lie 30 above the centre and the
        // middle 5 below it. The ends reach the full radius sideways, outside the circle at those
        // heights, and the clip trims them.
        for (var i = -2; i <= 2; i++)
        {
            using var line = new SKPath();
            line.MoveTo(centre.X - radius, centre.Y + i * 40 - 30);
            line.QuadTo(centre.X, centre.Y + i * 40 + 40, centre.X + radius, centre.Y + i * 40 - 30);
            canvas.DrawPath(line, strand);
        }
        using var cross = new SKPath();
        cross.MoveTo(centre.X - 40, centre.Y - radius);
        cross.QuadTo(centre.X + 50, centre.Y, centre.X - 20, centre.Y + radius);
        canvas.DrawPath(cross, strand);
        canvas.Restore();
        Painter.Gloss(canvas, ball, 0.6f);
        using var edge = Painter.Stroke(ArtPalette.Navy, SceneryKit.Outline);
        canvas.DrawPath(ball, edge);
    }

    /// <summary>
    /// Builds two mirrored curves from the bottom tip at y + size to the notch at y - 0.4 * size
    /// and back; for size 20 that is 20 below and 8 above the given point. The caller owns the
    /// returned path and must dispose it.
    /// </summary>
    private static SKPath Heart(float x, float y, float size)
    {
        var heart = new SKPath();
        heart.MoveTo(x, y + size);
        heart.CubicTo(x - size * 1.6f, y - size * 0.2f, x - size * 0.6f, y - size * 1.3f, x, y - size * 0.4f);
        heart.CubicTo(x + size * 0.6f, y - size * 1.3f, x + size * 1.6f, y - size * 0.2f, x, y + size);
        heart.Close();
        return heart;
    }
}
