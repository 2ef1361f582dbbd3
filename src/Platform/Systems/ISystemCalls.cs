using Microsoft.Win32.SafeHandles;

namespace BrainGames.Platform.Systems;

/// <summary>
/// What each operating system does its own way for the game's files and links: taking a lock
/// file, telling a file another copy is still writing, setting a file's permissions exactly,
/// and finding the program that opens links. Everything else about files is the same everywhere.
/// </summary>
public interface ISystemCalls
{
    /// <summary>
    /// Tries once, without waiting, to take the lock at <paramref name="lockPath"/>, creating it
    /// when missing and never through a link. A lock held by a process that has ended is free.
    /// </summary>
    LockAttempt TryLock(string lockPath);

    /// <summary>Marks an open file as being written by this process until it is closed, for <see cref="IsBeingWritten"/>.</summary>
    void HoldWhileWriting(SafeFileHandle file);

    /// <summary>Whether a running process holds the regular file at the path open to write it.</summary>
    bool IsBeingWritten(string path);

    /// <summary>Gives the open file exactly these permissions, whatever the process's default mask takes away.</summary>
    void SetMode(SafeFileHandle file, UnixFileMode mode);

    /// <summary>The absolute path of the desktop's program that opens links, or null with why there is none.</summary>
    string? FindLinkOpener(out string why);
}
