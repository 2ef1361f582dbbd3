namespace BrainGames.Platform.Rendering;

/// <summary>
/// A named picture of RGBA pixels (8 bits a channel, straight alpha, rows top to bottom).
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

    public override string ToString() => Name;
}
