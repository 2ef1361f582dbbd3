using System.Security.Cryptography;
using BrainGames.Platform.Systems;

namespace BrainGames.Platform.Files;

/// <summary>
/// Replaces a file's content so that a reader, a second copy of the game or a crash at any
/// moment sees either the old whole file or the new whole file. The new content goes to a
/// temporary file of a name nobody can guess, created fresh beside the target (so a link planted
/// there is never written through, and two writers never share one), and is renamed over the target.
/// A save cut off by a kill leaves its temporary file; <see cref="RemoveLeftovers"/> clears those.
/// </summary>
public static class AtomicFile
{
    private const int NameAttempts = 5;
    private const int NameDigits = 16;
    private const UnixFileMode NewFileMode =
        UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    /// <summary>
    /// Writes <paramref name="bytes"/> as the whole of <paramref name="target"/>, creating its folder
    /// when missing and keeping the permissions of the file it replaces. Throws the I/O error that
    /// stopped it; the target is then as it was, and no temporary file is left behind.
    /// </summary>
    public static void Replace(string target, ReadOnlySpan<byte> bytes)
    {
        using var replacement = Begin(target);
        replacement.Write(bytes);
        replacement.Commit();
    }

    /// <summary>Starts a replacement of the file: its temporary file is created and held until committed or disposed.</summary>
    public static PendingReplacement Begin(string target)
    {
        var full = Path.GetFullPath(target);
        var folder = Path.GetDirectoryName(full) ?? throw new IOException($"{target} has no folder");
        Directory.CreateDirectory(folder);
        var existing = RegularFile.Inspect(full);
        var mode = existing.Kind == FileKind.Regular ? existing.Mode : NewFileMode;
        var temporary = CreateTemporary(folder, Path.GetFileName(full), mode, out var stream);
        return new PendingReplacement(full, folder, temporary, stream);
    }

    /// <summary>Whether a name in a folder is one of our temporary files: a dot, the target's name, a dot, sixteen hex digits, ".tmp".</summary>
    public static bool IsTemporaryName(string fileName, string targetName)
    {
        var prefix = $".{targetName}.";
        if (fileName.Length != prefix.Length + NameDigits + 4 || !fileName.StartsWith(prefix, StringComparison.Ordinal) || !fileName.EndsWith(".tmp", StringComparison.Ordinal))
            return false;
        foreach (var c in fileName.AsSpan(prefix.Length, NameDigits))
            if (!char.IsAsciiHexDigitLower(c) && !char.IsAsciiDigit(c)) return false;
        return true;
    }

    /// <summary>
    /// Removes the temporary files that saves cut off by a kill or a crash left beside the target:
    /// only regular files of exactly our naming, never a link or a folder, and none that a running
    /// copy of the game is still writing. Whatever cannot be removed stays, without a word.
    /// </summary>
    public static void RemoveLeftovers(string target)
    {
        var full = Path.GetFullPath(target);
        var folder = Path.GetDirectoryName(full);
        var name = Path.GetFileName(full);
        if (folder is null) return;
        string[] found;
        try
        {
            found = Directory.GetFileSystemEntries(folder, ".*.tmp", new EnumerationOptions { AttributesToSkip = 0, IgnoreInaccessible = true, MatchType = MatchType.Simple });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        foreach (var path in found)
        {
            if (!IsTemporaryName(Path.GetFileName(path), name)) continue;
            if (RegularFile.Inspect(path, followLinks: false).Kind != FileKind.Regular) continue;
            if (SystemCalls.Current.IsBeingWritten(path)) continue;
            TryDelete(path);
        }
    }

    private static string CreateTemporary(string folder, string name, UnixFileMode mode, out FileStream stream)
    {
        for (var attempt = 1; ; attempt++)
        {
            var temporary = Path.Combine(folder, $".{name}.{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(NameDigits / 2))}.tmp");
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
            }
            catch (IOException) when (attempt < NameAttempts && RegularFile.Inspect(temporary, followLinks: false).Kind != FileKind.Missing)
            {
                // Someone else's file holds this name; it is theirs, so leave it and pick another.
                continue;
            }
            try
            {
                SystemCalls.Current.HoldWhileWriting(stream.SafeFileHandle);
                // Created through the process's default mask, which may have taken permissions away.
                SystemCalls.Current.SetMode(stream.SafeFileHandle, mode);
                return temporary;
            }
            catch
            {
                stream.Dispose();
                TryDelete(temporary);
                throw;
            }
        }
    }

    internal static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
