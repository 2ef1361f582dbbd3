namespace BrainGames.Platform.Rendering;

/// <summary>
/// A named picture of RGBA pixels (8 bits a channel, colours already multiplied by alpha, rows top
/// to bottom), the form painters produce and graphics cards blend without dark fringes.
/// The pixels are painted on first use and kept, so a picture is made once however often it is drawn.
/// </summary>
public sealed class Sprite
{
    private readonly Func<byte[]> paint;
    private byte[]? pixels;

    public Sprite(string name, int width, int height, Func<byte[]> paint)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Name = name;
        Width = width;
        Height = height;
        this.paint = paint;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Whether the pixels have been painted yet.</summary>
    public bool IsPainted => pixels is not null;

    public byte[] Pixels
    {
        get
        {
            if (pixels is null)
            {
                var painted = paint();
                if (painted.Length != Width * Height * 4)
                    throw new InvalidOperationException($"sprite {Name} painted {painted.Length} bytes, expected {Width * Height * 4}");
                pixels = painted;
            }
            return pixels;
        }
    }

    /// <summary>
    /// Lets go of the painted pixels once a copy lives elsewhere (on the graphics card); asking
    /// for them again paints them again.
    /// </summary>
    public void ForgetPixels() => pixels = null;

    public override string ToString() => Name;
}
