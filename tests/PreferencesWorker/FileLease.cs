using System.Runtime.InteropServices;

/// <summary>
/// A write lease on a file: while it is held, anyone else opening the file without waiting is
/// told it is busy. The kernel asks the holder to let go with a signal, which is taken here and
/// ignored, so the file stays busy for as long as the test wants.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class FileLease : IDisposable
{
    private const int WriteOnly = 1;
    private const int SetLease = 1024;
    private const int SetSignal = 10;
    private const int WriteLease = 1;
    private const int Unlock = 2;
    private const int WindowChange = 28;

    private readonly int fd;
    private readonly PosixSignalRegistration signal;

    private FileLease(int fd, PosixSignalRegistration signal)
    {
        this.fd = fd;
        this.signal = signal;
    }

    /// <summary>
    /// Holds the lease; <paramref name="asked"/>, when given, is called when someone else first tries to open the file.
    /// </summary>
    public static FileLease Hold(string path, Action? asked = null)
    {
        var fd = open(path, WriteOnly, 0);
        var signal = PosixSignalRegistration.Create(PosixSignal.SIGWINCH, context =>
        {
            context.Cancel = true;
            if (asked is null) return;
            asked();
        });
        if (fd < 0 || fcntl(fd, SetSignal, WindowChange) != 0 || fcntl(fd, SetLease, WriteLease) != 0)
            throw new IOException($"cannot hold {path}: error {Marshal.GetLastPInvokeError()}");
        return new FileLease(fd, signal);
    }

    public void Dispose()
    {
        fcntl(fd, SetLease, Unlock);
        close(fd);
        signal.Dispose();
    }

    [DllImport("libc.so.6", SetLastError = true)]
    private static extern int open(string path, int flags, int mode);

    [DllImport("libc.so.6", SetLastError = true)]
    private static extern int fcntl(int fd, int command, int argument);

    [DllImport("libc.so.6")]
    private static extern int close(int fd);
}
