using SkiaSharp;

namespace BrainGames.Art;

/// <summary>The colours every picture is painted from, so the whole game reads as one family.</summary>
internal static class ArtPalette
{
    public static readonly SKColor Aqua = new(64, 255, 255);
    public static readonly SKColor HotPink = new(255, 105, 180);
    public static readonly SKColor Orange = new(255, 165, 0);
    public static readonly SKColor Chartreuse = new(127, 255, 0);
    public static readonly SKColor SkyBlue = new(0, 191, 255);
    public static readonly SKColor Orchid = new(186, 85, 211);
    public static readonly SKColor SunnyYellow = new(255, 214, 10);
    public static readonly SKColor LeafGreen = new(46, 204, 113);

    /// <summary>Outlines and letters: dark enough to read, softer than black for young eyes.</summary>
    public static readonly SKColor Navy = new(35, 45, 90);

    public static readonly SKColor White = new(255, 255, 255);

    /// <summary>The face of white cards and buttons, a breath warmer than white.</summary>
    public static readonly SKColor WarmWhite = new(255, 250, 238);

    /// <summary>Cars and apples have to be red to be recognised, even though red is not a menu colour.</summary>
    public static readonly SKColor AppleRed = new(240, 60, 70);
    public static readonly SKColor Skin = new(255, 210, 170);
    public static readonly SKColor Cheek = new(255, 140, 170, 150);

    /// <summary>The bright colours in the order tiles, letters and cards cycle through them.</summary>
    public static readonly SKColor[] Brights = [HotPink, Orange, SunnyYellow, Chartreuse, Aqua, SkyBlue, Orchid, LeafGreen];

    public static SKColor Bright(int index) => Brights[((index % Brights.Length) + Brights.Length) % Brights.Length];

    /// <summary>Mixes toward white; 0 keeps the colour, 1 gives white.</summary>
    public static SKColor Lighter(SKColor colour, float amount) => Mix(colour, White, amount);

    /// <summary>Mixes toward navy, which keeps shading in the same family as the outlines.</summary>
    public static SKColor Darker(SKColor colour, float amount) => Mix(colour, Navy, amount);

    public static SKColor Mix(SKColor from, SKColor to, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        return new SKColor(
            (byte)Math.Round(from.Red + (to.Red - from.Red) * amount),
            (byte)Math.Round(from.Green + (to.Green - from.Green) * amount),
            (byte)Math.Round(from.Blue + (to.Blue - from.Blue) * amount),
            (byte)Math.Round(from.Alpha + (to.Alpha - from.Alpha) * amount));
    }
}
