namespace BrainGames.Platform.Services;

/// <summary>The bytes of one font face in the form of a single font file (not a collection), or why there are none.</summary>
public sealed record FontFaceData(byte[]? Bytes, string Source, string Why)
{
    public static FontFaceData Of(byte[] bytes, string source) => new(bytes, source, "");

    public static FontFaceData Missing(string why) => new(null, "", why);

    /// <summary>The file fontconfig named for a pattern, read whole.</summary>
    public static FontFaceData FromFontconfig(string? path, string why)
    {
        if (path is null) return Missing(why);
        try
        {
            return Of(File.ReadAllBytes(path), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Missing($"{path} could not be read: {e.Message}");
        }
    }
}
