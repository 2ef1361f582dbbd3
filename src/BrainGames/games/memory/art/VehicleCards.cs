/*
 * Paints the vehicle pictures for the memory cards, each in design units on the canvas that
 * MemoryCardPainter.Face has placed and scaled. A method lays down the far parts first, then the
 * body, then windows, wheels and face, so every layer hides the joints beneath it. The colour
 * fields give the bodies their main colours, and the darker train and plane parts are derived from
 * them.
 */
using BrainGames.Art;
using SkiaSharp;
using static BrainGames.Games.Memory.Art.CardKit;

namespace BrainGames.Games.Memory.Art;

/// <summary>Card pictures of things that go, seen from the side with a smiling window or front.</summary>
internal static class VehicleCards
{
    public static readonly SKColor TrainTeal = Rgb(0, 128, 140);
    public static readonly SKColor PlaneSky = Rgb(100, 178, 255);
    public static readonly SKColor CarIndigo = Rgb(96, 44, 214);

    public static void Train(SKCanvas canvas)
    {
        Box(canvas, 150, 54, 214, 170, 12, TrainTeal, gloss: true);
        // The boiler overlaps the cab from x 150 to 160 and is drawn second, so no gap shows
        // between them.
        Box(canvas, 40, 104, 160, 170, 12, TrainTeal);
        Box(canvas, 60, 64, 88, 104, 6, ArtPalette.Darker(TrainTeal, 0.3f));
        // The cap overlaps the funnel by two units, from y 64 to 66, and covers its top edge.
        Box(canvas, 52, 50, 96, 66, 6, ArtPalette.Darker(TrainTeal, 0.3f));
        Box(canvas, 164, 70, 200, 112, 8, ArtPalette.Lighter(ArtPalette.SkyBlue, 0.6f));
        foreach (var x in new[] { 74f, 128f, 186f })
        {
            // The wheels reach up to y 166, just over the body's lower edge at 170, so the train
            // rests on them.
            Oval(canvas, x, 190, 24, 24, ArtPalette.SunnyYellow);
            Dot(canvas, x, 190, 7, ArtPalette.Navy);
        }
        using var cow = Polygon((214, 150), (236, 180), (214, 180));
        Part(canvas, cow, ArtPalette.HotPink, outline: 5);
        Eye(canvas, 178, 90, 5);
        Eye(canvas, 192, 90, 5);
    }

    public static void Plane(SKCanvas canvas)
    {
        // The far wing and the tail come before the body, which covers their roots.
        using var wingBack = Polygon((132, 120), (104, 50), (128, 48), (170, 120));
        Part(canvas, wingBack, ArtPalette.Darker(PlaneSky, 0.2f));
        using var tail = Polygon((34, 136), (26, 72), (52, 74), (86, 126));
        Part(canvas, tail, PlaneSky);
        using var body = new SKPath();
        body.MoveTo(30, 120);
        body.LineTo(190, 108);
        body.CubicTo(236, 106, 236, 160, 190, 160);
        body.LineTo(40, 152);
        body.Close();
        Part(canvas, body, PlaneSky, gloss: true);
        // The near wing comes after the body, so it lies across the side and its root at y 140
        // stays visible.
        using var wing = Polygon((118, 140), (90, 208), (118, 210), (164, 140));
        Part(canvas, wing, PlaneSky);
        foreach (var x in new[] { 92f, 120f, 148f })
            Oval(canvas, x, 128, 9, 9, SKColors.White);
        Eye(canvas, 200, 124, 7);
        Smile(canvas, 206, 142, 16);
    }

    public static void Car(SKCanvas canvas)
    {
        using var body = new SKPath();
        // The outline runs from the rear bottom corner over the roof to the front, and Close draws
        // the flat underside at y 176.
        body.MoveTo(30, 176);
        body.LineTo(30, 136);
        body.CubicTo(30, 122, 50, 118, 70, 116);
        body.LineTo(90, 76);
        body.CubicTo(96, 64, 160, 64, 172, 76);
        body.LineTo(196, 116);
        body.CubicTo(222, 118, 228, 130, 228, 142);
        body.LineTo(228, 176);
        body.Close();
        Part(canvas, body, CarIndigo, gloss: true);
        using var window = Polygon((98, 112), (110, 84), (126, 84), (126, 112));
        Part(canvas, window, ArtPalette.Lighter(ArtPalette.SkyBlue, 0.6f), outline: 5);
        // The gap from x 126 to 140 between the two windows leaves body colour showing as the door
        // pillar.
        using var window2 = Polygon((140, 112), (140, 84), (158, 84), (176, 112));
        Part(canvas, window2, ArtPalette.Lighter(ArtPalette.SkyBlue, 0.6f), outline: 5);
        foreach (var x in new[] { 76f, 184f })
        {
            // Tyre and hub share a centre, with the tyre first so the hub stays visible. The
            // tyre's top at y 156 covers the body's lower edge, which stands in for a wheel arch.
            Oval(canvas, x, 182, 26, 26, Rgb(60, 60, 80));
            Oval(canvas, x, 182, 11, 11, Rgb(210, 214, 224));
        }
        Oval(canvas, 220, 140, 8, 8, ArtPalette.SunnyYellow);
        Smile(canvas, 204, 150, 20);
    }
}
