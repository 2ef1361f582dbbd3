using BrainGames.Art;
using BrainGames.Platform.Rendering;

namespace BrainGames.Stickers.Art;

/// <summary>The pictures of what a child collects: the sticker and the main menu's stars.</summary>
public static class StickerArt
{
    /// <summary>The green rosette stuck on what a child has finished, at the size it is shown.</summary>
    public static Sprite Sticker(int size) => GameArt.Cached($"sticker {size}", size, size, c => StickerPainter.Sticker(c, size));

    /// <summary>One star of the main menu's row, earned or still to earn.</summary>
    public static Sprite RowStar(bool earned) =>
        GameArt.Cached($"row star {(earned ? "earned" : "empty")}", 96, 96, c => StickerPainter.RowStar(c, 96, earned));
}
