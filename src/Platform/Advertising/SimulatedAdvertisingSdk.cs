using BrainGames.Platform.Scenes;
using BrainGames.Platform.Services;
using BrainGames.Platform.Time;

namespace BrainGames.Platform.Advertising;

/// <summary>
/// A stand-in advertising kit: an advert finishes loading a set number of real seconds
/// after it was asked for (or never, when set to fail), and showing it puts a full-screen
/// placeholder of our own above every scene until it is closed.
/// </summary>
public sealed class SimulatedAdvertisingSdk : IAdvertisingSdk, IPumpedEachFrame
{
    private readonly GameClock clock;
    private readonly TraceLog trace;
    private SceneRuntime? runtime;

    public SimulatedAdvertisingSdk(GameClock clock, TraceLog trace, AdvertSettings settings)
    {
        this.clock = clock;
        this.trace = trace;
        Settings = settings;
    }

    public AdvertSettings Settings { get; }
    public string? ApplicationId { get; private set; }
    public int InitializeCount { get; private set; }
    public int LoadRequests { get; private set; }
    public int ShownCount { get; private set; }
    public List<SimulatedInterstitial> Interstitials { get; } = new();
    public AdvertOverlay? Overlay { get; private set; }
    public bool IsShowing => Overlay is not null && !Overlay.Owner.IsDestroyed;

    /// <summary>The runtime whose scenes the placeholder advert is drawn over.</summary>
    public void AttachTo(SceneRuntime sceneRuntime) => runtime = sceneRuntime;

    public void Initialize(string applicationId)
    {
        ApplicationId = applicationId;
        InitializeCount++;
    }

    public IInterstitialAd CreateInterstitial(string unitId)
    {
        var ad = new SimulatedInterstitial(this, unitId);
        Interstitials.Add(ad);
        return ad;
    }

    /// <summary>Lets adverts finish loading on their own, as a real kit does in the background.</summary>
    public void Pump()
    {
        for (var i = 0; i < Interstitials.Count; i++) Interstitials[i].IsLoaded();
    }

    internal double RealNow => clock.RealTime;

    internal void OnLoadRequested()
    {
        LoadRequests++;
        trace.Advert("requested");
    }

    internal void OnLoaded() => trace.Advert("loaded");

    internal void ShowOverlay(SimulatedInterstitial ad)
    {
        ShownCount++;
        trace.Advert("shown");
        if (runtime is null) return;
        Overlay = AdvertOverlay.Create(runtime, Settings.CloseAfterSeconds, () => trace.Advert("closed"));
    }
}
