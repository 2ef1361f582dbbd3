using System.Text.RegularExpressions;
using BrainGames.Platform.Files;

namespace BrainGames.Tests.PlatformRuntime;

/// <summary>Everything under a folder as "path kind" lines, with the time stamps of kept files shown as *.</summary>
public static partial class FolderListing
{
    public static string[] Of(string root) =>
        Directory.EnumerateFileSystemEntries(root, "*", new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 })
            .Select(path => $"{Stamp().Replace(Path.GetRelativePath(root, path), "-*")} {KindOf(path)}")
            .Order(StringComparer.Ordinal)
            .ToArray();

    /// <summary>The bytes of every regular file under the folder, by path.</summary>
    public static Dictionary<string, byte[]> Contents(string root) =>
        Directory.EnumerateFiles(root, "*", new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 })
            .Where(path => RegularFile.Inspect(path, followLinks: false) is { Kind: FileKind.Regular, Size: < 4 << 20 })
            .ToDictionary(path => path, File.ReadAllBytes);

    private static string KindOf(string path) => RegularFile.Inspect(path, followLinks: false).Kind switch
    {
        FileKind.Regular => "file",
        FileKind.Directory => "dir",
        FileKind.Link => "link",
        FileKind.Pipe => "pipe",
        FileKind.Device => "device",
        var other => other.ToString(),
    };

    [GeneratedRegex(@"-\d{8}-\d{6}(-\d+)?$")]
    private static partial Regex Stamp();
}
