using BrainGames.Platform.Scenes;

namespace BrainGames.Games.Difference;

/// <summary>Whether one difference has been marked as found in the pictures; the row of found markers reads it.</summary>
public sealed class DifferenceMark : Component
{
    public bool Found { get; set; }
}
