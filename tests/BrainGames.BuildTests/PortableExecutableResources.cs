using System.Buffers.Binary;
using System.Reflection.PortableExecutable;

namespace BrainGames.BuildTests;

/// <summary>The resources of a Windows program (its icons, its version details), read from the file as Windows would.</summary>
public sealed class PortableExecutableResources
{
    public const int Icon = 3;
    public const int IconGroup = 14;
    public const int VersionDetails = 16;

    private PortableExecutableResources(Machine machine, Subsystem subsystem, Dictionary<(int Type, int Id), byte[]> resources)
    {
        Machine = machine;
        Subsystem = subsystem;
        Resources = resources;
    }

    public Machine Machine { get; }
    public Subsystem Subsystem { get; }

    /// <summary>Each resource's bytes by kind and number (the first language of each).</summary>
    public IReadOnlyDictionary<(int Type, int Id), byte[]> Resources { get; }

    public static PortableExecutableResources Read(byte[] file)
    {
        using var reader = new PEReader(new MemoryStream(file));
        var headers = reader.PEHeaders;
        var table = headers.PEHeader!.ResourceTableDirectory;
        var found = new Dictionary<(int, int), byte[]>();
        if (table.Size > 0)
        {
            var section = reader.GetSectionData(table.RelativeVirtualAddress).GetContent().ToArray();
            foreach (var (type, typeDirectory) in Entries(section, 0))
                foreach (var (id, languages) in Entries(section, typeDirectory))
                {
                    var (_, leaf) = Entries(section, languages).First();
                    var rva = BinaryPrimitives.ReadInt32LittleEndian(section.AsSpan(leaf));
                    var size = BinaryPrimitives.ReadInt32LittleEndian(section.AsSpan(leaf + 4));
                    found[(type, id)] = reader.GetSectionData(rva).GetContent(0, size).ToArray();
                }
        }
        return new PortableExecutableResources(headers.CoffHeader.Machine, headers.PEHeader.Subsystem, found);
    }

    /// <summary>The icon sizes an icon group lists, in pixels (a stored 0 means 256), with each image's number.</summary>
    public static IReadOnlyList<(int Size, int BitsPerPixel, int IconId)> GroupEntries(byte[] group)
    {
        var count = BinaryPrimitives.ReadUInt16LittleEndian(group.AsSpan(4));
        return Enumerable.Range(0, count).Select(i =>
        {
            var entry = group.AsSpan(6 + 14 * i, 14);
            return (entry[0] == 0 ? 256 : entry[0], (int)BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]), (int)BinaryPrimitives.ReadUInt16LittleEndian(entry[12..]));
        }).ToArray();
    }

    /// <summary>The numbered entries of one resource folder, with the offsets of what they lead to; named entries are skipped.</summary>
    private static IEnumerable<(int Id, int Offset)> Entries(byte[] section, int directory)
    {
        var named = BinaryPrimitives.ReadUInt16LittleEndian(section.AsSpan(directory + 12));
        var numbered = BinaryPrimitives.ReadUInt16LittleEndian(section.AsSpan(directory + 14));
        for (var i = named; i < named + numbered; i++)
        {
            var entry = section.AsSpan(directory + 16 + 8 * i);
            yield return ((int)BinaryPrimitives.ReadUInt32LittleEndian(entry), (int)(BinaryPrimitives.ReadUInt32LittleEndian(entry[4..]) & 0x7FFFFFFF));
        }
    }
}
