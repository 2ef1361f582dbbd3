using System.Text.Json;
using System.Text.Unicode;
using BrainGames.Platform.Services;

namespace BrainGames.Platform.Files;

/// <summary>
/// A small JSON settings file that ships beside the program (advertising identifiers, links).
/// Read once at start; a file that is missing, not a regular file, too large, not valid UTF-8
/// or not a JSON object gives one line on standard error, and then every value reads as the
/// built-in one the caller passes, so the game still runs. A single value of the wrong kind
/// gives one line and its built-in value.
/// </summary>
public sealed class SettingsFile
{
    private readonly JsonElement root;
    private readonly ProblemReporter problems;

    private SettingsFile(string path, string what, JsonElement root, ProblemReporter problems)
    {
        Path = path;
        What = what;
        this.root = root;
        this.problems = problems;
    }

    public string Path { get; }

    /// <summary>What the file is, in words for a message: "advertising settings".</summary>
    public string What { get; }

    /// <summary>False when the file could not be used and every value is the built-in one.</summary>
    public bool IsRead => root.ValueKind == JsonValueKind.Object;

    /// <summary>The top-level object, for settings shaped as more than single values; undefined when not read.</summary>
    public JsonElement Root => root;

    public static SettingsFile Read(string path, string what, ProblemReporter problems, int limit = RegularFile.DefaultLimit)
    {
        var read = RegularFile.Read(path, limit);
        if (read.Status != ReadStatus.Read) return Unread(path, what, read.Reason, problems);
        if (!Utf8.IsValid(read.Bytes)) return Unread(path, what, "it is not valid UTF-8 text", problems);
        // A text editor may have put a byte order mark in front; the JSON reader refuses one.
        var text = read.Bytes.AsMemory();
        if (text.Span.StartsWith(System.Text.Encoding.UTF8.Preamble)) text = text[System.Text.Encoding.UTF8.Preamble.Length..];
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (document.RootElement.ValueKind != JsonValueKind.Object) return Unread(path, what, "it does not hold a JSON object", problems);
            return new SettingsFile(path, what, document.RootElement.Clone(), problems);
        }
        catch (JsonException e)
        {
            return Unread(path, what, e.Message, problems);
        }
    }

    /// <summary>The text under the name, or <paramref name="builtIn"/> when it is absent or not text.</summary>
    public string Text(string name, string builtIn)
    {
        if (!TryGet(name, out var value)) return builtIn;
        if (value.ValueKind == JsonValueKind.String)
        {
            try { return value.GetString() ?? builtIn; }
            catch (InvalidOperationException) { }
        }
        return Odd(name, "text", builtIn);
    }

    /// <summary>The finite number under the name, or <paramref name="builtIn"/>.</summary>
    public float Number(string name, float builtIn)
    {
        if (!TryGet(name, out var value)) return builtIn;
        return value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var n) && float.IsFinite(n) ? n : Odd(name, "a number", builtIn);
    }

    /// <summary>The true or false under the name, or <paramref name="builtIn"/>.</summary>
    public bool Flag(string name, bool builtIn)
    {
        if (!TryGet(name, out var value)) return builtIn;
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => Odd(name, "true or false", builtIn),
        };
    }

    private bool TryGet(string name, out JsonElement value)
    {
        value = default;
        return IsRead && root.TryGetProperty(name, out value);
    }

    private T Odd<T>(string name, string wanted, T builtIn)
    {
        problems.Report($"{What} {Path}: \"{name}\" should be {wanted}; using the built-in value");
        return builtIn;
    }

    private static SettingsFile Unread(string path, string what, string why, ProblemReporter problems)
    {
        problems.Report($"{what} {path} could not be read ({why}); using the built-in values");
        return new SettingsFile(path, what, default, problems);
    }
}
