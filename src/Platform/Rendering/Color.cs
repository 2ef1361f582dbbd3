namespace BrainGames.Platform.Rendering;

/// <summary>A colour as four channels in 0 to 1, straight (not premultiplied) alpha.</summary>
public readonly record struct Color(float R, float G, float B, float A)
{
    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>Each byte is divided by 255, alpha included.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) =>
        new(r / 255f, g / 255f, b / 255f, a / 255f);

    public Color WithAlpha(float a) => new(R, G, B, a);

    /// <summary>Blends channel by channel; the fraction is held within 0 to 1.</summary>
    public static Color Lerp(Color from, Color to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(
            from.R + (to.R - from.R) * t,
            from.G + (to.G - from.G) * t,
            from.B + (to.B - from.B) * t,
            from.A + (to.A - from.A) * t);
    }
}
