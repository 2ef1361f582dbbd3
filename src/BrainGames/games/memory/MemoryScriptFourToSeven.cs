namespace BrainGames.Games.Memory;

/// <summary>The "4x7 Memory" board: 28 cards; finishing it stores 1.</summary>
public sealed class MemoryScriptFourToSeven() : MemoryController(MemoryBoard.Sized(4, 7));
