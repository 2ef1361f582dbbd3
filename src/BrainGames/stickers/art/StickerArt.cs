using BrainGames.Art;
using BrainGames.Platform.Rendering;

namespace BrainGames.Stickers.Art;

/// <summary>The picture of what a child collects.</summary>
public static class StickerArt
{
    /// <summary>The green rosette stuck on what a child has finished, at the size it is shown.</summary>
    public static Sprite Sticker(int size) => GameArt.Cached($"sticker {size}", size, size, c => StickerPainter.Sticker(c, size));
}
