using BrainGames.Platform.Files;
using BrainGames.Platform.Services;

namespace BrainGames.Platform.Preferences;

/// <summary>
/// Preferences in a small JSON file of text and whole-number values, kept safe from whatever a
/// person, a second copy of the game or a crash may do to it:
/// saving replaces the file whole (see <see cref="AtomicFile"/>) and only when a value changed;
/// a save writes only the values this copy changed, onto the file as it is at that moment and
/// under a lock beside it, so two copies of the game running at once keep each other's values;
/// temporary files left by saves that a kill cut off are removed when the store opens;
/// a file that is damaged is moved aside (never deleted) with the values it still held kept;
/// a value of an odd kind is left out, with a copy of the original kept aside;
/// a link at the path is saved through to the file it points at;
/// and anything that is not ours to replace (a read-only file, a pipe, a device, a folder, a file
/// another program holds) is left exactly as it is while the game keeps its values for the session.
/// </summary>
public sealed class FilePreferencesStore : IPreferencesStore
{
    private readonly PreferenceChanges values = new();
    private readonly ProblemReporter problems;
    private string target;
    // The file as this copy last read or wrote it: found so again, it needs no reading anew.
    private byte[]? known;
    private string? sessionOnlyReason;
    private bool sessionOnlyReported;
    private bool saveFailureReported;

    public FilePreferencesStore(string path, ProblemReporter problems)
    {
        Path = path;
        target = path;
        this.problems = problems;
        Load();
    }

    public string Path { get; }

    /// <summary>Where a damaged file was moved, or a copy of a file with odd values was kept, if either happened.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>Whether saves this session leave the file alone (it is not ours to replace).</summary>
    public bool IsSessionOnly => sessionOnlyReason is not null;

    public string GetString(string key) => values.Values.GetString(key);
    public int GetInt(string key, int fallback = 0) => values.Values.GetInt(key, fallback);
    public bool HasKey(string key) => values.Values.HasKey(key);
    public void SetString(string key, string value) => values.Set(key, value);
    public void SetInt(string key, int value) => values.Set(key, value);

    public void Save()
    {
        if (!values.Any) return;
        if (sessionOnlyReason is not null)
        {
            if (!sessionOnlyReported) problems.Report($"{sessionOnlyReason}; changed settings are kept for this session only");
            sessionOnlyReported = true;
            return;
        }
        try
        {
            SaveUnderLock();
            saveFailureReported = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            if (!saveFailureReported)
                problems.Report($"cannot save preferences to {Path} ({e.Message}); settings are kept for this session only");
            saveFailureReported = true;
        }
    }

    private void SaveUnderLock()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(target)) ?? ".");
        using var held = FileLock.Take(target, FileLock.Patience, out var why);
        if (CurrentFile() is not { } onDisk) return;
        var merged = values.MergedOnto(onDisk);
        var bytes = PreferencesJson.Write(merged);
        AtomicFile.Replace(target, bytes);
        values.Saved(merged);
        known = bytes;
        // Without the lock the save still went ahead: it may have missed a value another copy was
        // saving at that very moment, where not saving would surely have lost this copy's own. A
        // lock file that cannot be made where the file cannot be saved either is told by that failure.
        if (held is null) problems.Report($"preferences file {Path}: {why}; saved without it");
    }

    /// <summary>
    /// The values in the file now, which another copy may have saved since this one read it; a
    /// damaged file or one with odd values is dealt with as at opening. Null when it must not be written.
    /// </summary>
    private PreferenceValues? CurrentFile()
    {
        var read = RegularFile.Read(target);
        switch (read.Status)
        {
            case ReadStatus.Missing:
                return new PreferenceValues();
            case ReadStatus.Read when known is not null && read.Bytes.AsSpan().SequenceEqual(known):
                // Nobody wrote it since: what this copy holds is what it holds, and its own changes.
                return values.Values;
            case ReadStatus.Read:
                var parsed = PreferencesJson.Read(read.Bytes);
                if (parsed.Broken is not null) SetAside($"preferences file {Path} was damaged when saving ({parsed.Broken})", "saved this copy's values");
                else if (parsed.Odd.Count > 0) KeepCopy(read.Bytes, $"preferences file {Path}: left out {string.Join(", ", parsed.Odd)}");
                return IsSessionOnly ? null : parsed.Values;
            case ReadStatus.TooLarge:
                SetAside($"preferences file {Path} cannot be read ({read.Reason})", "saved this copy's values");
                return IsSessionOnly ? null : new PreferenceValues();
            default:
                throw new IOException(read.Reason);
        }
    }

    private void Load()
    {
        if (!FindTarget()) return;
        RemoveLeftovers();
        var read = RegularFile.Read(target);
        switch (read.Status)
        {
            case ReadStatus.Missing:
                return;
            case ReadStatus.Read:
                known = read.Bytes;
                TakeValues(read.Bytes);
                break;
            case ReadStatus.TooLarge:
                SetAside($"preferences file {Path} cannot be read ({read.Reason})", salvaged: null);
                break;
            default:
                // Not a regular file, held by another program, or not readable: none of it is ours to move or replace.
                GiveUp($"preferences file {Path} cannot be read ({read.Reason}); it is left as it is");
                return;
        }
        var now = RegularFile.Inspect(target);
        if (now.Kind == FileKind.Regular && (now.IsWriteProtected || !RegularFile.MayWrite(target)))
            LeaveAlone($"preferences file {Path} is read-only");
    }

    /// <summary>Follows a link at the path to the file it names, as files kept by a dotfile manager are.</summary>
    private bool FindTarget()
    {
        if (RegularFile.Inspect(Path, followLinks: false).Kind != FileKind.Link) return true;
        if (RegularFile.IsLinkLoop(Path))
        {
            GiveUp($"preferences file {Path} cannot be read (it is a loop of symbolic links); it is left as it is");
            return false;
        }
        try
        {
            target = File.ResolveLinkTarget(Path, returnFinalTarget: true)?.FullName ?? Path;
            return true;
        }
        catch (IOException e)
        {
            GiveUp($"preferences file {Path} cannot be followed ({e.Message}); it is left as it is");
            return false;
        }
    }

    /// <summary>
    /// Clears what saves cut off by a kill left, while no other copy is saving: a save in progress
    /// holds the lock, and if another copy holds it now the next opening clears them instead.
    /// </summary>
    private void RemoveLeftovers()
    {
        using var held = FileLock.Take(target, TimeSpan.Zero, out _);
        if (held is not null) AtomicFile.RemoveLeftovers(target);
    }

    private void TakeValues(byte[] bytes)
    {
        var parsed = PreferencesJson.Read(bytes);
        values.Values.CopyFrom(parsed.Values);
        if (parsed.Broken is not null)
        {
            var kept = parsed.Values.Count switch
            {
                0 => "started with empty preferences",
                1 => "kept the value read before the damage",
                var n => $"kept the {n} values read before the damage",
            };
            SetAside($"preferences file {Path} is damaged ({parsed.Broken})", kept);
            // The file is gone from its place, so what was saved from it goes back at once.
            if (SetAsidePath is not null) values.ChangeAll();
            Save();
        }
        else if (parsed.Odd.Count > 0)
        {
            KeepCopy(bytes, $"preferences file {Path}: left out {string.Join(", ", parsed.Odd)}");
        }
    }

    private void SetAside(string why, string? salvaged)
    {
        var aside = AsideName("broken");
        try
        {
            File.Move(target, aside, overwrite: false);
            SetAsidePath = aside;
            problems.Report($"{why}; moved it to {aside} and {salvaged ?? "started with empty preferences"}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The file could not be kept elsewhere, so it must not be written over either.
            GiveUp($"{why}; could not move it aside ({e.Message}), so it is left untouched");
        }
    }

    private void KeepCopy(byte[] bytes, string why)
    {
        var aside = AsideName("original");
        try
        {
            using (var copy = new FileStream(aside, FileMode.CreateNew, FileAccess.Write))
            {
                copy.Write(bytes);
                copy.Flush(flushToDisk: true);
            }
            SetAsidePath = aside;
            problems.Report($"{why}; the original is kept as {aside}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GiveUp($"{why}; no copy of the original could be kept ({e.Message}), so it is left untouched");
        }
    }

    private string AsideName(string what)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");
        var aside = $"{target}.{what}-{stamp}";
        for (var n = 1; RegularFile.Inspect(aside, followLinks: false).Kind != FileKind.Missing; n++) aside = $"{target}.{what}-{stamp}-{n}";
        return aside;
    }

    private void LeaveAlone(string reason) => sessionOnlyReason ??= reason;

    /// <summary>Leaves the file alone for the session and says so now, since the trouble is already plain.</summary>
    private void GiveUp(string reason)
    {
        LeaveAlone(reason);
        problems.Report($"{reason}, and settings are kept for this session only");
        sessionOnlyReported = true;
    }
}
