namespace BrainGames.Platform.Services;

/// <summary>Which links the game may hand to the desktop: absolute http, https and mailto links only.</summary>
public static class LinkPolicy
{
    public static bool IsAllowed(string url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.StartsWith('-')) return false;
        // The URI parser quietly trims or escapes spaces and control characters; a real link has none.
        foreach (var c in url)
            if (char.IsWhiteSpace(c) || char.IsControl(c)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        return uri.Scheme is "http" or "https" or "mailto";
    }
}
