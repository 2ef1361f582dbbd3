using BrainGames;
using BrainGames.Ads;
using BrainGames.Content;
using BrainGames.Content.Art;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Raylib;
using BrainGames.Platform.Services;
using BrainGames.Settings;

var problems = new ProblemReporter(Console.Error);
GameArt.ReportProblemsTo(problems.Report);
var adverts = AdvertisingSettings.Load(AdvertisingSettings.DefaultPath, problems);
var links = LinkSettings.Load(LinkSettings.DefaultPath, problems);
var catalogue = GameCatalogue.Create(adverts, links);

var options = CommandLineParser.Parse(args, catalogue.Names, out var error);
if (options is null)
{
    Console.Error.WriteLine($"brain-games: {error}");
    Console.Error.WriteLine(CommandLineParser.Usage(catalogue.Names));
    return 2;
}
if (options.ShowHelp)
{
    Console.WriteLine(CommandLineParser.Usage(catalogue.Names));
    return 0;
}

var builder = new RuntimeBuilder(problems, options.Trace ? Console.Error : null, adverts.Simulation);
var audio = new RaylibAudioOutput(problems);
var loop = builder.Build(catalogue, new HostServices
{
    Preferences = PreferencesLocation.Open(options.PreferencesPath, problems),
    Random = new SeededRandomSource(options.Seed),
    OperatingSystem = new DesktopOperatingSystem(builder.Trace, problems),
    Audio = audio,
});

return RaylibWindowHost.Run(loop, audio, options.LaunchScene ?? GameCatalogue.LaunchScene, new WindowOptions
{
    Width = options.Width,
    Height = options.Height,
    Fullscreen = options.Fullscreen,
    QuitAfterSeconds = options.QuitAfterSeconds,
});
