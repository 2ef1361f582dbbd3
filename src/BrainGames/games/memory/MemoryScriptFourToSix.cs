namespace BrainGames.Games.Memory;

/// <summary>The "4x6 Memory" board: 24 cards; finishing it stores 7.</summary>
public sealed class MemoryScriptFourToSix() : MemoryController(MemoryBoard.Sized(4, 6));
