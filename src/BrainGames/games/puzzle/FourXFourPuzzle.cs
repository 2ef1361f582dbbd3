namespace BrainGames.Games.Puzzle;

/// <summary>The board of the "4x4 Puzzle" scene.</summary>
public sealed class FourXFourPuzzle() : PuzzleBoard<FourXFourPuzzle>(PuzzleSize.FourByFour);
