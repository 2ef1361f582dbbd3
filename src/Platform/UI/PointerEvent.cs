using System.Numerics;

namespace BrainGames.Platform.UI;

/// <summary>One pointer's state, handed to handlers; a single instance is reused for every event.</summary>
public sealed class PointerEvent
{
    /// <summary>Screen pixels of the view, origin bottom-left.</summary>
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the last event, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
}
