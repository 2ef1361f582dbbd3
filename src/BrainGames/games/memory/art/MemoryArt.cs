using BrainGames.Art;
using BrainGames.Platform.Rendering;

namespace BrainGames.Games.Memory.Art;

/// <summary>The memory cards: the back every card shows and the pictures on their faces.</summary>
public static class MemoryArt
{
    /// <summary>Painted for the largest board; smaller cells show them scaled down.</summary>
    public const int CardSize = 384;

    public static Sprite CardBack => GameArt.Cached("memory card back", CardSize, CardSize, c => MemoryCardPainter.Back(c, CardSize));

    /// <summary>Every card picture, each under its own name, in a fixed order.</summary>
    public static IReadOnlyList<Sprite> CardPictures
    {
        get
        {
            var pictures = new Sprite[MemoryCardPainter.Pictures.Count];
            for (var i = 0; i < pictures.Length; i++)
            {
                var (name, paint) = MemoryCardPainter.Pictures[i];
                pictures[i] = GameArt.Cached($"card {name}", CardSize, CardSize, c => MemoryCardPainter.Face(c, CardSize, paint));
            }
            return pictures;
        }
    }
}
