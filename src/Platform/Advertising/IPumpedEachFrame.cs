namespace BrainGames.Platform.Advertising;

/// <summary>A kit that does its own work between frames (loading in the background) gets a call each frame.</summary>
public interface IPumpedEachFrame
{
    void Pump();
}
