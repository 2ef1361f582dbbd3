namespace BrainGames.Games.Puzzle;

/// <summary>What a piece's looks need to know of it, whatever board it belongs to.</summary>
public interface IPuzzlePiece
{
    /// <summary>Whether the pointer holds the piece in this frame.</summary>
    bool IsHeld { get; }

    bool IsPlaced { get; }
}
