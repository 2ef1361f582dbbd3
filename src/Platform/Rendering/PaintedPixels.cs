using System.Runtime.InteropServices;

namespace BrainGames.Platform.Rendering;

/// <summary>
/// A picture's pixels painted at one scale, in memory outside the managed heap: premultiplied
/// RGBA, rows top to bottom. They live only until the graphics card has its copy, so a picture
/// painted again and again (a window resized, a scene come back to) leaves no large arrays for
/// the collector to keep room for; the memory goes straight back when it is let go.
/// </summary>
public sealed unsafe class PaintedPixels : IDisposable
{
    private void* data;

    public PaintedPixels(int width, int height, float scale)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        Scale = scale;
        ByteCount = (long)width * height * 4;
        data = NativeMemory.Alloc((nuint)ByteCount);
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>Pixels per canvas unit the picture was painted at.</summary>
    public float Scale { get; }
    public long ByteCount { get; }

    /// <summary>Where the pixels start; valid until disposed.</summary>
    public nint Address => data is null ? throw new ObjectDisposedException(nameof(PaintedPixels)) : (nint)data;

    public Span<byte> Bytes => new(data is null ? throw new ObjectDisposedException(nameof(PaintedPixels)) : data, checked((int)ByteCount));

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    ~PaintedPixels() => Free();

    private void Free()
    {
        var held = data;
        data = null;
        if (held is not null) NativeMemory.Free(held);
    }
}
