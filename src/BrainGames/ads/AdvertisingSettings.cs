using System.Text.Json;
using BrainGames.Platform.Advertising;
using BrainGames.Platform.Services;

namespace BrainGames.Ads;

/// <summary>
/// The advertiser's identifiers and how the stand-in advertising kit behaves, read from a
/// settings file that ships beside the game, so no identifier lives in the code.
/// </summary>
public sealed record AdvertisingSettings
{
    public const string FileName = "advertising.json";

    public string ApplicationId { get; init; } = "";
    public string InterstitialUnitId { get; init; } = "";
    public AdvertSettings Simulation { get; init; } = new();

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, FileName);

    /// <summary>Reads the file; a missing or broken one gives one line and the defaults, so the game still runs.</summary>
    public static AdvertisingSettings Load(string path, ProblemReporter problems)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            var root = document.RootElement;
            var defaults = new AdvertSettings();
            return new AdvertisingSettings
            {
                ApplicationId = Text(root, "applicationId"),
                InterstitialUnitId = Text(root, "interstitialUnitId"),
                Simulation = new AdvertSettings
                {
                    LoadDelaySeconds = Number(root, "loadDelaySeconds", defaults.LoadDelaySeconds),
                    FailToLoad = root.TryGetProperty("failToLoad", out var fail) && fail.ValueKind == JsonValueKind.True,
                    CloseAfterSeconds = Number(root, "closeAfterSeconds", defaults.CloseAfterSeconds),
                },
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            problems.Report($"advertising settings {path} could not be read ({e.Message}); adverts use their defaults");
            return new AdvertisingSettings();
        }
    }

    private static string Text(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : "";

    private static float Number(JsonElement root, string name, float fallback) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var n) && n >= 0 && float.IsFinite(n)
            ? n
            : fallback;
}
