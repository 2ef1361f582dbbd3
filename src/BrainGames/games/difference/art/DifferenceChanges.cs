namespace BrainGames.Games.Difference.Art;

/// <summary>Which of a painting's seven differences a painting shows in their changed form, one bit each.</summary>
internal readonly record struct DifferenceChanges(int Bits)
{
    public static DifferenceChanges None => new(0);
    public static DifferenceChanges All => new((1 << DifferencePainting.DifferenceCount) - 1);

    /// <summary>Whether difference <paramref name="number"/> (1 to 7) is shown changed.</summary>
    public bool this[int number] => (Bits & (1 << (number - 1))) != 0;
}
