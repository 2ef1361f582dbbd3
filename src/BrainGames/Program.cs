using BrainGames;
using BrainGames.Ads;
using BrainGames.Art;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Raylib;
using BrainGames.Platform.Services;
using BrainGames.PlayTime;
using BrainGames.Settings;

// The display is connected to while the command line is read and the workers start.
RaylibWindowHost.BeginOpening();
var problems = new ProblemReporter(Console.Error);
var options = CommandLineParser.Parse(args, GameCatalogue.Names, out var error);
if (options is null)
{
    Console.Error.WriteLine($"brain-games: {error}");
    Console.Error.WriteLine(CommandLineParser.Usage(GameCatalogue.Names));
    return 2;
}
if (options.ShowHelp)
{
    Console.WriteLine(CommandLineParser.Usage(GameCatalogue.Names));
    return 0;
}

var audio = new RaylibAudioOutput(problems);

// Runs on a worker while the window opens: the window takes longer to open than the settings
// files take to read and the game to be put together, so neither waits for the other.
FrameLoop Prepare()
{
    // Before anything is painted, so a painter's problem is told.
    GameArt.ReportProblemsTo(problems.Report);
    _ = Task.Run(PaintingWarmUp.Run);
    var adverts = AdvertisingSettings.Load(AdvertisingSettings.DefaultPath, problems);
    var links = LinkSettings.Load(LinkSettings.DefaultPath, problems);
    var builder = new RuntimeBuilder(problems, options.Trace ? Console.Error : null, adverts.Simulation);
    var preferences = PreferencesLocation.Open(options.PreferencesPath, problems);
    var calendar = new SystemCalendar();
    if (options.PlayTimeUsedMinutes is { } used) new DailyPlayTime(preferences, calendar.Today).StartTodayAt(used, calendar.Today);
    return builder.Build(GameCatalogue.Create(adverts, links), new HostServices
    {
        Preferences = preferences,
        Random = new SeededRandomSource(options.Seed),
        OperatingSystem = new DesktopOperatingSystem(builder.Trace, problems),
        Audio = audio,
        Calendar = calendar,
    });
}

return RaylibWindowHost.Run(problems, audio, Prepare, options.LaunchScene ?? GameCatalogue.LaunchScene, new WindowOptions
{
    Width = options.Width,
    Height = options.Height,
    Fullscreen = options.Fullscreen,
    QuitAfterSeconds = options.QuitAfterSeconds,
    // A lambda, so the painters' font class and the painting library load on the worker that
    // asks, not here before the window opens.
    FindLabelFace = () => SystemFont.BoldSansData(),
});
