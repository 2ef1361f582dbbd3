namespace BrainGames.Sound;

/// <summary>
/// The synthesis recipes for the short feedback sounds. Each returns finished 16-bit samples.
/// </summary>
internal static class SoundEffects
{
    public const int SampleRate = 44100;

    /// <summary>
    /// Each sound's peak, set so that they sound as loud as they matter to a child (by a
    /// loudness meter, not by their peaks): the reward loudest, a right answer a little under
    /// it, a mistake soft; all with headroom so nothing ever clips.
    /// </summary>
    public const double FanfarePeak = 0.7;
    public const double ClickPeak = 0.7;
    public const double CorrectPeak = 0.4;
    public const double WrongPeak = 0.28;
    public const double GigglePeak = 0.3;

    private const double EdgeFade = 0.004;

    /// <summary>A soft button pop: a pitch-dropping sine blip, rounded on both ends so it is never a sharp tick.</summary>
    public static short[] Click()
    {
        const double length = 0.04;
        var mixer = new Mixer(SampleRate, length);
        mixer.Add(0, length, t =>
            Envelope.Struck(t, 0.003, 0.012, length, 0.012) * Oscillator.Glide(950, 420, 0.03, t));
        return mixer.Render(ClickPeak, EdgeFade);
    }

    /// <summary>Two bell notes a fourth apart going up: the "yes, well done" chime.</summary>
    public static short[] Correct()
    {
        const double secondStart = 0.15;
        const double length = 0.55;
        var mixer = new Mixer(SampleRate, length);
        double low = Note.Hz("E6");
        double high = Note.Hz("A6");
        mixer.Add(0, 0.24, t => Voices.Bell(low, t, 0.24), 0.8);
        mixer.Add(secondStart, length - secondStart, t => Voices.Bell(high, t, length - secondStart));
        return mixer.Render(CorrectPeak, EdgeFade);
    }

    /// <summary>
    /// Two soft low notes, the second lower: a kind "not quite" that never sounds like a buzzer or a scolding.
    /// </summary>
    public static short[] Wrong()
    {
        const double noteLength = 0.22;
        const double secondStart = 0.27;
        const double length = secondStart + noteLength + 0.01;
        var mixer = new Mixer(SampleRate, length);
        mixer.Add(0, noteLength, t => Boop(Note.Hz("A3"), t, noteLength));
        mixer.Add(secondStart, noteLength, t => Boop(Note.Hz("E3"), t, noteLength), 0.9);
        return mixer.Render(WrongPeak, EdgeFade);
    }

    /// <summary>The big success moment: a rising C major arpeggio that rings on, with soft twinkles above it.</summary>
    public static short[] Fanfare()
    {
        const double length = 1.55;
        const double step = 0.14;
        var mixer = new Mixer(SampleRate, length);
        string[] arpeggio = ["C5", "E5", "G5", "C6"];
        for (int i = 0; i < arpeggio.Length; i++)
        {
            double frequency = Note.Hz(arpeggio[i]);
            double start = i * step;
            bool last = i == arpeggio.Length - 1;
            double noteLength = last ? length - start - 0.01 : 0.6;
            mixer.Add(start, noteLength, t => Voices.Horn(frequency, t, noteLength), last ? 1.0 : 0.8);
        }

        string[] sparkles = ["G7", "C8", "E7", "A7", "D8", "G7", "C8"];
        for (int i = 0; i < sparkles.Length; i++)
        {
            double frequency = Note.Hz(sparkles[i]);
            double start = 0.5 + i * 0.12;
            double gain = 0.22 * (1.0 - i / (double)(sparkles.Length + 2));
            mixer.Add(start, 0.25, t => Voices.Twinkle(frequency, t, 0.25), gain);
        }

        return mixer.Render(FanfarePeak, EdgeFade);
    }

    /// <summary>
    /// A little giggle for a tapped character or title: four quick "hee" syllables stepping down,
    /// each flicking down into its note with a soft vowel of overtones, quieter one after another.
    /// </summary>
    public static short[] Giggle()
    {
        const double syllable = 0.085;
        const double step = 0.1;
        string[] notes = ["A5", "G5", "E5", "D5"];
        double length = (notes.Length - 1) * step + syllable + 0.01;
        var mixer = new Mixer(SampleRate, length);
        for (int i = 0; i < notes.Length; i++)
        {
            double frequency = Note.Hz(notes[i]);
            mixer.Add(i * step, syllable, t => Hee(frequency, t, syllable), 1.0 - 0.15 * i);
        }

        return mixer.Render(GigglePeak, EdgeFade);
    }

    private static double Hee(double frequency, double t, double length)
    {
        // Each syllable starts a third above its note and settles within 35 ms: the flick is what
        // makes a run of notes sound like laughing rather than like a tune.
        const double flick = 0.035;
        double shape = Envelope.Struck(t, 0.008, 0.05, length, 0.03);
        double from = frequency * 1.26;
        return shape * (Oscillator.Glide(from, frequency, flick, t)
            + 0.35 * Oscillator.Glide(from * 2, frequency * 2, flick, t)
            + 0.12 * Oscillator.Glide(from * 3, frequency * 3, flick, t));
    }

    private static double Boop(double frequency, double t, double length)
    {
        // A slight sag in pitch makes it sound like a friendly "oh-oh" rather than a flat beep.
        // The low notes carry their pitch in soft overtones too, which small laptop speakers
        // play even where they cannot play the note itself; they fall away quickly, so it stays round.
        double shape = Envelope.Struck(t, 0.015, 0.18, length, 0.07);
        return shape * (Oscillator.Glide(frequency, frequency * 0.96, length, t)
            + 0.55 * Oscillator.Glide(frequency * 2, frequency * 1.92, length, t)
            + 0.3 * Oscillator.Glide(frequency * 3, frequency * 2.88, length, t)
            + 0.14 * Oscillator.Glide(frequency * 4, frequency * 3.84, length, t));
    }
}
