namespace BrainGames.Platform.Services;

/// <summary>What the game asks of the operating system: open a link, and quit.</summary>
public interface IOperatingSystem
{
    /// <summary>Hands the link to the system's opener; false when there is none to hand it to, or the link is refused.</summary>
    bool OpenUrl(string url);
    /// <summary>A link handed over earlier that its opener then reported it could not open, one at a time.</summary>
    bool TryTakeFailedLink(out string url);
    void Quit();
    bool QuitRequested { get; }
}
