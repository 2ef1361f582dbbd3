namespace BrainGames.Games.Memory;

/// <summary>The "4x4 Memory" board: 16 cards; finishing it stores 5.</summary>
public sealed class MemoryScriptFourToFour() : MemoryController(MemoryBoard.Sized(4, 4));
