namespace BrainGames.Platform.Files;

/// <summary>
/// A replacement of a file under way: the new content goes into the temporary file, and only
/// <see cref="Commit"/> puts it in the target's place. Disposed uncommitted, it leaves the target
/// as it was and removes the temporary file.
/// </summary>
public sealed class PendingReplacement : IDisposable
{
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
        File.Move(TemporaryPath, target, overwrite: true);
        done = true;
        if (NativeFiles.Available) NativeFiles.FlushFolder(folder);
    }

    public void Dispose()
    {
        if (done) return;
        done = true;
        stream.Dispose();
        AtomicFile.TryDelete(TemporaryPath);
    }
}
