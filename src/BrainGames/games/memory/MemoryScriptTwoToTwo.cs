namespace BrainGames.Games.Memory;

/// <summary>The "2x2 Memory" board: 4 cards; finishing it stores 2.</summary>
public sealed class MemoryScriptTwoToTwo() : MemoryController(MemoryBoard.Sized(2, 2));
