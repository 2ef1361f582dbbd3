namespace BrainGames.Platform.Services;

/// <summary>Which links the game may hand to the desktop: absolute http, https and mailto links only.</summary>
public static class LinkPolicy
{
    public static bool IsAllowed(string url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.StartsWith('-')) return false;
        // The URI parser quietly trims or escapes spaces and control characters; a real link has
        // none, nor invisible format characters (bidi marks, zero-width spaces, soft hyphens),
        // which can make a link read as another.
        foreach (var c in url)
            if (char.IsWhiteSpace(c) || char.IsControl(c) || char.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.Format) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        return uri.Scheme is "http" or "https" or "mailto";
    }

    /// <summary>
    /// Whether a support address is an address and nothing else, so that "mailto:" and it make a
    /// link to write to it: no query, recipients or attachments hidden after it, nothing read as an
    /// option, nothing invisible.
    /// </summary>
    public static bool IsPlainMailAddress(string address)
    {
        var at = address.IndexOf('@');
        if (at <= 0 || at != address.LastIndexOf('@') || at == address.Length - 1) return false;
        if (address[0] is '-' or '.' || address[at + 1] is '-' or '.' || address[^1] is '-' or '.') return false;
        for (var i = 0; i < address.Length; i++)
        {
            var c = address[i];
            if (i == at || char.IsLetterOrDigit(c) || c is '.' or '-') continue;
            // A few more are allowed before the @, as addresses have them; none that a link reads as a part of its own.
            if (i < at && c is '_' or '+' or '!' or '$' or '\'' or '*' or '^' or '`' or '{' or '|' or '}' or '~' or '/') continue;
            return false;
        }
        return true;
    }
}
