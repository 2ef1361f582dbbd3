using Microsoft.Win32.SafeHandles;

namespace BrainGames.Platform.Systems;

/// <summary>
/// Any other system, through the .NET library alone: a lock is a lock file opened for this
/// process only, removed when it is closed; a file being written is one nobody else may open.
/// </summary>
internal sealed class PortableCalls : ISystemCalls
{
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);

    public LockAttempt TryLock(string lockPath)
    {
        if (new FileInfo(lockPath).LinkTarget is not null) return LockAttempt.Failed("it is a symbolic link");
        if (Directory.Exists(lockPath)) return LockAttempt.Failed("it is a directory");
        try
        {
            return LockAttempt.Taken(new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose));
        }
        catch (UnauthorizedAccessException e)
        {
            // Windows refuses to open a lock file its holder is deleting as it lets go, and then
            // says nothing is there: that lock is about to be free.
            return OperatingSystem.IsWindows() && !File.Exists(lockPath) ? LockAttempt.HeldElsewhere : LockAttempt.Failed(e.Message);
        }
        catch (IOException e)
        {
            // Windows tells a lock file open in another program by its sharing violation, even
            // when that program lets go and the file is gone before it could be looked at again.
            if (OperatingSystem.IsWindows() && e.HResult is SharingViolation or LockViolation) return LockAttempt.HeldElsewhere;
            return File.Exists(lockPath) ? LockAttempt.HeldElsewhere : LockAttempt.Failed(e.Message);
        }
    }

    public void HoldWhileWriting(SafeFileHandle file)
    {
        // Opened for this process only already, which is what IsBeingWritten looks for.
    }

    public bool IsBeingWritten(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            return false;
        }
        catch (IOException)
        {
            return File.Exists(path);
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void SetMode(SafeFileHandle file, UnixFileMode mode)
    {
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(file, mode);
    }

    public string? FindLinkOpener(out string why) =>
        LinkOpener.Find(DesktopSystems.Current,
            path => !OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0, out why);
}
