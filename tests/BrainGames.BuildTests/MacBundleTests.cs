/*
 * Opens the macOS zip that Builds.Of gives for each target and checks its contents without
 * launching anything. Both theories run once for each row of Targets, open the archive through
 * Open and copy entries into memory through Bytes. Plist turns Info.plist into a lookup, whose
 * values then name the executable and the icon to inspect. MachOFile reads the headers of the
 * native files, and AppIconPainter supplies the picture the 512-pixel icon must equal.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Xml;
using System.Xml.Linq;
using BrainGames.Shell.Art;

namespace BrainGames.BuildTests;

/// <summary>
/// What a parent on a Mac downloads: one zip holding the Brain Games.app bundle. It cannot be
/// started here, so everything macOS reads before starting it is checked instead.
/// </summary>
public sealed class MacBundleTests
{
    private const string Contents = "Brain Games.app/Contents/";

    /// <summary>
    /// Each row pairs a publish target with the processor number its Mach-O headers must carry.
    /// </summary>
    public static TheoryData<string, int> Targets => new() { { "osx-x64", MachOFile.Intel64 }, { "osx-arm64", MachOFile.Arm64 } };

    [Theory]
    [MemberData(nameof(Targets))]
    public void The_bundle_s_description_names_the_game_its_release_its_program_and_its_icon_and_asks_for_a_system_every_library_runs_on(string target, int processor)
    {
        using var zip = Open(target);
        var plist = Plist(Bytes(zip, Contents + "Info.plist"));

        Assert.Equal("app.braingames.BrainGames", plist["CFBundleIdentifier"]);
        Assert.Equal("Brain Games", plist["CFBundleName"]);
        Assert.Equal("APPL", plist["CFBundlePackageType"]);
        Assert.Equal((Builds.Version, Builds.Version), (plist["CFBundleShortVersionString"], plist["CFBundleVersion"]));
        Assert.Equal("APPL????", System.Text.Encoding.ASCII.GetString(Bytes(zip, Contents + "PkgInfo")));

        var program = zip.GetEntry(Contents + "MacOS/" + plist["CFBundleExecutable"]);
        Assert.NotNull(program);
        // The upper 16 bits of the attributes hold the Unix file mode, and the mask picks its
        // three execute bits: mode 755 keeps all three and passes, 744 keeps only the owner's and
        // fails.
        Assert.True(((program.ExternalAttributes >> 16) & 0b001_001_001) == 0b001_001_001, "the program is not executable for everyone");
        // Single also rejects a universal program: the main executable must hold code for one
        // processor only.
        var main = Assert.Single(MachOFile.Slices(Bytes(zip, program.FullName)));
        Assert.Equal(processor, main.Processor);
        Assert.True(main.Signed, "the program carries no signature, which Apple's processors need even to start it");

        // Version counts 12.0 and 12.0.0 as different, and MachOFile gives two-part versions, so
        // the plist must state two parts for the equality at the end to hold.
        var minimum = Version.Parse(plist["LSMinimumSystemVersion"]);
        var libraries = 0;
        var newest = new Version(0, 0);
        // The length test passes over folder entries and files too short to hold a Mach-O header.
        foreach (var entry in zip.Entries.Where(e => e.FullName.StartsWith(Contents + "MacOS/", StringComparison.Ordinal) && e.Length > 8))
        {
            var bytes = Bytes(zip, entry.FullName);
            // Managed assemblies and settings files sit in the same folder and are skipped by
            // their first bytes.
            if (!MachOFile.Is(bytes)) continue;
            libraries++;
            // A library may be universal, so the slice for this target is picked out and must
            // occur exactly once.
            var slice = Assert.Single(MachOFile.Slices(bytes), s => s.Processor == processor);
            Assert.True(slice.MinimumSystem <= minimum, $"{entry.Name} needs macOS {slice.MinimumSystem}, the bundle asks for {minimum}");
            if (slice.MinimumSystem > newest) newest = slice.MinimumSystem;
        }
        // Guards against a loop that found next to nothing to check.
        Assert.True(libraries >= 5, $"only {libraries} native files in the bundle");
        // Asking for a newer system than any library needs would turn away Macs the game runs on.
        Assert.Equal(newest, minimum);
    }

    [Theory]
    [MemberData(nameof(Targets))]
    public void The_bundle_holds_only_itself_with_the_settings_files_beside_the_program_and_the_painted_icon_at_every_size_the_Finder_asks_for(string target, int processor)
    {
        // The theory passes both columns of Targets, but only the target matters here.
        _ = processor;
        using var zip = Open(target);
        var names = zip.Entries.Select(e => e.FullName).ToArray();
        var plist = Plist(Bytes(zip, Contents + "Info.plist"));

        Assert.All(names, name => Assert.StartsWith("Brain Games.app/", name));
        foreach (var needed in new[] { "BrainGames.dll", "libraylib.dylib", "libSkiaSharp.dylib", "libcoreclr.dylib", "advertising.json", "links.json" })
            Assert.Contains(Contents + "MacOS/" + needed, names);
        Assert.DoesNotContain(names, name => name.EndsWith(".so", StringComparison.Ordinal) || name.EndsWith(".exe", StringComparison.Ordinal));

        var icon = Bytes(zip, Contents + "Resources/" + plist["CFBundleIconFile"]);
        Assert.Equal("icns"u8.ToArray(), icon[..4]);
        // The icns header is a four-byte mark and a big-endian length that counts the whole file,
        // header included.
        Assert.Equal(icon.Length, BinaryPrimitives.ReadInt32BigEndian(icon.AsSpan(4)));
        var images = new Dictionary<string, byte[]>();
        for (var at = 8; at < icon.Length;)
        {
            // An element's length includes its own eight bytes of kind and length: 108 means 100
            // bytes of image, and the next element starts 108 bytes on.
            var length = BinaryPrimitives.ReadInt32BigEndian(icon.AsSpan(at + 4));
            images[System.Text.Encoding.ASCII.GetString(icon, at, 4)] = icon[(at + 8)..(at + length)];
            at += length;
        }
        // Pixel sizes repeat because ic10 to ic14 are the double-density versions of smaller
        // icons: ic11 is 16 points drawn in 32 pixels.
        var pixels = new Dictionary<string, int>
        {
            ["icp4"] = 16, ["icp5"] = 32, ["icp6"] = 64, ["ic07"] = 128, ["ic08"] = 256, ["ic09"] = 512,
            ["ic10"] = 1024, ["ic11"] = 32, ["ic12"] = 64, ["ic13"] = 256, ["ic14"] = 512,
        };
        Assert.Equal(pixels.Keys.Order(), images.Keys.Order());
        foreach (var (kind, size) in pixels)
        {
            var png = images[kind];
            // A PNG starts with an 8-byte signature, then the header chunk's length and name,
            // which puts the big-endian width at 16 and the height at 20.
            Assert.Equal((size, size), (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20))));
        }
        Assert.Equal(AppIconPainter.PaintPng(512), images["ic09"]);
    }

    private static ZipArchive Open(string target) =>
        ZipFile.OpenRead(Path.Combine(Builds.Of(target), $"brain-games-{Builds.Version}-macos-{target["osx-".Length..]}.zip"));

    /// <summary>The top-level text values of a property list.</summary>
    private static Dictionary<string, string> Plist(byte[] bytes)
    {
        // A property list usually carries a DOCTYPE, which XmlReader refuses by default; Ignore
        // skips it.
        using var reader = XmlReader.Create(new MemoryStream(bytes), new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
        var dict = XDocument.Load(reader).Root!.Element("dict")!.Elements().ToArray();
        var values = new Dictionary<string, string>();
        // Children alternate between key and value, hence the step of two. Values other than
        // strings are left out, so looking one up throws.
        for (var i = 0; i + 1 < dict.Length; i += 2)
            if (dict[i].Name == "key" && dict[i + 1].Name == "string") values[dict[i].Value] = dict[i + 1].Value;
        return values;
    }

    private static byte[] Bytes(ZipArchive zip, string name)
    {
        using var stream = zip.GetEntry(name)!.Open();
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
