using BrainGames.Platform.Advertising;
using BrainGames.Platform.Scenes;

namespace BrainGames.Ads;

/// <summary>
/// Owns the one interstitial advert. The first controller to start stays alive across scene
/// loads and asks for one advert; once that advert is shown the controller goes, so the next
/// one the content creates asks for a fresh advert. Any later controller removes itself.
/// </summary>
public sealed class adScript : Component
{
    /// <summary>The live controller, or none.</summary>
    public static adScript? adControl;

    // The account's identifiers, set by the content from the build's advertising settings.
    public string applicationId = "";
    public string interstitialUnitId = "";

    public IInterstitialAd? interstitial;

    public override void OnStart()
    {
        if (adControl is not null)
        {
            Runtime.Destroy(Owner);
            return;
        }
        Runtime.KeepAcrossLoads(Owner);
        adControl = this;

        var sdk = Runtime.Service<IAdvertisingSdk>();
        sdk.Initialize(applicationId);
        interstitial = sdk.CreateInterstitial(interstitialUnitId);
        var request = new AdRequest.Builder().Build();
        interstitial.Load(request);
    }

    public void ShowAd()
    {
        if (interstitial is null || !interstitial.IsLoaded()) return;
        interstitial.Show();
        adControl = null;
        Runtime.Destroy(Owner);
    }
}
