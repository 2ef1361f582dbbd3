using System.Text;
using System.Text.Json;
using BrainGames.Platform.Services;

namespace BrainGames.Platform.Preferences;

/// <summary>
/// Preferences in a JSON file of text and whole-number values. Saving writes a temporary
/// file beside it, flushes it to disk and renames it over the old one, so a crash never
/// leaves half a file. A file that cannot be read or parsed is moved aside (never deleted)
/// and the game starts with an empty store; a place that cannot be written is reported once
/// and the game goes on with the values in memory.
/// </summary>
public sealed class FilePreferencesStore : IPreferencesStore
{
    private readonly PreferenceValues values = new();
    private readonly ProblemReporter problems;
    private bool saveFailureReported;
    private bool mustNotOverwrite;

    public FilePreferencesStore(string path, ProblemReporter problems)
    {
        Path = path;
        this.problems = problems;
        ReadOrSetAside();
    }

    public string Path { get; }

    /// <summary>Where a broken file was moved, if one was.</summary>
    public string? SetAsidePath { get; private set; }

    public string GetString(string key) => values.GetString(key);
    public int GetInt(string key, int fallback = 0) => values.GetInt(key, fallback);
    public bool HasKey(string key) => values.HasKey(key);
    public void SetString(string key, string value) => values.Set(key, value);
    public void SetInt(string key, int value) => values.Set(key, value);

    public void Save()
    {
        if (mustNotOverwrite) return;
        var temporary = Path + ".tmp";
        try
        {
            var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = Serialize();
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, Path, overwrite: true);
            saveFailureReported = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            TryDelete(temporary);
            if (!saveFailureReported)
                problems.Report($"cannot save preferences to {Path} ({e.Message}); settings are kept for this session only");
            saveFailureReported = true;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var key in values.Keys)
            {
                switch (values.Get(key))
                {
                    case int i: json.WriteNumber(key, i); break;
                    case string s: json.WriteString(key, s); break;
                }
            }
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private void ReadOrSetAside()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(Path)) return;
            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside($"cannot read preferences file {Path} ({e.Message})");
            return;
        }

        try
        {
            // A text editor may have put a byte order mark in front; the JSON reader refuses one.
            var json = bytes.AsMemory();
            if (json.Span.StartsWith(Encoding.UTF8.Preamble)) json = json[Encoding.UTF8.Preamble.Length..];
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            foreach (var property in document.RootElement.EnumerateObject())
            {
                switch (property.Value.ValueKind)
                {
                    case JsonValueKind.String: values.Set(property.Name, property.Value.GetString()!); break;
                    case JsonValueKind.Number when property.Value.TryGetInt32(out var i): values.Set(property.Name, i); break;
                    default: throw new JsonException($"the value of \"{property.Name}\" is neither text nor a whole number");
                }
            }
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException or ArgumentException)
        {
            SetAside($"preferences file {Path} is malformed ({e.Message})");
        }
    }

    private void SetAside(string why)
    {
        values.Clear();
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");
        var aside = $"{Path}.broken-{stamp}";
        for (var n = 1; File.Exists(aside); n++) aside = $"{Path}.broken-{stamp}-{n}";
        try
        {
            File.Move(Path, aside);
            SetAsidePath = aside;
            problems.Report($"{why}; moved it to {aside} and started with empty preferences");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The file could not be kept elsewhere, so it must not be written over either.
            mustNotOverwrite = true;
            problems.Report($"{why}; could not move it aside ({e.Message}), so it is left untouched and settings are kept for this session only");
        }
    }
}
