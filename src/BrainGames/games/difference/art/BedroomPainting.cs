/*
 * Paints one bedroom scene in either form of its seven differences and offers it as a
 * DifferencePainting. DifferencePainting.Paint scales and clips the canvas, then calls Paint here,
 * which works from back to front: wall, floor, rug, furniture, then toys. Each changed[n] is read
 * once, to pick a colour, size, count, mouth or facing, or to decide whether an object is drawn at
 * all. The remaining code paints the same in both forms, so editing it cannot add an eighth
 * difference.
 */
using BrainGames.Art;
using SkiaSharp;
using static BrainGames.Games.Difference.Art.DifferenceKit;

namespace BrainGames.Games.Difference.Art;

/// <summary>
/// A child's bedroom: a window, a shelf of books, a clock, a bed, a teddy bear and a toy car.
/// The right picture loses the lamp, gains a ball on the rug, turns the blanket blue, grows
/// the clock, turns the car round, adds books to the shelf and surprises the teddy.
/// </summary>
internal static class BedroomPainting
{
    private static readonly SKColor Wall = new(255, 228, 240);
    private static readonly SKColor Floor = new(250, 200, 140);
    private static readonly SKColor Wood = new(200, 130, 80);
    private static readonly SKColor Teddy = new(215, 150, 90);

    /// <summary>
    /// Entry n - 1 belongs to changed[n], so the order here and the numbers used in Paint must move
    /// together. The field must stay above Painting: static initializers run from top to bottom,
    /// and that constructor reads the length of this array.
    /// </summary>
    public static readonly DifferenceArea[] Areas =
    [
        new(285, 330, 130, 150),                   // 1 the lamp
        DifferenceArea.Around(330, 705, 110, 110), // 2 the ball
        new(555, 445, 330, 165),                   // 3 the blanket
        DifferenceArea.Around(720, 145, 160, 160), // 4 the clock
        DifferenceArea.Around(625, 712, 210, 150), // 5 the car
        new(315, 130, 255, 140),                   // 6 the books
        DifferenceArea.Around(150, 640, 200, 240), // 7 the teddy
    ];

    public static DifferencePainting Painting { get; } = new("bedroom", Areas, Paint);

    private static void Paint(SKCanvas canvas, DifferenceChanges changed)
    {
        using (var wall = Painter.Fill(Wall))
            canvas.DrawRect(new SKRect(0, 0, 900, 580), wall);
        // Rows alternate their start: y = 40 gives 40 % 160 == 40 and begins at x = 40, while y =
        // 120 begins at x = 80. That shifts every second row by half the spacing of 80.
        using (var dot = Painter.Fill(ArtPalette.Lighter(ArtPalette.HotPink, 0.7f)))
            for (var y = 40f; y < 560; y += 80)
                for (var x = (y % 160 == 40 ? 40f : 80f); x < 900; x += 80)
                    canvas.DrawCircle(x, y, 9, dot);
        // Reaches 10 past the picture on the left, right and bottom, so the clip hides those
        // outlines and only the top edge shows, as the line between wall and floor.
        Box(canvas, new SKRect(-10, 570, 910, 830), Floor);
        using (var board = Painter.Stroke(ArtPalette.Darker(Floor, 0.15f), 4))
            foreach (var y in new[] { 640f, 720f, 800f })
                canvas.DrawLine(0, y, 900, y, board);
        Oval(canvas, new SKRect(190, 630, 760, 800), ArtPalette.Lighter(ArtPalette.SkyBlue, 0.45f));
        Oval(canvas, new SKRect(260, 660, 690, 770), ArtPalette.Lighter(ArtPalette.SunnyYellow, 0.4f), 6);

        Window(canvas);
        Shelf(canvas, changed[6] ? 5 : 3);
        Clock(canvas, changed[4] ? 72 : 46);
        Bed(canvas, changed[3] ? ArtPalette.SkyBlue : ArtPalette.HotPink);
        // The bedside table stands outside the lamp's condition, because only the lamp may vanish.
        // It is painted first so that the lamp's foot, ending at y 472, overlaps its top at 470.
        Box(canvas, new SKRect(305, 470, 395, 585), Wood, 12);
        Box(canvas, new SKRect(320, 500, 380, 520), ArtPalette.Darker(Wood, 0.25f), 6, 5);
        if (!changed[1]) Lamp(canvas);
        // Only the mouth depends on the flag, so the body, limbs and ears match in both pictures.
        At(canvas, 150, 745, 1f, c => TeddyBear(c, changed[7] ? FaceMouth.Open : FaceMouth.Smile));
        if (changed[2])
        {
            Disc(canvas, 330, 705, 40, ArtPalette.Orange);
            using var ball = Painter.Circle(330, 705, 40);
            canvas.Save();
            // The band's ends lie about 42.7 from the centre (40 across, 15 down), outside the
            // radius of 40, so the clip trims them to the ball's curve. Restore lifts the clip
            // before the gloss goes over both.
            canvas.ClipPath(ball, antialias: true);
            using var band = Painter.Stroke(ArtPalette.White, 10);
            canvas.DrawLine(290, 690, 370, 720, band);
            canvas.Restore();
            Painter.Gloss(canvas, ball, 0.7f);
        }
        // Mirroring flips the car about x = 625, which moves its lamp from 703 to 547. The body
        // spans 540 to 715 one way and 535 to 710 the other, and area 5 (520 to 730) holds both.
        At(canvas, 625, 730, 1f, ToyCar, mirrored: changed[5]);
    }

    private static void Window(SKCanvas canvas)
    {
        var frame = new SKRect(60, 80, 270, 290);
        Box(canvas, frame, ArtPalette.White, 16);
        var glass = SKRect.Inflate(frame, -16, -16);
        using (var sky = Painter.Fill(ArtPalette.Lighter(ArtPalette.SkyBlue, 0.3f)))
            canvas.DrawRoundRect(glass, 8, 8, sky);
        canvas.Save();
        // Keeps the cloud and sun inside the glass, whatever their size. The clip must be lifted
        // before the bars and edge are drawn, or the edge would lose its outer half.
        canvas.ClipRect(glass);
        SceneryKit.Cloud(canvas, 130, 150, 0.5f);
        SceneryKit.Sun(canvas, new SKPoint(215, 235), 26, face: false);
        canvas.Restore();
        // The bars come after the scenery so that they cross in front of it, and the edge comes
        // last to cover their ends.
        using var bars = Painter.Stroke(ArtPalette.White, 10);
        canvas.DrawLine(frame.MidX, glass.Top, frame.MidX, glass.Bottom, bars);
        canvas.DrawLine(glass.Left, frame.MidY, glass.Right, frame.MidY, bars);
        using var edge = Painter.Stroke(ArtPalette.Navy, 6);
        canvas.DrawRoundRect(glass, 8, 8, edge);
    }

    /// <summary>
    /// Draws the first books entries of row, so the three in the plain picture keep their places
    /// when two more join on the right. The count must be 0 to 5, as a larger one would index past
    /// the row.
    /// </summary>
    private static void Shelf(SKCanvas canvas, int books)
    {
        (float Left, float Width, float Height, SKColor Colour)[] row =
        [
            (340, 34, 96, ArtPalette.AppleRed), (378, 30, 80, ArtPalette.SkyBlue), (412, 36, 100, ArtPalette.Chartreuse),
            (452, 30, 86, ArtPalette.Orchid), (486, 34, 94, ArtPalette.Orange),
        ];
        for (var i = 0; i < books; i++)
        {
            var (left, width, height, colour) = row[i];
            // Books stand on y = 250 and grow upwards: the first, 96 high, has its top at 154 and
            // its band at 172.
            Box(canvas, new SKRect(left, 250 - height, left + width, 250), colour, 6, 6);
            using var band = Painter.Stroke(ArtPalette.White.WithAlpha(200), 5);
            canvas.DrawLine(left + 8, 250 - height + 18, left + width - 8, 250 - height + 18, band);
        }
        // Painted after the books, with its top at 248, so it covers their lower edges.
        Box(canvas, new SKRect(320, 248, 560, 264), Wood, 6, 6);
    }

    /// <summary>
    /// Face, ticks and hands are all fractions of radius, so one number resizes the clock, while
    /// the two outline widths stay fixed. The larger radius, 72, spans x 648 to 792, inside area 4
    /// (640 to 800).
    /// </summary>
    private static void Clock(SKCanvas canvas, float radius)
    {
        const float x = 720, y = 145;
        Disc(canvas, x, y, radius, ArtPalette.SunnyYellow);
        Disc(canvas, x, y, radius * 0.8f, ArtPalette.White, 5);
        using var tick = Painter.Fill(ArtPalette.Navy);
        for (var i = 0; i < 12; i += 3)
        {
            // Steps of three hours give the ticks at 12, 3, 6 and 9. Sine goes to x and minus
            // cosine to y because y runs down: i = 3 gives a quarter turn, a point straight to the
            // right.
            var angle = i * MathF.PI / 6;
            canvas.DrawCircle(x + MathF.Sin(angle) * radius * 0.64f, y - MathF.Cos(angle) * radius * 0.64f, radius * 0.07f, tick);
        }
        using var hand = Painter.Stroke(ArtPalette.Navy, radius * 0.1f);
        canvas.DrawLine(x, y, x, y - radius * 0.55f, hand);
        canvas.DrawLine(x, y, x + radius * 0.4f, y + radius * 0.1f, hand);
    }

    private static void Bed(SKCanvas canvas, SKColor blanket)
    {
        Box(canvas, new SKRect(560, 360, 600, 620), Wood, 12);
        Box(canvas, new SKRect(845, 420, 885, 620), Wood, 12);
        Box(canvas, new SKRect(580, 470, 870, 590), ArtPalette.White, 14);
        Box(canvas, new SKRect(600, 425, 700, 480), ArtPalette.White, 22);
        // The cover is kept as a path because it serves three times: as the filled shape, as the
        // clip for the dots, and as the edge drawn again on top of them.
        using var cover = Painter.RoundRect(new SKRect(660, 455, 875, 600), 24);
        Painter.Shape(canvas, cover, blanket, Outline);
        canvas.Save();
        canvas.ClipPath(cover, antialias: true);
        using var dot = Painter.Fill(ArtPalette.White.WithAlpha(180));
        for (var x = 690f; x < 880; x += 50)
            for (var y = 490f; y < 600; y += 45)
                canvas.DrawCircle(x, y, 8, dot);
        canvas.Restore();
        using var edge = Painter.Stroke(ArtPalette.Navy, Outline);
        canvas.DrawPath(cover, edge);
    }

    private static void Lamp(SKCanvas canvas)
    {
        Box(canvas, new SKRect(325, 455, 375, 472), ArtPalette.Orchid, 6, 6);
        Line(canvas, new SKPoint(350, 455), new SKPoint(350, 410), ArtPalette.Orchid, 6);
        // The shade comes last and reaches down to 412, hiding the top of the stem at 410.
        Polygon(canvas, ArtPalette.SunnyYellow, new(312, 412), new(328, 345), new(372, 345), new(388, 412));
    }

    /// <summary>Sitting, its bottom on the origin.</summary>
    private static void TeddyBear(SKCanvas canvas, FaceMouth mouth)
    {
        // Limbs and ears are laid down before the body and head, which then cover their inner
        // ends. Multiplying x by side gives the left and right copies from one set of numbers.
        foreach (var side in new[] { -1f, 1f })
        {
            Oval(canvas, new SKRect(side * 60 - 26, -40, side * 60 + 26, 8), Teddy);
            Oval(canvas, new SKRect(side * 70 - 18, -128, side * 70 + 18, -76), Teddy);
            Disc(canvas, side * 52, -212, 24, Teddy);
            Disc(canvas, side * 52, -212, 11, ArtPalette.Lighter(Teddy, 0.5f), 0);
        }
        Oval(canvas, new SKRect(-62, -140, 62, -10), Teddy);
        Oval(canvas, new SKRect(-34, -110, 34, -36), ArtPalette.Lighter(Teddy, 0.5f), 0);
        Disc(canvas, 0, -180, 58, Teddy);
        Oval(canvas, new SKRect(-32, -178, 32, -134), ArtPalette.Lighter(Teddy, 0.5f), 5);
        // The face goes over the pale muzzle, so it has to follow it.
        Painter.Face(canvas, new SKPoint(0, -178), 104, mouth: mouth);
        Polygon(canvas, ArtPalette.AppleRed, new(-4, -124), new(-30, -138), new(-30, -110));
        Polygon(canvas, ArtPalette.AppleRed, new(4, -124), new(30, -138), new(30, -110));
    }

    /// <summary>Facing right, wheels on the origin.</summary>
    private static void ToyCar(SKCanvas canvas)
    {
        using var body = new SKPath();
        body.MoveTo(-85, -20);
        body.LineTo(-80, -50);
        body.LineTo(-40, -52);
        body.LineTo(-20, -85);
        body.LineTo(35, -85);
        body.LineTo(60, -52);
        body.LineTo(88, -44);
        body.LineTo(90, -20);
        body.Close();
        Painter.RoundedShape(canvas, body, ArtPalette.Chartreuse, 14, 6);
        Polygon(canvas, ArtPalette.Lighter(ArtPalette.SkyBlue, 0.4f), new(-12, -76), new(28, -76), new(46, -54), new(-26, -54));
        Disc(canvas, 78, -36, 8, ArtPalette.SunnyYellow, 4);
        // The wheels follow the body so that they overlap its lower edge. With centre -18 and
        // radius 20 they reach y = 2, just below the origin.
        foreach (var x in new[] { -50f, 52f })
        {
            Disc(canvas, x, -18, 20, ArtPalette.Navy, 0);
            Disc(canvas, x, -18, 8, ArtPalette.White, 0);
        }
    }
}
