/*
 * Draws six land animals, one method each, onto the caller's canvas in the 256-unit square of
 * CardKit, where y grows downwards. Nothing is composed or sorted: each method paints from back to
 * front, so a later call covers an earlier one and the order of the calls is part of the picture.
 * CardKit supplies the outlined shapes, Painter the pig's face, and ArtPalette the shades derived
 * from each animal's base colour. The methods share only those fixed colours, so they can be
 * called in any order.
 */
using BrainGames.Art;
using SkiaSharp;
using static BrainGames.Games.Memory.Art.CardKit;

namespace BrainGames.Games.Memory.Art;

/// <summary>Card pictures of land animals, each its own shape and colour.</summary>
internal static class AnimalCards
{
    /// <summary>
    /// Ears and snout are darkened from this colour, so changing it recolours the whole pig.
    /// </summary>
    public static readonly SKColor PigPink = Rgb(255, 160, 205);
    public static readonly SKColor FrogGreen = Rgb(50, 185, 75);
    public static readonly SKColor PenguinBlack = Rgb(38, 38, 50);
    public static readonly SKColor ElephantGrey = Rgb(150, 155, 172);
    public static readonly SKColor GiraffeGold = Rgb(228, 172, 66);
    public static readonly SKColor OwlOlive = Rgb(142, 138, 40);

    public static void Pig(SKCanvas canvas)
    {
        // The ears go under the head: their tips at y 40 rise above its top at 70, while the
        // head's oval covers most of their lower edges.
        using var leftEar = Polygon((40, 100), (42, 40), (104, 70));
        using var rightEar = Polygon((216, 100), (214, 40), (152, 70));
        Part(canvas, leftEar, ArtPalette.Darker(PigPink, 0.15f));
        Part(canvas, rightEar, ArtPalette.Darker(PigPink, 0.15f));
        Oval(canvas, 128, 140, 100, 70, PigPink, gloss: true);
        Painter.Face(canvas, new SKPoint(128, 112), 120, cheeks: false);
        // Comes after the face so that the snout lies over it, with the nostrils 12 units either
        // side of the middle line.
        Oval(canvas, 128, 168, 34, 24, ArtPalette.Darker(PigPink, 0.12f));
        Dot(canvas, 116, 168, 6, ArtPalette.Navy);
        Dot(canvas, 140, 168, 6, ArtPalette.Navy);
    }

    public static void Frog(SKCanvas canvas)
    {
        // The eye bumps reach down to y 108 and the head starts at 88, so drawing the head next
        // hides where they join.
        Oval(canvas, 88, 78, 30, 30, FrogGreen);
        Oval(canvas, 168, 78, 30, 30, FrogGreen);
        Oval(canvas, 128, 150, 96, 62, FrogGreen, gloss: true);
        foreach (var x in new[] { 88f, 168f })
        {
            // A white of radius 18 on a bump of radius 30 leaves a green rim, and both pupils are
            // shifted the same way so that the eyes look in one direction.
            Oval(canvas, x, 78, 18, 18, SKColors.White);
            Eye(canvas, x + 2, 80, 10);
        }
        Smile(canvas, 128, 150, 90);
        Oval(canvas, 70, 206, 30, 12, ArtPalette.Darker(FrogGreen, 0.15f));
        Oval(canvas, 186, 206, 30, 12, ArtPalette.Darker(FrogGreen, 0.15f));
    }

    public static void Penguin(SKCanvas canvas)
    {
        // The wings' inner corners lie within the body's oval, which is painted over them, so only
        // the outer tips show.
        using var wingLeft = Polygon((72, 110), (44, 170), (80, 168));
        using var wingRight = Polygon((184, 110), (212, 170), (176, 168));
        Part(canvas, wingLeft, PenguinBlack);
        Part(canvas, wingRight, PenguinBlack);
        Oval(canvas, 128, 130, 64, 100, PenguinBlack);
        Oval(canvas, 128, 152, 44, 70, SKColors.White);
        Oval(canvas, 128, 86, 42, 32, SKColors.White);
        Eye(canvas, 112, 82, 8);
        Eye(canvas, 144, 82, 8);
        using var beak = Polygon((116, 98), (140, 98), (128, 114));
        // The beak is just 24 by 16 units, so it takes a thinner outline than the default 7, which
        // would leave little orange.
        Part(canvas, beak, ArtPalette.Orange, outline: 4);
        Oval(canvas, 106, 228, 22, 9, ArtPalette.Orange);
        Oval(canvas, 150, 228, 22, 9, ArtPalette.Orange);
    }

    public static void Elephant(SKCanvas canvas)
    {
        // Side view facing left: round body, big ear, and the trunk curling down and up.
        Box(canvas, 130, 160, 154, 220, 10, ElephantGrey);
        // The legs start at y 160, behind a body that ends at 196, so about 24 units of each show
        // below it.
        Box(canvas, 182, 160, 206, 220, 10, ElephantGrey);
        Oval(canvas, 164, 142, 66, 54, ElephantGrey);
        using var trunk = new SKPath();
        trunk.MoveTo(78, 124);
        trunk.CubicTo(40, 140, 40, 196, 30, 200);
        // The trunk starts inside the head's oval, so the head painted next hides its blunt end.
        Limb(canvas, trunk, ElephantGrey, 22);
        Oval(canvas, 92, 112, 44, 42, ElephantGrey);
        // The ear spans x 92 to 152, covering part of the seam between head and body; the eye at x
        // 80 stays clear of it.
        Oval(canvas, 122, 112, 30, 38, ArtPalette.Lighter(ElephantGrey, 0.35f));
        Eye(canvas, 80, 104, 7);
        Smile(canvas, 94, 130, 18);
    }

    public static void Giraffe(SKCanvas canvas)
    {
        // A long neck is the whole point: the head sits high at the left, the body low at the right.
        Box(canvas, 130, 170, 148, 230, 8, GiraffeGold);
        Box(canvas, 194, 170, 212, 230, 8, GiraffeGold);
        Oval(canvas, 170, 164, 52, 30, GiraffeGold);
        // The neck's top edge lies within the head's oval and is hidden by it, so the neck must
        // come before the head.
        using var neck = Polygon((120, 160), (88, 66), (114, 58), (150, 150));
        Part(canvas, neck, GiraffeGold);
        Oval(canvas, 92, 60, 36, 26, GiraffeGold, gloss: true);
        Line(canvas, 84, 36, 82, 24, GiraffeGold, 6);
        Line(canvas, 104, 36, 108, 24, GiraffeGold, 6);
        var spot = ArtPalette.Darker(Rgb(190, 110, 40), 0.1f);
        // Three spots sit on the body and two on the neck; they are placed by hand and must move
        // with those shapes.
        foreach (var (x, y, r) in new[] { (160f, 160f, 9f), (186f, 170f, 8f), (118f, 118f, 7f), (104f, 90f, 6f), (200f, 154f, 6f) })
            Dot(canvas, x, y, r, spot);
        Eye(canvas, 84, 56, 6);
        Smile(canvas, 74, 70, 14);
    }

    public static void Owl(SKCanvas canvas)
    {
        // One closed path, mirrored about x 128 (64 with 192, 40 with 216): the corners at y 60
        // form the ear tufts and the edge between them dips to 80. Move a point only together with
        // its partner.
        using var body = new SKPath();
        body.MoveTo(64, 60);
        body.LineTo(96, 80);
        body.LineTo(160, 80);
        body.LineTo(192, 60);
        body.CubicTo(216, 120, 210, 220, 128, 226);
        body.CubicTo(46, 220, 40, 120, 64, 60);
        body.Close();
        Part(canvas, body, OwlOlive, gloss: true);
        Oval(canvas, 128, 176, 44, 40, ArtPalette.Lighter(OwlOlive, 0.5f));
        foreach (var x in new[] { 100f, 156f })
        {
            // Centres 56 apart with radius 24 leave 8 units between the discs for their outlines.
            Oval(canvas, x, 118, 24, 24, SKColors.White);
            Eye(canvas, x, 120, 12);
        }
        using var beak = Polygon((118, 138), (138, 138), (128, 156));
        Part(canvas, beak, ArtPalette.Orange, outline: 4);
    }
}
