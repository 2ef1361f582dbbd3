using System.Security.Cryptography;

namespace BrainGames.Platform.Files;

/// <summary>
/// Replaces a file's content so that a reader, a second copy of the game or a crash at any
/// moment sees either the old whole file or the new whole file. The new content goes to a
/// temporary file of a name nobody can guess, created fresh beside the target (so a link planted
/// there is never written through, and two writers never share one), and is renamed over the target.
/// </summary>
public static class AtomicFile
{
    private const int NameAttempts = 5;
    private const UnixFileMode NewFileMode =
        UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    /// <summary>
    /// Writes <paramref name="bytes"/> as the whole of <paramref name="target"/>, creating its folder
    /// when missing and keeping the permissions of the file it replaces. Throws the I/O error that
    /// stopped it; the target is then as it was, and no temporary file is left behind.
    /// </summary>
    public static void Replace(string target, ReadOnlySpan<byte> bytes)
    {
        var full = Path.GetFullPath(target);
        var folder = Path.GetDirectoryName(full) ?? throw new IOException($"{target} has no folder");
        Directory.CreateDirectory(folder);
        var existing = RegularFile.Inspect(full);
        var mode = existing.Kind == FileKind.Regular ? existing.Mode : NewFileMode;

        var temporary = CreateTemporary(folder, Path.GetFileName(full), mode, out var stream);
        try
        {
            using (stream)
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, full, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        if (NativeFiles.Available) NativeFiles.FlushFolder(folder);
    }

    /// <summary>Whether a name in a folder is one of our temporary files.</summary>
    public static bool IsTemporaryName(string fileName, string targetName) =>
        fileName.StartsWith($".{targetName}.", StringComparison.Ordinal) && fileName.EndsWith(".tmp", StringComparison.Ordinal);

    private static string CreateTemporary(string folder, string name, UnixFileMode mode, out FileStream stream)
    {
        for (var attempt = 1; ; attempt++)
        {
            var temporary = Path.Combine(folder, $".{name}.{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8))}.tmp");
            var options = new FileStreamOptions
            {
                // Create-new refuses any name that exists, a link included, and never follows one.
                Mode = FileMode.CreateNew,
                Access = FileAccess.Write,
                Share = FileShare.None,
                BufferSize = 0,
            };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = mode;
            try
            {
                stream = new FileStream(temporary, options);
                return temporary;
            }
            catch (IOException) when (attempt < NameAttempts && RegularFile.Inspect(temporary, followLinks: false).Kind != FileKind.Missing)
            {
                // Someone else's file holds this name; it is theirs, so leave it and pick another.
            }
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
