namespace BrainGames.Games.Puzzle;

/// <summary>The drag component of the pieces of "4x4 Puzzle".</summary>
public sealed class MoveFourScript() : PieceDrag<FourXFourPuzzle>(PuzzleSize.FourByFour);
