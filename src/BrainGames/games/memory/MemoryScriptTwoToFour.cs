namespace BrainGames.Games.Memory;

/// <summary>The "2x4 Memory" board: 8 cards; finishing it stores 3.</summary>
public sealed class MemoryScriptTwoToFour() : MemoryController(MemoryBoard.Sized(2, 4));
