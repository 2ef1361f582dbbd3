using BrainGames.Art;
using BrainGames.Platform.Rendering;

namespace BrainGames.PlayTime.Art;

/// <summary>The quiet pictures of the break.</summary>
public static class PlayTimeArt
{
    public static Sprite Moon => GameArt.Cached("moon", 300, 300, c => BreakPainter.Moon(c, 300));

    public static Sprite SleepCloud => GameArt.Cached("sleep cloud", 700, 300, c => BreakPainter.Cloud(c, 700, 300));

    /// <summary>One "z" of a snore.</summary>
    public static Sprite Snore => GameArt.Cached("snore", 100, 100, c => BreakPainter.Snore(c, 100));
}
