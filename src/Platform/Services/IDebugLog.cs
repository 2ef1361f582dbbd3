namespace BrainGames.Platform.Services;

/// <summary>A developer's log of single lines; where they go is the host's choice.</summary>
public interface IDebugLog
{
    void Write(string line);
}
