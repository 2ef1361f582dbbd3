/*
 * Checks the Windows zip that Builds.Of gives, without running the program. One test compares
 * entry names, settings files and the read-me's text; the other passes the executable's bytes to
 * PortableExecutableResources and examines its header, icons and version details. Both open the
 * archive at Zip and read entries through Bytes.
 */
using System.IO.Compression;
using System.Reflection.PortableExecutable;
using System.Text;
using BrainGames.Shell.Art;

namespace BrainGames.BuildTests;

/// <summary>What a parent on Windows downloads: one zip that unpacks to a folder holding the program with its icon, its settings files and a read-me.</summary>
public sealed class WindowsPackageTests
{
    /// <summary>
    /// Builds.Of remembers each target's folder, so reading this again does not publish again.
    /// </summary>
    private static string Zip => Path.Combine(Builds.Of("win-x64"), $"brain-games-{Builds.Version}-windows-x64.zip");

    [Fact]
    public void The_zip_unpacks_to_one_folder_with_the_program_its_libraries_the_settings_files_and_a_read_me_and_nothing_for_other_systems()
    {
        using var zip = ZipFile.OpenRead(Zip);
        var names = zip.Entries.Select(e => e.FullName).ToArray();

        Assert.All(names, name => Assert.StartsWith("Brain Games/", name));
        foreach (var needed in new[] { "Brain Games.exe", "BrainGames.dll", "raylib.dll", "libSkiaSharp.dll", "coreclr.dll", "advertising.json", "links.json", "README.txt" })
            Assert.Contains($"Brain Games/{needed}", names);
        // The program may appear only under its name with the space.
        Assert.DoesNotContain("Brain Games/BrainGames.exe", names);
        Assert.DoesNotContain(names, name => name.EndsWith(".so", StringComparison.Ordinal) || name.EndsWith(".dylib", StringComparison.Ordinal));
        // The settings must ship byte for byte as they stand in the repository.
        foreach (var settings in new[] { "advertising.json", "links.json" })
            Assert.Equal(File.ReadAllBytes(Path.Combine(Builds.Repository, "src", "BrainGames", settings)), Bytes(zip, $"Brain Games/{settings}"));

        var readMe = Encoding.UTF8.GetString(Bytes(zip, "Brain Games/README.txt"));
        Assert.StartsWith($"Brain Games {Builds.Version} for Windows\r\n", readMe);
        Assert.DoesNotContain("@", readMe);
        // The piece after the last line break is dropped. A bare \n left inside a piece betrays a
        // Unix line ending: "a\r\nb\nc\r\n" gives "b\nc", which fails.
        Assert.All(readMe.Split("\r\n")[..^1], line => Assert.DoesNotContain('\n', line));
        Assert.Contains(@"%APPDATA%\Brain Games\preferences.json", readMe);
        Assert.Contains("\"Brain Games.exe\"", readMe);
    }

    [Fact]
    public void The_program_is_a_64_bit_windowed_program_carrying_the_painted_icon_at_every_size_and_the_release_in_its_details()
    {
        using var zip = ZipFile.OpenRead(Zip);
        var program = PortableExecutableResources.Read(Bytes(zip, "Brain Games/Brain Games.exe"));

        Assert.Equal((Machine.Amd64, Subsystem.WindowsGui), (program.Machine, program.Subsystem));
        var group = Assert.Single(program.Resources, r => r.Key.Type == PortableExecutableResources.IconGroup).Value;
        var entries = PortableExecutableResources.GroupEntries(group);
        // The order counts too: the code below takes the last entry as the 256-pixel icon.
        Assert.Equal([16, 24, 32, 48, 64, 256], entries.Select(e => e.Size));
        Assert.All(entries, e => Assert.Equal(32, e.BitsPerPixel));
        // The largest icon is stored as a whole PNG; the smaller ones, checked in the loop, are
        // bitmaps.
        Assert.Equal(AppIconPainter.PaintPng(256), program.Resources[(PortableExecutableResources.Icon, entries[^1].IconId)]);
        foreach (var (size, _, id) in entries.SkipLast(1))
        {
            var bitmap = program.Resources[(PortableExecutableResources.Icon, id)];
            Assert.Equal(40, BitConverter.ToInt32(bitmap, 0));
            // An icon bitmap states double its height, because the transparency mask is counted
            // along with the colour rows: size 16 gives (16, 32).
            Assert.Equal((size, size * 2), (BitConverter.ToInt32(bitmap, 4), BitConverter.ToInt32(bitmap, 8)));
            // Bottom-up rows: the middle of the icon is the mascot, opaque; the corners are clear.
            var middle = 40 + ((size / 2) * size + size / 2) * 4;
            // Pixels take four bytes with opacity last. At size 16 the middle pixel starts at 40 +
            // (8 * 16 + 8) * 4 = 584, so its opacity is byte 587.
            Assert.Equal((byte)255, bitmap[middle + 3]);
            // Rows run upwards, so the first pixel after the 40-byte header is the bottom-left
            // corner.
            Assert.Equal((byte)0, bitmap[40 + 3]);
        }
        // The block mixes binary fields with UTF-16 text; decoding all of it still leaves the
        // names and values searchable.
        var details = Encoding.Unicode.GetString(program.Resources.Single(r => r.Key.Type == PortableExecutableResources.VersionDetails).Value);
        Assert.Contains("ProductName\0Brain Games\0", details);
        // No terminator is asked for after the release, so text following it is accepted.
        Assert.Contains($"ProductVersion\0{Builds.Version}", details);
    }

    /// <summary>
    /// Copies the entry out whole, since the readers above need random access to its bytes. The
    /// name must exist in the archive.
    /// </summary>
    private static byte[] Bytes(ZipArchive zip, string name)
    {
        using var stream = zip.GetEntry(name)!.Open();
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
