/*
 * Writes the raw pixel bytes of the memory card pictures and the card back to /tmp/cards,
 * asserting nothing.
 */
using BrainGames.Content.Art;
namespace BrainGames.Tests;
public class ZzDump
{
    [Fact]
    public void Dump()
    {
        Directory.CreateDirectory("/tmp/cards");
        foreach (var s in GameArt.MemoryCardPictures.Append(GameArt.MemoryCardBack))
            File.WriteAllBytes($"/tmp/cards/{s.Name.Replace(' ', '_')}.rgba", s.Pixels);
    }
}
