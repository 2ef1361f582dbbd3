namespace BrainGames.Sound;

/// <summary>
/// The background tune: eight bars of C major pentatonic on a mallet tone over a soft bass.
/// Only pentatonic notes are used, so no two notes ever clash, whatever overlaps.
/// Every note has rung out before the loop's end and the first note starts from silence,
/// so the loop repeats without a seam.
/// </summary>
internal static class CalmMusicLoop
{
    /// <summary>Well under the effects, so feedback sounds always stand out over the music.</summary>
    public const double Peak = 0.1;

    private const double BeatsPerMinute = 96;
    private const int Bars = 8;
    private const int BeatsPerBar = 4;
    private const double BeatSeconds = 60.0 / BeatsPerMinute;
    private const double LoopSeconds = Bars * BeatsPerBar * BeatSeconds;
    private const double MelodyRing = 1.3;

    // Tail room so the final notes finish their release before the loop wraps.
    private const double EndMargin = 0.05;

    // (beat, note): each note rings freely, like a struck bar.
    private static readonly (double Beat, string Name)[] Melody =
    [
        (0, "E5"), (1, "G5"), (2, "A5"), (3, "G5"),
        (4, "E5"), (5, "D5"), (5.5, "C5"), (6, "A4"),
        (8, "D5"), (9, "E5"), (10, "G5"), (11, "E5"),
        (12, "D5"), (13.5, "C5"), (14, "D5"),
        (16, "E5"), (17, "G5"), (18, "C6"), (19, "A5"),
        (20, "G5"), (21, "E5"), (21.5, "G5"), (22, "A5"),
        (24, "G5"), (25, "E5"), (26, "D5"), (27, "E5"), (27.5, "D5"),
        (28, "C5"),
    ];

    // One bass note per bar, with a quiet inner note on the third beat to keep the pulse moving.
    private static readonly (string Bass, string Inner)[] BarHarmony =
    [
        ("C3", "G4"), ("A2", "E4"), ("D3", "A4"), ("G2", "D4"),
        ("C3", "G4"), ("A2", "E4"), ("D3", "A4"), ("C3", "G4"),
    ];

    public static short[] Synthesize(int sampleRate)
    {
        var mixer = new Mixer(sampleRate, LoopSeconds);
        double lastEnd = LoopSeconds - EndMargin;

        foreach (var (beat, name) in Melody)
        {
            double frequency = Note.Hz(name);
            double start = beat * BeatSeconds;
            double length = Math.Min(MelodyRing, lastEnd - start);
            mixer.Add(start, length, t => Voices.Mallet(frequency, t, length), 0.6);
        }

        for (int bar = 0; bar < Bars; bar++)
        {
            double barStart = bar * BeatsPerBar * BeatSeconds;
            double bass = Note.Hz(BarHarmony[bar].Bass);
            double bassLength = Math.Min(BeatsPerBar * BeatSeconds + 0.15, lastEnd - barStart);
            mixer.Add(barStart, bassLength, t => Voices.Round(bass, t, bassLength, 0.03, 1.1), 0.5);

            double inner = Note.Hz(BarHarmony[bar].Inner);
            double innerStart = barStart + 2 * BeatSeconds;
            double innerLength = Math.Min(MelodyRing, lastEnd - innerStart);
            mixer.Add(innerStart, innerLength, t => Voices.Mallet(inner, t, innerLength), 0.22);
        }

        return mixer.Render(Peak, fadeSeconds: 0.005);
    }
}
