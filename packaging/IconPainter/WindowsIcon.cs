using System.Buffers.Binary;
using SkiaSharp;

namespace BrainGames.IconPainter;

/// <summary>
/// A Windows icon file holding the icon at several sizes. The large size is stored as PNG, which
/// every Windows since Vista reads; the small ones as plain bitmaps, which every reader of icons
/// understands, the program's own resource compiler included.
/// </summary>
public static class WindowsIcon
{
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 256];

    private const int HeaderSize = 6;
    private const int EntrySize = 16;
    private const int LargestBitmap = 64;

    public static byte[] Build(Func<int, byte[]> paintPng)
    {
        var images = Sizes.Select(size => size > LargestBitmap ? paintPng(size) : Bitmap(paintPng(size), size)).ToArray();
        var total = HeaderSize + EntrySize * images.Length + images.Sum(i => i.Length);
        var icon = new byte[total];
        var span = icon.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)images.Length);
        var offset = HeaderSize + EntrySize * images.Length;
        for (var i = 0; i < images.Length; i++)
        {
            var entry = span.Slice(HeaderSize + EntrySize * i, EntrySize);
            // A size of 256 does not fit the byte; zero stands for it.
            entry[0] = (byte)(Sizes[i] % 256);
            entry[1] = (byte)(Sizes[i] % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)images[i].Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            images[i].CopyTo(span[offset..]);
            offset += images[i].Length;
        }
        return icon;
    }

    /// <summary>A 32-bit device-independent bitmap as icons keep it: rows bottom-up, height doubled for the (empty) mask after it.</summary>
    private static byte[] Bitmap(byte[] png, int size)
    {
        using var pixels = SKBitmap.Decode(png, new SKImageInfo(size, size, SKColorType.Bgra8888, SKAlphaType.Unpremul));
        var maskRow = (size + 31) / 32 * 4;
        var bitmap = new byte[40 + size * size * 4 + maskRow * size];
        var span = bitmap.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(span, 40);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], size);
        BinaryPrimitives.WriteInt32LittleEndian(span[8..], size * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[12..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[14..], 32);
        BinaryPrimitives.WriteUInt32LittleEndian(span[20..], (uint)(size * size * 4 + maskRow * size));
        var source = pixels.GetPixelSpan();
        for (var row = 0; row < size; row++)
            source.Slice(row * size * 4, size * 4).CopyTo(span.Slice(40 + (size - 1 - row) * size * 4));
        return bitmap;
    }
}
