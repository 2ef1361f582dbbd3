namespace BrainGames.Platform.Input;

/// <summary>Where the frame loop gets each frame's input: a device, or a script in tests.</summary>
public interface IInputSource
{
    InputSnapshot Read();
}
