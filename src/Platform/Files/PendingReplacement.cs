namespace BrainGames.Platform.Files;

/// <summary>
/// A replacement of a file under way: the new content goes into the temporary file, and only
/// <see cref="Commit"/> puts it in the target's place. Disposed uncommitted, it leaves the target
/// as it was and removes the temporary file.
/// </summary>
public sealed class PendingReplacement : IDisposable
{
    private const int WindowsRenameAttempts = 40;
    private static readonly TimeSpan WindowsRenamePause = TimeSpan.FromMilliseconds(10);

    private readonly string target;
    private readonly string folder;
    private readonly FileStream stream;
    private bool done;

    internal PendingReplacement(string target, string folder, string temporary, FileStream stream)
    {
        this.target = target;
        this.folder = folder;
        TemporaryPath = temporary;
        this.stream = stream;
    }

    public string TemporaryPath { get; }

    public void Write(ReadOnlySpan<byte> bytes) => stream.Write(bytes);

    /// <summary>Flushes the new content to the disk and renames it over the target.</summary>
    public void Commit()
    {
        stream.Flush(flushToDisk: true);
        stream.Dispose();
        Rename();
        done = true;
        if (NativeFiles.Available) NativeFiles.FlushFolder(folder);
    }

    /// <summary>
    /// Windows refuses to replace a file while another program has it open, even for a moment's
    /// read (a second copy of the game opening it, a virus scanner); such a reader is done within
    /// milliseconds, so the rename is tried again for a short while before the refusal counts.
    /// </summary>
    private void Rename()
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                File.Move(TemporaryPath, target, overwrite: true);
                return;
            }
            catch (Exception e) when (OperatingSystem.IsWindows() && attempt < WindowsRenameAttempts && e is UnauthorizedAccessException or IOException)
            {
                Thread.Sleep(WindowsRenamePause);
            }
        }
    }

    public void Dispose()
    {
        if (done) return;
        done = true;
        stream.Dispose();
        AtomicFile.TryDelete(TemporaryPath);
    }
}
