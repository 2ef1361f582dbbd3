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
        string Link(string name, string builtIn, Func<string, bool> isSound, string wanted)
        {
            var value = file.Text(name, builtIn);
            // An empty address would open nothing useful; the shipped one at least reaches a page.
            if (value.Length == 0) return builtIn;
            if (isSound(value)) return value;
            problems.Report($"{file.What} {file.Path}: \"{name}\" is not {wanted}; using the built-in one");
            return builtIn;
        }
        return new LinkSettings
        {
            PrivacyPolicyUrl = Link("privacyPolicyUrl", BuiltIn.PrivacyPolicyUrl, LinkPolicy.IsAllowed, "a web link the game opens"),
            // The page opens "mailto:" and the address, so anything after the address would ride along.
            SupportEmail = Link("supportEmail", BuiltIn.SupportEmail, LinkPolicy.IsPlainMailAddress, "a plain e-mail address"),
            StorePageUrl = Link("storePageUrl", BuiltIn.StorePageUrl, LinkPolicy.IsAllowed, "a web link the game opens"),
        };
    }
}
