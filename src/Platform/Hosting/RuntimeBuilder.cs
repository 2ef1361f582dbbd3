using BrainGames.Platform.Advertising;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.Services;
using BrainGames.Platform.Time;

namespace BrainGames.Platform.Hosting;

/// <summary>
/// Puts the runtime together the same way for every host. The clock, the trace, the problem
/// lines and the advertising kit come first, since the host's own services are made with them;
/// then the rest is wired around the scene catalogue into a frame loop.
/// </summary>
public sealed class RuntimeBuilder
{
    public RuntimeBuilder(ProblemReporter problems, TextWriter? traceOutput, AdvertSettings adverts)
    {
        Problems = problems;
        Trace = new TraceLog(traceOutput);
        DebugLog = new TraceDebugLog(Trace);
        Adverts = new SimulatedAdvertisingSdk(Clock, Trace, adverts);
    }

    public GameClock Clock { get; } = new();
    public TraceLog Trace { get; }
    public ProblemReporter Problems { get; }
    public TraceDebugLog DebugLog { get; }
    public SimulatedAdvertisingSdk Adverts { get; }

    public FrameLoop Build(SceneCatalogue catalogue, HostServices host)
    {
        var services = new PlatformServices
        {
            Clock = Clock,
            Preferences = host.Preferences,
            Random = host.Random,
            DebugLog = DebugLog,
            OperatingSystem = host.OperatingSystem,
            Advertising = Adverts,
            AdvertPump = Adverts,
            Audio = host.Audio,
            Calendar = host.Calendar,
            Trace = Trace,
            Problems = Problems,
        };
        var runtime = new SceneRuntime(catalogue, Clock, Trace, Problems, services.Ui, services.ForComponents());
        Adverts.AttachTo(runtime);
        return new FrameLoop(runtime, services);
    }
}
