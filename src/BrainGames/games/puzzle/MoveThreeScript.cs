namespace BrainGames.Games.Puzzle;

/// <summary>The drag component of the pieces of "3x3 Puzzle".</summary>
public sealed class MoveThreeScript() : PieceDrag<ThreeXThreePuzzle>(PuzzleSize.ThreeByThree);
