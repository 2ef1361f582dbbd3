namespace BrainGames.Platform.Rendering;

/// <summary>
/// A named picture of RGBA pixels (8 bits a channel, colours already multiplied by alpha, rows top
/// to bottom), the form painters produce and graphics cards blend without dark fringes.
/// The pixels are painted on first use and kept, so a picture is made once however often it is drawn.
/// A region is a pixel rectangle of another picture: it is drawn from its source's pixels and
/// texture, so cutting a picture into pieces paints and uploads it only once.
/// </summary>
public sealed class Sprite
{
    private readonly Func<byte[]>? paint;
    private byte[]? pixels;

    public Sprite(string name, int width, int height, Func<byte[]> paint)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Name = name;
        Width = width;
        Height = height;
        this.paint = paint;
        Source = this;
    }

    private Sprite(string name, Sprite source, int x, int y, int width, int height)
    {
        Name = name;
        Source = source;
        RegionX = x;
        RegionY = y;
        Width = width;
        Height = height;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The whole picture this one is drawn from: itself, unless it is a region.</summary>
    public Sprite Source { get; }
    public bool IsRegion => !ReferenceEquals(Source, this);
    /// <summary>Left and top pixel of this picture in its source.</summary>
    public int RegionX { get; }
    public int RegionY { get; }

    /// <summary>
    /// For a round picture: the share of its half-width within which it is opaque all round, so
    /// that drawn over the whole view it hides everything beneath; 0 when it is not known to be.
    /// </summary>
    public float OpaqueDiscShare { get; set; }

    /// <summary>Whether the pixels have been painted yet (for a region: its source's).</summary>
    public bool IsPainted => Source.pixels is not null;

    /// <summary>
    /// A picture showing the given pixel rectangle (top-left origin) of this one. Regions of a
    /// region are measured in that region and cut from the same source.
    /// </summary>
    public Sprite Region(string name, int x, int y, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (x < 0 || y < 0 || x + width > Width || y + height > Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"region {x},{y} {width}x{height} lies outside {Name} ({Width}x{Height})");
        return new Sprite(name, Source, RegionX + x, RegionY + y, width, height);
    }

    /// <summary>
    /// Width x Height pixels. A whole picture is painted once; a region's pixels are cut from its
    /// source's the first time they are asked for (drawing never asks: it uses the source).
    /// </summary>
    public byte[] Pixels
    {
        get
        {
            if (pixels is not null) return pixels;
            if (IsRegion)
            {
                pixels = Cut(Source.Pixels, Source.Width);
                return pixels;
            }
            var painted = paint!();
            if (painted.Length != Width * Height * 4)
                throw new InvalidOperationException($"sprite {Name} painted {painted.Length} bytes, expected {Width * Height * 4}");
            pixels = painted;
            return pixels;
        }
    }

    /// <summary>
    /// Lets go of the painted pixels once a copy lives elsewhere (on the graphics card); asking
    /// for them again paints them again.
    /// </summary>
    public void ForgetPixels() => pixels = null;

    private byte[] Cut(byte[] source, int sourceWidth)
    {
        var cut = new byte[Width * Height * 4];
        for (var row = 0; row < Height; row++)
            Array.Copy(source, ((RegionY + row) * sourceWidth + RegionX) * 4, cut, row * Width * 4, Width * 4);
        return cut;
    }

    public override string ToString() => Name;
}
