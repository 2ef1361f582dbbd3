using Microsoft.Win32.SafeHandles;

namespace BrainGames.Platform.Files;

/// <summary>
/// Reads small files that a person or another program may have replaced with anything: only a
/// regular file is ever opened, nothing larger than the limit is read, and a pipe or a device
/// can neither hang the game nor flood its memory.
/// </summary>
public static class RegularFile
{
    /// <summary>About a megabyte: far more than any settings file, far less than a mistake can be.</summary>
    public const int DefaultLimit = 1 << 20;

    private const int BusyAttempts = 4;
    private const int CannotResolveFileName = unchecked((int)0x80070781);
    private static readonly TimeSpan BusyPause = TimeSpan.FromMilliseconds(25);

    /// <summary>What is at the path; links are followed unless <paramref name="followLinks"/> is false.</summary>
    public static FileFacts Inspect(string path, bool followLinks = true)
    {
        if (NativeFiles.Available)
        {
            var facts = NativeFiles.Inspect(path, followLinks, out var error);
            return error == 0 ? facts : FileFacts.Missing;
        }
        var info = new FileInfo(path);
        if (!followLinks && info.LinkTarget is not null) return new FileFacts(FileKind.Link, 0, 0);
        if (Directory.Exists(path)) return new FileFacts(FileKind.Directory, 0, 0);
        if (!info.Exists) return FileFacts.Missing;
        var mode = OperatingSystem.IsWindows() ? UnixFileMode.UserRead | UnixFileMode.UserWrite : info.UnixFileMode;
        if (info.IsReadOnly) mode &= ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite);
        return new FileFacts(FileKind.Regular, info.Length, mode);
    }

    /// <summary>Whether this process could replace the file's content, on a file system that takes writes.</summary>
    public static bool MayWrite(string path) => !NativeFiles.Available || NativeFiles.MayWrite(path);

    public static FileRead Read(string path, int limit = DefaultLimit)
    {
        var before = Inspect(path);
        if (before.Kind == FileKind.Missing) return IsLinkLoop(path) ? LinkLoop() : Missing(path);
        if (before.Kind != FileKind.Regular) return NotRegular(before);
        if (before.Size > limit) return TooLarge(before, limit);
        return NativeFiles.Available ? ReadNative(path, limit) : ReadManaged(path, limit, before);
    }

    private static FileRead ReadNative(string path, int limit)
    {
        for (var attempt = 1; ; attempt++)
        {
            var fd = NativeFiles.OpenForReading(path, out var error);
            if (fd >= 0) return ReadOpen(fd, limit);
            var busy = error is NativeFiles.TryAgain or NativeFiles.Busy or NativeFiles.TextBusy or NativeFiles.Interrupted;
            if (busy && attempt < BusyAttempts)
            {
                Thread.Sleep(BusyPause);
                continue;
            }
            return error switch
            {
                NativeFiles.NoSuchFile => Missing(path),
                NativeFiles.LinkLoop => LinkLoop(),
                NativeFiles.NoAccess => FileRead.Refused(ReadStatus.Failed, FileFacts.Missing, "permission to read it is denied"),
                _ when busy => FileRead.Refused(ReadStatus.Busy, FileFacts.Missing, "another program is holding it"),
                _ => FileRead.Refused(ReadStatus.Failed, FileFacts.Missing, System.Runtime.InteropServices.Marshal.GetPInvokeErrorMessage(error)),
            };
        }
    }

    private static FileRead ReadOpen(int fd, int limit)
    {
        using var handle = new SafeFileHandle(fd, ownsHandle: true);
        // Checked again on what was opened, in case the path was swapped since it was looked at.
        var facts = NativeFiles.Inspect(fd, out _);
        if (facts.Kind != FileKind.Regular) return NotRegular(facts);
        if (facts.Size > limit) return TooLarge(facts, limit);
        try
        {
            return ReadAll(handle, limit, facts);
        }
        catch (IOException e)
        {
            return FileRead.Refused(ReadStatus.Failed, facts, e.Message);
        }
    }

    private static FileRead ReadManaged(string path, int limit, FileFacts facts)
    {
        try
        {
            using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return ReadAll(handle, limit, facts);
        }
        catch (FileNotFoundException) { return Missing(path); }
        catch (DirectoryNotFoundException) { return Missing(path); }
        catch (UnauthorizedAccessException) { return FileRead.Refused(ReadStatus.Failed, facts, "permission to read it is denied"); }
        catch (IOException e) when (e.HResult is 32 or 33 or unchecked((int)0x80070020) or unchecked((int)0x80070021))
        {
            return FileRead.Refused(ReadStatus.Busy, facts, "another program is holding it");
        }
        catch (IOException e) { return FileRead.Refused(ReadStatus.Failed, facts, e.Message); }
    }

    private static FileRead ReadAll(SafeFileHandle handle, int limit, FileFacts facts)
    {
        // One byte more than allowed tells a file that grew past the limit from one that fits.
        var buffer = new byte[Math.Min(limit + 1L, Math.Max(facts.Size + 1, 4096))];
        var length = 0;
        while (true)
        {
            if (length == buffer.Length)
            {
                if (length > limit) return TooLarge(facts with { Size = length }, limit);
                Array.Resize(ref buffer, (int)Math.Min(limit + 1L, buffer.Length * 2L));
            }
            var read = RandomAccess.Read(handle, buffer.AsSpan(length), length);
            if (read == 0) break;
            length += read;
        }
        if (length > limit) return TooLarge(facts with { Size = length }, limit);
        Array.Resize(ref buffer, length);
        return FileRead.Whole(buffer, facts with { Size = length });
    }

    /// <summary>Whether following the links at the path goes round in a circle.</summary>
    public static bool IsLinkLoop(string path)
    {
        if (NativeFiles.Available)
        {
            NativeFiles.Inspect(path, followLinks: true, out var error);
            return error == NativeFiles.LinkLoop;
        }
        if (OperatingSystem.IsWindows())
        {
            // Windows says so when opening a chain of links that never ends (and Wine says the
            // same of a loop of Unix links, which it otherwise does not show as links at all).
            try
            {
                using var probe = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                return false;
            }
            catch (IOException e) when (e.HResult == CannotResolveFileName) { return true; }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
        }
        if (new FileInfo(path).LinkTarget is null) return false;
        try
        {
            File.ResolveLinkTarget(path, returnFinalTarget: true);
            return false;
        }
        // A link to nothing is no loop; only a chain that never ends is.
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException or UnauthorizedAccessException) { return false; }
        catch (IOException) { return true; }
    }

    private static FileRead Missing(string path)
    {
        var link = Inspect(path, followLinks: false);
        return link.Kind == FileKind.Link
            ? FileRead.Refused(ReadStatus.Missing, link, "it is a link to nothing")
            : FileRead.Refused(ReadStatus.Missing, FileFacts.Missing, "it does not exist");
    }

    private static FileRead LinkLoop() =>
        FileRead.Refused(ReadStatus.Failed, new FileFacts(FileKind.Link, 0, 0), "it is a loop of symbolic links");

    private static FileRead NotRegular(FileFacts facts) =>
        FileRead.Refused(ReadStatus.NotRegular, facts, $"it is {facts.Described}, not a regular file");

    private static FileRead TooLarge(FileFacts facts, int limit) =>
        FileRead.Refused(ReadStatus.TooLarge, facts, $"it is {facts.Size:N0} bytes, more than the {limit / 1024:N0} KB a settings file may be");
}
