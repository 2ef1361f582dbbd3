/*
 * Takes one advert from requested to loaded to shown without a timer: IsLoaded compares the kit's
 * real time with the moment Load stored, so loading is noticed only when IsLoaded is called.
 */
namespace BrainGames.Platform.Advertising;

/// <summary>One stand-in interstitial: loaded once its delay has passed since Load, shown at most once.</summary>
public sealed class SimulatedInterstitial : IInterstitialAd
{
    private readonly SimulatedAdvertisingSdk sdk;
    private double? loadStartedAt;
    private bool loadedReported;

    internal SimulatedInterstitial(SimulatedAdvertisingSdk sdk, string unitId)
    {
        this.sdk = sdk;
        UnitId = unitId;
    }

    public string UnitId { get; }
    public bool WasShown { get; private set; }

    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        // Repeated calls neither restart the delay nor count as new requests.
        if (loadStartedAt is not null) return;
        loadStartedAt = sdk.RealNow;
        sdk.OnLoadRequested();
    }

    public bool IsLoaded()
    {
        if (loadStartedAt is not { } started || sdk.Settings.FailToLoad || WasShown) return false;
        var loaded = sdk.RealNow - started >= sdk.Settings.LoadDelaySeconds - 1e-6;
        // IsLoaded is polled, so the flag keeps the kit from being told twice.
        if (loaded && !loadedReported) { loadedReported = true; sdk.OnLoaded(); }
        return loaded;
    }

    public void Show()
    {
        if (!IsLoaded()) return;
        WasShown = true;
        sdk.ShowOverlay(this);
    }
}
