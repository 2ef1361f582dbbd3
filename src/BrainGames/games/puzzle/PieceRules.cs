namespace BrainGames.Games.Puzzle;

/// <summary>How the drag component of one board size sets itself up and judges a drop.</summary>
/// <param name="SetUpOnLoad">Whether set-up runs in the load step rather than the start step.</param>
/// <param name="SnapDistance">How near its cell, in world units, a released piece must lie to lock in.</param>
/// <param name="WidenedComparison">Whether the single-precision distance is widened and compared in double precision.</param>
public sealed record PieceRules(bool SetUpOnLoad, double SnapDistance, bool WidenedComparison)
{
    public static readonly PieceRules TwoByTwo = new(SetUpOnLoad: true, 2.0, WidenedComparison: false);
    public static readonly PieceRules ThreeByThree = new(SetUpOnLoad: false, 2.0, WidenedComparison: false);
    // In double the float nearest 1.2 lies just above 1.2, so a drop at exactly that float stays out.
    public static readonly PieceRules FourByFour = new(SetUpOnLoad: false, 1.2, WidenedComparison: true);

    public bool Snaps(float distance) =>
        WidenedComparison ? (double)distance <= SnapDistance : distance <= (float)SnapDistance;
}
