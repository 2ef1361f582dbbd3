namespace BrainGames.Games.Puzzle;

/// <summary>The board of the "3x3 Puzzle" scene.</summary>
public sealed class ThreeXThreePuzzle() : PuzzleBoard<ThreeXThreePuzzle>(PuzzleSize.ThreeByThree);
