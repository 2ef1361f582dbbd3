namespace BrainGames.Sound;

/// <summary>
/// Equal-temperament pitches, so tunes can be written as note names ("E6") instead of raw hertz.
/// </summary>
internal static class Note
{
    private const double ConcertA = 440.0;
    private const int ConcertANumber = 69;

    /// <summary>Frequency of a note counted in semitones, where 69 is the A above middle C.</summary>
    public static double Frequency(int noteNumber) =>
        ConcertA * Math.Pow(2.0, (noteNumber - ConcertANumber) / 12.0);

    /// <summary>Frequency of a note written as letter, optional '#' or 'b', and octave, e.g. "C5", "F#3".</summary>
    public static double Hz(string name) => Frequency(Number(name));

    public static int Number(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"'{name}' does not start with a note letter."),
        };

        int index = 1;
        if (index < name.Length && (name[index] == '#' || name[index] == 'b'))
        {
            semitone += name[index] == '#' ? 1 : -1;
            index++;
        }

        if (!int.TryParse(name.AsSpan(index), out int octave))
        {
            throw new FormatException($"'{name}' has no octave number.");
        }

        return (octave + 1) * 12 + semitone;
    }
}
