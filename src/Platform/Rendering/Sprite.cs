namespace BrainGames.Platform.Rendering;

/// <summary>
/// Paints a picture into <paramref name="width"/> x <paramref name="height"/> premultiplied RGBA
/// pixels at <paramref name="pixels"/>, its canvas units stretched by the scales given (1 paints
/// it at its own size), so the same drawing can be painted for any window.
/// </summary>
public delegate void PaintInto(nint pixels, int width, int height, float scaleX, float scaleY);

/// <summary>
/// A named picture of RGBA pixels (8 bits a channel, colours already multiplied by alpha, rows top
/// to bottom), the form painters produce and graphics cards blend without dark fringes.
/// The pixels are painted on first use and kept, so a picture is made once however often it is drawn.
/// A region is a pixel rectangle of another picture: it is drawn from its source's pixels and
/// texture, so cutting a picture into pieces paints and uploads it only once.
/// Width and Height are canvas units, the size the game places it at; a picture made with a
/// <see cref="PaintInto"/> can also be painted at another scale, for a window that shows it larger
/// or smaller, and one made from fixed pixels is always painted at its own size.
/// </summary>
public sealed class Sprite
{
    /// <summary>No side of a painting is larger than this, whatever the window: graphics cards refuse larger pictures.</summary>
    public const int LargestSide = 8192;

    private readonly Func<byte[]>? paint;
    private readonly PaintInto? paintInto;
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

    public Sprite(string name, int width, int height, PaintInto paint)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Name = name;
        Width = width;
        Height = height;
        paintInto = paint;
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

    /// <summary>Whether it can be painted at other scales than its own size (for a region: its source).</summary>
    public bool Scalable => Source.paintInto is not null;

    /// <summary>The scale it is painted at when the window wants <paramref name="wanted"/> pixels per canvas unit.</summary>
    public float ScaleFor(float wanted)
    {
        if (!Scalable || !(wanted > 0f)) return 1f;
        return MathF.Min(wanted, (float)LargestSide / Math.Max(Source.Width, Source.Height));
    }

    /// <summary>The size in pixels of its painting for the window's wanted scale.</summary>
    public (int Width, int Height) PixelSize(float wanted)
    {
        var scale = ScaleFor(wanted);
        if (scale == 1f) return (Width, Height);
        return (Math.Clamp((int)MathF.Round(Width * scale), 1, LargestSide), Math.Clamp((int)MathF.Round(Height * scale), 1, LargestSide));
    }

    /// <summary>
    /// Paints the whole picture afresh for the window's wanted scale (a region is painted as its
    /// source), outside the managed heap; nothing is kept here, the caller owns the pixels.
    /// </summary>
    public PaintedPixels PaintAt(float wanted)
    {
        if (IsRegion) return Source.PaintAt(wanted);
        var scale = ScaleFor(wanted);
        var (width, height) = PixelSize(wanted);
        var painting = new PaintedPixels(width, height, scale);
        try
        {
            if (paintInto is not null)
            {
                paintInto(painting.Address, width, height, width == Width ? 1f : (float)width / Width, height == Height ? 1f : (float)height / Height);
                return painting;
            }
            var painted = paint!();
            if (painted.Length != Width * Height * 4)
                throw new InvalidOperationException($"sprite {Name} painted {painted.Length} bytes, expected {Width * Height * 4}");
            painted.CopyTo(painting.Bytes);
            return painting;
        }
        catch
        {
            painting.Dispose();
            throw;
        }
    }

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
            var painted = paint is not null ? paint() : PaintOwnSize();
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

    private unsafe byte[] PaintOwnSize()
    {
        var painted = new byte[Width * Height * 4];
        fixed (byte* at = painted) paintInto!((nint)at, Width, Height, 1f, 1f);
        return painted;
    }

    private byte[] Cut(byte[] source, int sourceWidth)
    {
        var cut = new byte[Width * Height * 4];
        for (var row = 0; row < Height; row++)
            Array.Copy(source, ((RegionY + row) * sourceWidth + RegionX) * 4, cut, row * Width * 4, Width * 4);
        return cut;
    }

    public override string ToString() => Name;
}
