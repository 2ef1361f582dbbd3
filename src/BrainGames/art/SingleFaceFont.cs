using System.Buffers.Binary;
using SkiaSharp;

namespace BrainGames.Art;

/// <summary>
/// A face's tables laid out again as a font file of that face alone. A system font can live in a
/// collection of several faces, which a reader of single font files (the window's label renderer)
/// cannot take; the tables are what the face is, so a file of them draws the same letters.
/// </summary>
internal static class SingleFaceFont
{
    private const int HeaderSize = 12;
    private const int RecordSize = 16;
    private static readonly uint CompactOutlines = Tag("CFF ");

    /// <summary>The file's bytes: the face's own file when that is a single font, else its tables rewritten; null when the face gives neither.</summary>
    public static byte[]? Bytes(SKTypeface face)
    {
        using (var stream = face.OpenStream(out var index))
        {
            if (stream is not null && index == 0 && stream.Length > 4)
            {
                var bytes = new byte[stream.Length];
                if (stream.Read(bytes, bytes.Length) == bytes.Length && !IsCollection(bytes)) return bytes;
            }
        }
        return FromTables(face);
    }

    private static bool IsCollection(byte[] bytes) => BinaryPrimitives.ReadUInt32BigEndian(bytes) == Tag("ttcf");

    private static byte[]? FromTables(SKTypeface face)
    {
        var tags = face.GetTableTags().OrderBy(t => t).ToArray();
        if (tags.Length == 0) return null;
        var tables = new List<(uint Tag, byte[] Data)>(tags.Length);
        foreach (var tag in tags)
            if (face.TryGetTableData(tag, out var data)) tables.Add((tag, data));

        var size = HeaderSize + RecordSize * tables.Count + tables.Sum(t => Padded(t.Data.Length));
        var file = new byte[size];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt32BigEndian(span, tables.Any(t => t.Tag == CompactOutlines) ? Tag("OTTO") : 0x00010000u);
        var count = (ushort)tables.Count;
        var power = 1;
        var log = 0;
        while (power * 2 <= count) { power *= 2; log++; }
        BinaryPrimitives.WriteUInt16BigEndian(span[4..], count);
        BinaryPrimitives.WriteUInt16BigEndian(span[6..], (ushort)(power * 16));
        BinaryPrimitives.WriteUInt16BigEndian(span[8..], (ushort)log);
        BinaryPrimitives.WriteUInt16BigEndian(span[10..], (ushort)(count * 16 - power * 16));
        var offset = HeaderSize + RecordSize * tables.Count;
        for (var i = 0; i < tables.Count; i++)
        {
            var (tag, data) = tables[i];
            var record = span.Slice(HeaderSize + RecordSize * i, RecordSize);
            BinaryPrimitives.WriteUInt32BigEndian(record, tag);
            BinaryPrimitives.WriteUInt32BigEndian(record[4..], Checksum(data));
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)offset);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)data.Length);
            data.CopyTo(span[offset..]);
            offset += Padded(data.Length);
        }
        return file;
    }

    private static int Padded(int length) => (length + 3) & ~3;

    private static uint Checksum(byte[] data)
    {
        uint sum = 0;
        for (var i = 0; i < data.Length; i += 4)
        {
            uint word = 0;
            for (var j = 0; j < 4; j++) word = (word << 8) | (i + j < data.Length ? data[i + j] : 0u);
            sum += word;
        }
        return sum;
    }

    private static uint Tag(string name) => (uint)(name[0] << 24 | name[1] << 16 | name[2] << 8 | name[3]);
}
