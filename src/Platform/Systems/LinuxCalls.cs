using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace BrainGames.Platform.Systems;

/// <summary>
/// Linux: a lock is a lock file held with the kernel's whole-file lock, which ends with the
/// process however it ends, so the lock of a copy that was killed is free at once; a save in
/// progress holds its temporary file the same way.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
internal sealed partial class LinuxCalls : ISystemCalls
{
    private const string Libc = "libc.so.6";
    private const int ReadOnly = 0;
    private const int ReadWrite = 2;
    private const int Create = 0x40;
    private const int NonBlocking = 0x800;
    private const int NoFollow = 0x20000;
    private const int CloseOnExec = 0x80000;
    private const int Shared = 1;
    private const int Exclusive = 2;
    private const int DontWait = 4;
    private const int WouldBlock = 11;
    private const int IsLink = 40;
    private const int IsFolder = 21;
    private const int AtCurrentFolder = -100;
    private const int AtNoFollow = 0x100;
    private const int AtEmptyPath = 0x1000;
    private const uint WantTypeAndNumber = 0x1 | 0x100;
    private const int Executable = 1;

    private static readonly Lazy<bool> available = new(Probe);

    public static bool Available => available.Value;

    public LockAttempt TryLock(string lockPath)
    {
        var fd = open(lockPath, ReadWrite | Create | NoFollow | NonBlocking | CloseOnExec, 0b110_000_000);
        if (fd < 0)
        {
            return Marshal.GetLastPInvokeError() switch
            {
                // Another program holds a lease on it, as a file-sharing server does, and is asked to let go.
                WouldBlock => LockAttempt.HeldElsewhere,
                IsLink => LockAttempt.Failed("it is a symbolic link"),
                IsFolder => LockAttempt.Failed("it is a directory"),
                var error => LockAttempt.Failed(Marshal.GetPInvokeErrorMessage(error)),
            };
        }
        var opened = Identify(fd, "", AtEmptyPath);
        if (opened.Kind != RegularKind)
        {
            close(fd);
            return LockAttempt.Failed("it is not a regular file");
        }
        if (flock(fd, Exclusive | DontWait) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            close(fd);
            return error == WouldBlock ? LockAttempt.HeldElsewhere : LockAttempt.Failed(Marshal.GetPInvokeErrorMessage(error));
        }
        // The holder before us removes the file as it lets go; a lock on a removed file locks nothing.
        if (Identify(AtCurrentFolder, lockPath, AtNoFollow) != opened)
        {
            close(fd);
            return LockAttempt.HeldElsewhere;
        }
        return LockAttempt.Taken(new HeldLock(fd, lockPath));
    }

    public void HoldWhileWriting(SafeFileHandle file) => _ = flock(file.DangerousGetHandle().ToInt32(), Exclusive | DontWait);

    public bool IsBeingWritten(string path)
    {
        var fd = open(path, ReadOnly | NoFollow | NonBlocking | CloseOnExec, 0);
        if (fd < 0) return false;
        var busy = flock(fd, Shared | DontWait) != 0 && Marshal.GetLastPInvokeError() == WouldBlock;
        close(fd);
        return busy;
    }

    public void SetMode(SafeFileHandle file, UnixFileMode mode) => File.SetUnixFileMode(file, mode);

    public string? FindLinkOpener(out string why) => LinkOpener.Find(DesktopSystem.Linux, IsExecutable, out why);

    private static bool IsExecutable(string path) => access(path, Executable) == 0;

    private const int RegularKind = 0x8000;

    /// <summary>The kind of file and where it lives (device and number), enough to tell two files apart.</summary>
    private readonly record struct Identity(int Kind, uint DeviceMajor, uint DeviceMinor, ulong Number);

    private static Identity Identify(int folder, string path, int flags)
    {
        var record = new byte[256];
        if (statx(folder, path, flags, WantTypeAndNumber, record) != 0) return default;
        return new Identity(
            BinaryPrimitives.ReadUInt16LittleEndian(record.AsSpan(28)) & 0xF000,
            BinaryPrimitives.ReadUInt32LittleEndian(record.AsSpan(136)),
            BinaryPrimitives.ReadUInt32LittleEndian(record.AsSpan(140)),
            BinaryPrimitives.ReadUInt64LittleEndian(record.AsSpan(32)));
    }

    private static bool Probe()
    {
        if (!OperatingSystem.IsLinux() || !BitConverter.IsLittleEndian) return false;
        try
        {
            return Identify(AtCurrentFolder, "/", 0).Kind != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private sealed class HeldLock(int fd, string path) : IDisposable
    {
        private int held = fd;

        public void Dispose()
        {
            if (held < 0) return;
            // Removed while still held, so nobody takes the name over between the two steps.
            unlink(path);
            close(held);
            held = -1;
        }
    }

    [LibraryImport(Libc, SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags, int mode);

    [LibraryImport(Libc)]
    private static partial int close(int fd);

    [LibraryImport(Libc, SetLastError = true)]
    private static partial int flock(int fd, int operation);

    [LibraryImport(Libc, SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int unlink(string path);

    [LibraryImport(Libc, SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int access(string path, int mode);

    [LibraryImport(Libc, SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int folder, string path, int flags, uint mask, byte[] record);
}
