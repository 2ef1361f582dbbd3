namespace BrainGames.Games.Puzzle;

/// <summary>What sets one board size apart from the others.</summary>
/// <param name="Pieces">Pieces of one picture; also the mark for a used slot and the count that celebrates.</param>
/// <param name="SceneName">The scene the board lives in, which Replay opens again.</param>
/// <param name="ButtonsClick">Whether the way out and Replay sound the click first.</param>
public sealed record PuzzleBoardRules(int Pieces, string SceneName, bool ButtonsClick)
{
    public static readonly PuzzleBoardRules TwoByTwo = new(4, "2x2 Puzzle", ButtonsClick: true);
    public static readonly PuzzleBoardRules ThreeByThree = new(9, "3x3 Puzzle", ButtonsClick: false);
    public static readonly PuzzleBoardRules FourByFour = new(16, "4x4 Puzzle", ButtonsClick: false);

    /// <summary>A free-slot entry that is taken; larger than every slot index, so it sorts last.</summary>
    public int UsedSlotMark => Pieces;

    /// <summary>The exclusive upper bound of the draw that deals piece <paramref name="piece"/>.</summary>
    public int DrawBound(int piece) => Pieces - piece;
}
