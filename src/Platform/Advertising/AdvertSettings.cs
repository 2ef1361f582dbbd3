namespace BrainGames.Platform.Advertising;

/// <summary>How the stand-in advertising kit behaves: how long an advert takes to load, whether it fails, how long before it can be closed.</summary>
public sealed record AdvertSettings
{
    public float LoadDelaySeconds { get; init; } = 2f;
    public bool FailToLoad { get; init; }
    /// <summary>Seconds before the close button appears; family-app rules allow five at the most.</summary>
    public float CloseAfterSeconds { get; init; } = 3f;
}
