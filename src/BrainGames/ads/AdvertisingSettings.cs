using BrainGames.Platform.Advertising;
using BrainGames.Platform.Files;
using BrainGames.Platform.Services;

namespace BrainGames.Ads;

/// <summary>
/// The advertiser's identifiers and how the stand-in advertising kit behaves, read from a
/// settings file that ships beside the game, so no identifier lives in the code. The built-in
/// values are the kit's test identifiers, which never show a paid advert.
/// </summary>
public sealed record AdvertisingSettings
{
    public const string FileName = "advertising.json";

    public string ApplicationId { get; init; } = "test-application-brain-games";
    public string InterstitialUnitId { get; init; } = "test-interstitial-main-menu";
    public AdvertSettings Simulation { get; init; } = new();

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, FileName);

    /// <summary>Reads the file; a missing or broken one gives one line and the built-in values, so the game still runs.</summary>
    public static AdvertisingSettings Load(string path, ProblemReporter problems)
    {
        var file = SettingsFile.Read(path, "advertising settings", problems);
        var builtIn = new AdvertisingSettings();
        return new AdvertisingSettings
        {
            ApplicationId = file.Text("applicationId", builtIn.ApplicationId),
            InterstitialUnitId = file.Text("interstitialUnitId", builtIn.InterstitialUnitId),
            Simulation = new AdvertSettings
            {
                LoadDelaySeconds = NotNegative(file.Number("loadDelaySeconds", builtIn.Simulation.LoadDelaySeconds), builtIn.Simulation.LoadDelaySeconds),
                FailToLoad = file.Flag("failToLoad", builtIn.Simulation.FailToLoad),
                CloseAfterSeconds = NotNegative(file.Number("closeAfterSeconds", builtIn.Simulation.CloseAfterSeconds), builtIn.Simulation.CloseAfterSeconds),
            },
        };
    }

    private static float NotNegative(float value, float builtIn) => value >= 0 ? value : builtIn;
}
