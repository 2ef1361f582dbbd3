namespace BrainGames.Games.Memory;

/// <summary>The "4x7 Memory" board: 28 cards; finishing it stores 1.</summary>
public sealed class MemoryScriptFourToSeven() : MemoryController(cards: 28, levelNumber: 1);
