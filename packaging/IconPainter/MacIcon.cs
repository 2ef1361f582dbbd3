using System.Buffers.Binary;
using System.Text;

namespace BrainGames.IconPainter;

/// <summary>
/// A macOS icon file: the icon as PNG images under the four-letter kinds the Finder looks for,
/// from 16 points to 512 points at twice the pixels.
/// </summary>
public static class MacIcon
{
    public static readonly (string Kind, int Pixels)[] Entries =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512),
        ("ic10", 1024), ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    ];

    public static byte[] Build(Func<int, byte[]> paintPng)
    {
        var painted = new Dictionary<int, byte[]>();
        var images = Entries.Select(e => (e.Kind, Png: painted.TryGetValue(e.Pixels, out var p) ? p : painted[e.Pixels] = paintPng(e.Pixels))).ToArray();
        var total = 8 + images.Sum(i => 8 + i.Png.Length);
        var icon = new byte[total];
        var span = icon.AsSpan();
        Encoding.ASCII.GetBytes("icns", span);
        BinaryPrimitives.WriteUInt32BigEndian(span[4..], (uint)total);
        var offset = 8;
        foreach (var (kind, png) in images)
        {
            Encoding.ASCII.GetBytes(kind, span[offset..]);
            BinaryPrimitives.WriteUInt32BigEndian(span[(offset + 4)..], (uint)(8 + png.Length));
            png.CopyTo(span[(offset + 8)..]);
            offset += 8 + png.Length;
        }
        return icon;
    }
}
