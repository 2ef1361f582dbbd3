namespace BrainGames.Games.Memory;

/// <summary>The "2x2 Memory" board: 4 cards; finishing it stores 2.</summary>
public sealed class MemoryScriptTwoToTwo() : MemoryController(cards: 4, levelNumber: 2);
