using System.Text;
using System.Text.Json;

namespace BrainGames.Platform.Preferences;

/// <summary>
/// The file form of the store: one JSON object of text and whole-number values. Reading keeps
/// every value that is whole and well-formed, up to the point where a damaged file breaks off,
/// and notes the rest instead of giving up on the whole file.
/// </summary>
public static class PreferencesJson
{
    public static byte[] Write(PreferenceValues values)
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

    public static ParsedPreferences Read(ReadOnlySpan<byte> bytes)
    {
        var parsed = new ParsedPreferences();
        // A text editor may have put a byte order mark in front; the JSON reader refuses one.
        if (bytes.StartsWith(Encoding.UTF8.Preamble)) bytes = bytes[Encoding.UTF8.Preamble.Length..];
        var reader = new Utf8JsonReader(bytes);
        try
        {
            if (!reader.Read())
            {
                parsed.Broken = "it is empty";
                return parsed;
            }
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                parsed.Broken = "it does not hold a JSON object";
                return parsed;
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = TextOf(ref reader);
                reader.Read();
                ReadValue(ref reader, key, parsed);
            }
            // Anything after the closing brace makes the reader throw, so junk is not taken for a file.
            reader.Read();
        }
        catch (JsonException e)
        {
            parsed.Broken = e.Message;
        }
        return parsed;
    }

    private static void ReadValue(ref Utf8JsonReader reader, string? key, ParsedPreferences parsed)
    {
        var shown = key is null ? "a key that is not valid text" : $"\"{Shorten(key)}\"";
        switch (reader.TokenType)
        {
            case JsonTokenType.String:
                var text = TextOf(ref reader);
                if (text is null) parsed.Odd.Add($"{shown} (not valid text)");
                else if (key is not null) parsed.Values.Set(key, text);
                else parsed.Odd.Add(shown);
                return;
            case JsonTokenType.Number when reader.TryGetInt32(out var number):
                if (key is not null) parsed.Values.Set(key, number);
                else parsed.Odd.Add(shown);
                return;
            case JsonTokenType.Number:
                parsed.Odd.Add($"{shown} (not a whole number that fits)");
                return;
            case JsonTokenType.True or JsonTokenType.False:
                parsed.Odd.Add($"{shown} (true or false, not text)");
                return;
            case JsonTokenType.Null:
                parsed.Odd.Add($"{shown} (null)");
                return;
            default:
                reader.Skip();
                parsed.Odd.Add($"{shown} (a list or an object)");
                return;
        }
    }

    // A flipped bit or a stray byte can make a key or a text invalid UTF-8; that one value is
    // then lost, not the whole file.
    private static string? TextOf(ref Utf8JsonReader reader)
    {
        try { return reader.GetString(); }
        catch (InvalidOperationException) { return null; }
    }

    private static string Shorten(string key) => key.Length <= 40 ? key : key[..40] + "...";
}
