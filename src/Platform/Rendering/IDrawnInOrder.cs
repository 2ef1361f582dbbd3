namespace BrainGames.Platform.Rendering;

/// <summary>
/// A component that puts its own commands into the frame at its place in the scene's shared
/// drawing order (a canvas with its tree, a particle effect), so the draw list needs to know
/// nothing of what it draws.
/// </summary>
public interface IDrawnInOrder
{
    /// <summary>Whether it has anything to draw this frame.</summary>
    bool DrawsNow { get; }

    /// <summary>Higher orders are drawn later, on top.</summary>
    int DrawingOrder { get; }

    /// <summary>
    /// Drawn over the world at the same order and placed by its own object alone (a canvas);
    /// otherwise placed like a world picture, by depth and by what its parents were brought to the front with.
    /// </summary>
    bool InScreenLayer { get; }

    /// <summary>Adds its commands, and its tap targets if it has any, to the list being built.</summary>
    void AppendTo(DrawList list, ScreenView screen);
}
