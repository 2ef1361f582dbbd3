using BrainGames.Platform.Scenes;

namespace BrainGames.Platform.UI;

/// <summary>Marks a place things can be dropped on, so scripts driving the window can find it.</summary>
public sealed class DropTarget : Component
{
}
