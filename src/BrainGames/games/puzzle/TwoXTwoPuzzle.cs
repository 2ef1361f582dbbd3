namespace BrainGames.Games.Puzzle;

/// <summary>The board of the "2x2 Puzzle" scene.</summary>
public sealed class TwoXTwoPuzzle() : PuzzleBoard<TwoXTwoPuzzle>(PuzzleSize.TwoByTwo);
