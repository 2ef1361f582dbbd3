namespace BrainGames.Games.Memory;

/// <summary>The "3x4 Memory" board: 12 cards; finishing it stores 4.</summary>
public sealed class MemoryScriptThreeToFour() : MemoryController(MemoryBoard.Sized(3, 4));
