namespace BrainGames.Platform.Advertising;

/// <summary>An advert request. The game sets no options, so the request carries none.</summary>
public sealed class AdRequest
{
    private AdRequest() { }

    /// <summary>Builds requests; with nothing set it builds the plain request.</summary>
    public sealed class Builder
    {
        public AdRequest Build() => new();
    }
}
