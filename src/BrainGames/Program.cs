using BrainGames;
using BrainGames.Ads;
using BrainGames.Content;
using BrainGames.Content.Art;
using BrainGames.Platform.Advertising;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Preferences;
using BrainGames.Platform.Raylib;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.Services;
using BrainGames.Platform.Time;

var problems = new ProblemReporter(Console.Error);
GameArt.ReportProblemsTo(problems.Report);
var adverts = AdvertisingSettings.Load(AdvertisingSettings.DefaultPath, problems);
var catalogue = GameCatalogue.Create(adverts);

var options = CommandLineParser.Parse(args, catalogue.Contains, out var error);
if (options is null)
{
    Console.Error.WriteLine($"brain-games: {error}");
    Console.Error.WriteLine(CommandLineParser.Usage);
    return 2;
}
if (options.ShowHelp)
{
    Console.WriteLine(CommandLineParser.Usage);
    return 0;
}

var clock = new GameClock();
var trace = new TraceLog(options.Trace ? Console.Error : null);
var preferencesPath = options.PreferencesPath ?? PreferencesLocation.Default(Environment.GetEnvironmentVariable);
var advertising = new SimulatedAdvertisingSdk(clock, trace, adverts.Simulation);
using var audio = new RaylibAudioOutput(problems);
var services = new PlatformServices
{
    Clock = clock,
    Preferences = new FilePreferencesStore(preferencesPath, problems),
    Random = new SeededRandomSource(options.Seed),
    DebugLog = new TraceDebugLog(trace),
    OperatingSystem = new DesktopOperatingSystem(trace, problems),
    Advertising = advertising,
    Audio = audio,
    Trace = trace,
    Problems = problems,
};
var runtime = new SceneRuntime(catalogue, services);
advertising.AttachTo(runtime);

return RaylibWindowHost.Run(new FrameLoop(runtime), options.LaunchScene ?? GameCatalogue.LaunchScene, new WindowOptions
{
    Width = options.Width,
    Height = options.Height,
    Fullscreen = options.Fullscreen,
    QuitAfterSeconds = options.QuitAfterSeconds,
});
