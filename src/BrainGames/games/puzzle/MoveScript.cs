namespace BrainGames.Games.Puzzle;

/// <summary>The drag component of the pieces of "2x2 Puzzle".</summary>
public sealed class MoveScript() : PieceDrag<TwoXTwoPuzzle>(PuzzleSize.TwoByTwo);
