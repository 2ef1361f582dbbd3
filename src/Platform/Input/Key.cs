namespace BrainGames.Platform.Input;

/// <summary>The keys the game and the host listen to.</summary>
public enum Key
{
    Escape,
    F11,
}
