using BrainGames.Platform.Hosting;

namespace BrainGames.Playtest.Monkey;

/// <summary>One rule of the game that must hold after every event; it reads the real components' state.</summary>
public interface IGameRule
{
    /// <summary>What broke, or null while the rule holds.</summary>
    string? Check(HeadlessHost host);

    /// <summary>Forgets what was seen, for a new launch.</summary>
    void Reset();
}
