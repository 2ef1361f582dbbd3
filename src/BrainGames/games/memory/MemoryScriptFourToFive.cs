namespace BrainGames.Games.Memory;

/// <summary>The "4x5 Memory" board: 20 cards; finishing it stores 6.</summary>
public sealed class MemoryScriptFourToFive() : MemoryController(MemoryBoard.Sized(4, 5));
