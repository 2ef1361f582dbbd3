using BrainGames.Art;
using SkiaSharp;

namespace BrainGames.Games.Memory.Art;

/// <summary>
/// The memory cards: the face of each picture on a white card, and the one bright back they all
/// share. Every picture has its own outline and its own main colour, so no two are alike at a glance.
/// </summary>
internal static class MemoryCardPainter
{
    public static readonly IReadOnlyList<(string Name, Action<SKCanvas> Paint)> Pictures =
    [
        ("pig", AnimalCards.Pig),
        ("frog", AnimalCards.Frog),
        ("penguin", AnimalCards.Penguin),
        ("elephant", AnimalCards.Elephant),
        ("giraffe", AnimalCards.Giraffe),
        ("owl", AnimalCards.Owl),
        ("strawberry", FruitCards.Strawberry),
        ("cherries", FruitCards.Cherries),
        ("orange", FruitCards.Orange),
        ("banana", FruitCards.Banana),
        ("pear", FruitCards.Pear),
        ("grapes", FruitCards.Grapes),
        ("train", VehicleCards.Train),
        ("plane", VehicleCards.Plane),
        ("car", VehicleCards.Car),
        ("teddy", ToyCards.Teddy),
        ("blocks", ToyCards.Blocks),
        ("kite", ToyCards.Kite),
        ("balloon", ToyCards.Balloon),
        ("robot", ToyCards.Robot),
        ("sun", SkyCards.Sun),
        ("cloud", SkyCards.Cloud),
        ("rainbow", SkyCards.Rainbow),
        ("fish", SeaCards.Fish),
        ("whale", SeaCards.Whale),
        ("octopus", SeaCards.Octopus),
        ("crab", SeaCards.Crab),
        ("starfish", SeaCards.Starfish),
        ("turtle", SeaCards.Turtle),
        ("shell", SeaCards.Shell),
    ];

    public static void Face(SKCanvas canvas, int size, Action<SKCanvas> picture)
    {
        var area = Painter.CardArea(size, size);
        Painter.Card(canvas, area, ArtPalette.White);
        var side = Math.Min(area.Width, area.Height) * 0.92f;
        canvas.Save();
        canvas.Translate(area.MidX - side / 2, area.MidY - side / 2);
        canvas.Scale(side / CardKit.Design);
        picture(canvas);
        canvas.Restore();
    }

    /// <summary>
    /// Orchid with a lattice of white diamonds and one sunny star in the middle, inside a white
    /// border, so the card stays apart from an orchid background too.
    /// </summary>
    public static void Back(SKCanvas canvas, int size)
    {
        // White with a faint pattern and one bright star: a card back that stands apart from
        // every colour the background fades through, the way the buttons do.
        var area = Painter.CardArea(size, size);
        Painter.Card(canvas, area, ArtPalette.White);
        using var shape = Painter.RoundRect(area, Painter.CornerRadius(area));
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        using var diamonds = Painter.Fill(ArtPalette.Lighter(ArtPalette.Orchid, 0.8f));
        var step = area.Width / 5f;
        for (var row = 0; row <= 5; row++)
            for (var col = 0; col <= 5; col++)
            {
                var x = area.Left + col * step + (row % 2 == 0 ? 0 : step / 2);
                var y = area.Top + row * step;
                using var diamond = CardKit.Polygon((x, y - step * 0.14f), (x + step * 0.1f, y), (x, y + step * 0.14f), (x - step * 0.1f, y));
                canvas.DrawPath(diamond, diamonds);
            }
        canvas.Restore();
        Painter.OutlinedStar(canvas, new SKPoint(area.MidX, area.MidY + area.Height * 0.02f), area.Width * 0.22f, ArtPalette.SunnyYellow, area.Width * 0.02f, shadow: true);
        using var rim = Painter.Stroke(ArtPalette.Navy, Painter.CardOutline);
        canvas.DrawPath(shape, rim);
    }
}
