namespace BrainGames.Platform.Services;

/// <summary>What the game asks of the operating system: open a link, and quit.</summary>
public interface IOperatingSystem
{
    void OpenUrl(string url);
    void Quit();
    bool QuitRequested { get; }
}
