namespace BrainGames.Platform.Advertising;

/// <summary>The advertising kit as the game sees it: set up once, then interstitial adverts by unit.</summary>
public interface IAdvertisingSdk
{
    void Initialize(string applicationId);
    IInterstitialAd CreateInterstitial(string unitId);
}
