using BrainGames.Platform.Files;
using BrainGames.Platform.Services;

namespace BrainGames.Platform.Preferences;

/// <summary>
/// Preferences in a small JSON file of text and whole-number values, kept safe from whatever a
/// person, a second copy of the game or a crash may do to it:
/// saving replaces the file whole (see <see cref="AtomicFile"/>) and only when a value changed;
/// a file that is damaged is moved aside (never deleted) with the values it still held kept;
/// a value of an odd kind is left out, with a copy of the original kept aside;
/// a link at the path is saved through to the file it points at;
/// and anything that is not ours to replace (a read-only file, a pipe, a device, a folder, a file
/// another program holds) is left exactly as it is while the game keeps its values for the session.
/// </summary>
public sealed class FilePreferencesStore : IPreferencesStore
{
    private readonly PreferenceValues values = new();
    private readonly ProblemReporter problems;
    private string target;
    private bool unsaved;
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

    public string GetString(string key) => values.GetString(key);
    public int GetInt(string key, int fallback = 0) => values.GetInt(key, fallback);
    public bool HasKey(string key) => values.HasKey(key);
    public void SetString(string key, string value) => unsaved |= values.Set(key, value);
    public void SetInt(string key, int value) => unsaved |= values.Set(key, value);

    public void Save()
    {
        if (!unsaved) return;
        if (sessionOnlyReason is not null)
        {
            if (!sessionOnlyReported) problems.Report($"{sessionOnlyReason}; changed settings are kept for this session only");
            sessionOnlyReported = true;
            return;
        }
        try
        {
            AtomicFile.Replace(target, PreferencesJson.Write(values));
            unsaved = false;
            saveFailureReported = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            if (!saveFailureReported)
                problems.Report($"cannot save preferences to {Path} ({e.Message}); settings are kept for this session only");
            saveFailureReported = true;
        }
    }

    private void Load()
    {
        if (!FindTarget()) return;
        var read = RegularFile.Read(target);
        switch (read.Status)
        {
            case ReadStatus.Missing:
                return;
            case ReadStatus.Read:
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

    private void TakeValues(byte[] bytes)
    {
        var parsed = PreferencesJson.Read(bytes);
        values.CopyFrom(parsed.Values);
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
            unsaved = parsed.Values.Count > 0 && SetAsidePath is not null;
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
