namespace BrainGames.Platform.Advertising;

/// <summary>One full-screen advert: it loads on its own after Load, and is shown on request once loaded.</summary>
public interface IInterstitialAd
{
    void Load(AdRequest request);
    bool IsLoaded();
    void Show();
}
