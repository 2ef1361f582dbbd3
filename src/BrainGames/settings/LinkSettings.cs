using System.Text.Json;
using BrainGames.Platform.Services;

namespace BrainGames.Settings;

/// <summary>
/// Where the settings page's three links go, read from a file that ships beside the game so
/// no address lives in the code. Only the settings page, behind the grown-ups' question, opens them.
/// </summary>
public sealed record LinkSettings
{
    public const string FileName = "links.json";

    public string PrivacyPolicyUrl { get; init; } = "";
    public string SupportEmail { get; init; } = "";
    public string StorePageUrl { get; init; } = "";

    /// <summary>The values the game ships with, used when the file cannot be read.</summary>
    public static LinkSettings BuiltIn { get; } = new()
    {
        PrivacyPolicyUrl = "https://www.example.com/brain-games/privacy",
        SupportEmail = "support@example.com",
        StorePageUrl = "https://www.example.com/brain-games",
    };

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, FileName);

    /// <summary>Reads the file; a missing or broken one gives one line and the built-in values.</summary>
    public static LinkSettings Load(string path, ProblemReporter problems)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            var root = document.RootElement;
            return new LinkSettings
            {
                PrivacyPolicyUrl = Text(root, "privacyPolicyUrl", BuiltIn.PrivacyPolicyUrl),
                SupportEmail = Text(root, "supportEmail", BuiltIn.SupportEmail),
                StorePageUrl = Text(root, "storePageUrl", BuiltIn.StorePageUrl),
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            problems.Report($"link settings {path} could not be read ({e.Message}); the settings page uses its built-in links");
            return BuiltIn;
        }
    }

    private static string Text(JsonElement root, string name, string fallback) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } text
            ? text
            : fallback;
}
