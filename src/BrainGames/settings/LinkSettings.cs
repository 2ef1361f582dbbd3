using BrainGames.Platform.Files;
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
        var file = SettingsFile.Read(path, "link settings", problems);
        return new LinkSettings
        {
            PrivacyPolicyUrl = NotEmpty(file.Text("privacyPolicyUrl", BuiltIn.PrivacyPolicyUrl), BuiltIn.PrivacyPolicyUrl),
            SupportEmail = NotEmpty(file.Text("supportEmail", BuiltIn.SupportEmail), BuiltIn.SupportEmail),
            StorePageUrl = NotEmpty(file.Text("storePageUrl", BuiltIn.StorePageUrl), BuiltIn.StorePageUrl),
        };
    }

    // An empty address would open nothing useful; the shipped one at least reaches a page.
    private static string NotEmpty(string value, string builtIn) => value.Length > 0 ? value : builtIn;
}
