/*
 * Reads Mach-O headers directly from a file's bytes. Slices hands a thin file straight to Thin, or
 * walks a universal file's table and hands over each part; Thin then steps through the load
 * commands to collect the version and the signature mark. Ask Is first about a file of unknown
 * kind, because Slices throws on anything else.
 */
using System.Buffers.Binary;

namespace BrainGames.BuildTests;

/// <summary>What a macOS program or library says of itself: for each processor it holds code for, the oldest macOS it runs on and whether it is signed.</summary>
public static class MachOFile
{
    public const int Intel64 = 0x01000007;
    public const int Arm64 = 0x0100000C;

    /// <summary>
    /// Byte order differs by kind: the thin mark and its fields are read little-endian, the
    /// universal mark and its table big-endian.
    /// </summary>
    private const uint Thin64 = 0xFEEDFACF;
    private const uint Universal = 0xCAFEBABE;
    private const uint BuildVersion = 0x32;
    private const uint MinimumMacOS = 0x24;
    private const uint CodeSignature = 0x1D;

    public sealed record Slice(int Processor, Version MinimumSystem, bool Signed);

    /// <summary>True for a Mach-O file, thin or universal.</summary>
    public static bool Is(byte[] file) =>
        file.Length >= 8 && (BinaryPrimitives.ReadUInt32LittleEndian(file) == Thin64 || BinaryPrimitives.ReadUInt32BigEndian(file) == Universal);

    public static IReadOnlyList<Slice> Slices(byte[] file)
    {
        if (BinaryPrimitives.ReadUInt32BigEndian(file) != Universal) return [Thin(file.AsSpan())];
        var count = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4));
        return Enumerable.Range(0, count).Select(i =>
        {
            // The table follows an 8-byte header in 20-byte entries, so the second starts at 28.
            // Offset and size stand 8 and 12 bytes into each.
            var arch = file.AsSpan(8 + 20 * i);
            var offset = BinaryPrimitives.ReadInt32BigEndian(arch[8..]);
            var size = BinaryPrimitives.ReadInt32BigEndian(arch[12..]);
            return Thin(file.AsSpan(offset, size));
        }).ToArray();
    }

    private static Slice Thin(ReadOnlySpan<byte> file)
    {
        if (BinaryPrimitives.ReadUInt32LittleEndian(file) != Thin64) throw new InvalidDataException("not a 64-bit Mach-O file");
        var processor = BinaryPrimitives.ReadInt32LittleEndian(file[4..]);
        var commands = BinaryPrimitives.ReadInt32LittleEndian(file[16..]);
        var minimum = new Version(0, 0);
        var signed = false;
        // Load commands start right after the 32-byte header of a 64-bit file.
        var at = 32;
        for (var i = 0; i < commands; i++)
        {
            var command = BinaryPrimitives.ReadUInt32LittleEndian(file[at..]);
            var length = BinaryPrimitives.ReadInt32LittleEndian(file[(at + 4)..]);
            // This command names a platform before the version, so the version sits at 12; in the
            // older command below it sits at 8.
            if (command == BuildVersion) minimum = Decode(BinaryPrimitives.ReadUInt32LittleEndian(file[(at + 12)..]));
            if (command == MinimumMacOS) minimum = Decode(BinaryPrimitives.ReadUInt32LittleEndian(file[(at + 8)..]));
            // Records only that a signature command is present; the signature itself is not
            // verified.
            signed |= command == CodeSignature;
            at += length;
        }
        return new Slice(processor, minimum, signed);
    }

    /// <summary>Versions are packed as major.minor.patch in 16, 8 and 8 bits.</summary>
    private static Version Decode(uint packed) => new((int)(packed >> 16), (int)((packed >> 8) & 0xFF));
}
