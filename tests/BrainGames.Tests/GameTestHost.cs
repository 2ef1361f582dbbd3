using BrainGames.Ads;
using BrainGames.Platform.Advertising;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Preferences;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.Services;
using BrainGames.Shell;

namespace BrainGames.Tests;

/// <summary>
/// The real game catalogue on a headless host, with the process-wide values back at their
/// launch state, as they would be in a freshly started game.
/// </summary>
internal static class GameTestHost
{
    public static AdvertisingSettings Adverts { get; } = new()
    {
        ApplicationId = "test-application",
        InterstitialUnitId = "test-unit",
    };

    public static HeadlessHost Create(
        IPreferencesStore? preferences = null,
        AdvertSettings? adverts = null,
        int seed = 1,
        IRandomSource? random = null,
        float timeScale = 1f,
        ICalendar? calendar = null)
    {
        ResetProcessValues();
        var catalogue = GameCatalogue.Create(Adverts);
        return NoUnexpectedProblemsAttribute.Watch(new HeadlessHost(catalogue, new HeadlessOptions
        {
            Preferences = preferences ?? new MemoryPreferencesStore(),
            Adverts = adverts ?? new AdvertSettings(),
            Seed = seed,
            Random = random,
            TimeScale = timeScale,
            Calendar = calendar,
        }));
    }

    public static HeadlessHost Launch(string scene, IPreferencesStore? preferences = null, AdvertSettings? adverts = null)
    {
        var host = Create(preferences, adverts);
        host.Launch(scene);
        // Let the uncovering overlay finish and the buttons come to rest.
        host.Step(1.0);
        return host;
    }

    public static MemoryPreferencesStore SoundOn(bool music = false)
    {
        var store = new MemoryPreferencesStore();
        store.SetString(PreferenceKeys.Sound, "True");
        if (music) store.SetString(PreferenceKeys.Music, "True");
        return store;
    }

    /// <summary>The game's assembly, whose components keep the process-wide values.</summary>
    public static System.Reflection.Assembly Game => typeof(GameCatalogue).Assembly;

    public static void ResetProcessValues() => ComponentStatics.Reset(Game);

    /// <summary>Taps a button and waits until the scene it opens has loaded.</summary>
    public static void TapAndArrive(this HeadlessHost host, string button, string scene)
    {
        host.Tap(button);
        host.StepUntilScene(scene, 3);
        host.Step(1.0);
    }

    public static T Component<T>(this HeadlessHost host) where T : class =>
        host.FindComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} in {host.CurrentScene}");
}
