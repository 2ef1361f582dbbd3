using BrainGames.Art;
using BrainGames.Platform.Rendering;

namespace BrainGames.Games.Frame.Art;

/// <summary>The pictures every game scene shares beyond the buttons.</summary>
public static class FrameArt
{
    /// <summary>The big "well done" star over its ribbon, shown when a game is won.</summary>
    public static Sprite WellDoneBadge => GameArt.Cached("well done", 640, 640, c => CelebrationPainter.Badge(c, 640));
}
