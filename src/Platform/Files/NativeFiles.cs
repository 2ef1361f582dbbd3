using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace BrainGames.Platform.Files;

/// <summary>
/// The few C library calls the managed file API lacks: opening without blocking (so a named
/// pipe cannot hang the game), asking what kind of thing an open file or a path is, flushing a
/// folder's entries, and the account's home folder. Linux only; elsewhere <see cref="Available"/>
/// is false and callers use the managed API.
/// </summary>
internal static partial class NativeFiles
{
    private const string Libc = "libc.so.6";
    private const int AtCurrentFolder = -100;
    private const int AtNoFollow = 0x100;
    private const int AtEmptyPath = 0x1000;
    private const uint WantTypeModeSize = 0x1 | 0x2 | 0x200;
    private const int OpenReadOnly = 0;
    private const int OpenNonBlocking = 0x800;
    private const int OpenCloseOnExec = 0x80000;
    private const int WriteAccess = 2;

    public const int NoSuchFile = 2;
    public const int Interrupted = 4;
    public const int TryAgain = 11;
    public const int NoAccess = 13;
    public const int Busy = 16;
    public const int TextBusy = 26;
    public const int LinkLoop = 40;

    private static readonly Lazy<bool> available = new(Probe);

    public static bool Available => available.Value;

    /// <summary>Opens for reading without waiting on a pipe or a device; -1 with <paramref name="error"/> on failure.</summary>
    public static int OpenForReading(string path, out int error)
    {
        var fd = open(path, OpenReadOnly | OpenNonBlocking | OpenCloseOnExec, 0);
        error = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        return fd;
    }

    public static void Close(int fd) => _ = close(fd);

    /// <summary>Flushes a folder's entries, so a rename inside it survives a power cut.</summary>
    public static void FlushFolder(string folder)
    {
        var fd = open(folder, OpenReadOnly | OpenCloseOnExec, 0);
        if (fd < 0) return;
        _ = fsync(fd);
        _ = close(fd);
    }

    public static FileFacts Inspect(int fd, out int error) => Statx(fd, "", AtEmptyPath, out error);

    /// <summary>What is at the path; with <paramref name="followLinks"/> false a link is reported as a link.</summary>
    public static FileFacts Inspect(string path, bool followLinks, out int error) =>
        Statx(AtCurrentFolder, path, followLinks ? 0 : AtNoFollow, out error);

    /// <summary>Whether this process may write the path (false on a read-only file system too).</summary>
    public static bool MayWrite(string path) => access(path, WriteAccess) == 0;

    /// <summary>The home folder the account database gives this user, or null.</summary>
    public static string? AccountHome()
    {
        var entry = getpwuid(geteuid());
        if (entry == IntPtr.Zero) return null;
        var record = Marshal.PtrToStructure<PasswordEntry>(entry);
        return Marshal.PtrToStringUTF8(record.Home);
    }

    private static FileFacts Statx(int folder, string path, int flags, out int error)
    {
        // The extended stat record has the same layout on every Linux architecture.
        var record = new byte[256];
        if (statx(folder, path, flags, WantTypeModeSize, record) != 0)
        {
            error = Marshal.GetLastPInvokeError();
            return FileFacts.Missing;
        }
        error = 0;
        var mode = BinaryPrimitives.ReadUInt16LittleEndian(record.AsSpan(28));
        var size = BinaryPrimitives.ReadInt64LittleEndian(record.AsSpan(40));
        var kind = (mode & 0xF000) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Directory,
            0xA000 => FileKind.Link,
            0x1000 => FileKind.Pipe,
            0x2000 or 0x6000 => FileKind.Device,
            0xC000 => FileKind.Socket,
            _ => FileKind.Other,
        };
        return new FileFacts(kind, size, (UnixFileMode)(mode & 0xFFF));
    }

    private static bool Probe()
    {
        if (!OperatingSystem.IsLinux() || !BitConverter.IsLittleEndian) return false;
        try
        {
            Inspect("/", followLinks: true, out var error);
            return error == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PasswordEntry
    {
        public IntPtr Name;
        public IntPtr Password;
        public uint UserId;
        public uint GroupId;
        public IntPtr Comment;
        public IntPtr Home;
        public IntPtr Shell;
    }

    [LibraryImport(Libc, SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags, int mode);

    [LibraryImport(Libc)]
    private static partial int close(int fd);

    [LibraryImport(Libc)]
    private static partial int fsync(int fd);

    [LibraryImport(Libc, SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int folder, string path, int flags, uint mask, byte[] record);

    [LibraryImport(Libc, SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int access(string path, int mode);

    [LibraryImport(Libc)]
    private static partial uint geteuid();

    [LibraryImport(Libc)]
    private static partial IntPtr getpwuid(uint userId);
}
