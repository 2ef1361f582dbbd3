namespace BrainGames.Sound;

/// <summary>
/// The instrument tones the sounds are built from. Each returns the voice's value at time t after the note starts
/// and falls to exactly zero at the note's length.
/// </summary>
internal static class Voices
{
    /// <summary>
    /// A small bell: a strong fundamental with a few quickly fading overtones, one slightly out of tune,
    /// which is what makes it ring like metal rather than sound like a whistle.
    /// </summary>
    public static double Bell(double frequency, double t, double length)
    {
        const double attack = 0.004;
        const double release = 0.06;
        return Envelope.Struck(t, attack, 0.22, length, release) * Oscillator.Sine(frequency, t)
            + 0.30 * Envelope.Struck(t, attack, 0.10, length, release) * Oscillator.Sine(frequency * 2.0, t)
            + 0.12 * Envelope.Struck(t, attack, 0.05, length, release) * Oscillator.Sine(frequency * 2.76, t)
            + 0.06 * Envelope.Struck(t, attack, 0.03, length, release) * Oscillator.Sine(frequency * 4.07, t);
    }

    /// <summary>
    /// A wooden, music-box-like mallet tone: a round fundamental plus the short bright knock of the
    /// fourth partial that a marimba bar makes when struck.
    /// </summary>
    public static double Mallet(double frequency, double t, double length)
    {
        const double attack = 0.004;
        const double release = 0.08;
        return Envelope.Struck(t, attack, 0.45, length, release) * Oscillator.Sine(frequency, t)
            + 0.10 * Envelope.Struck(t, attack, 0.20, length, release) * Oscillator.Sine(frequency * 2.0, t)
            + 0.22 * Envelope.Struck(t, attack, 0.04, length, release) * Oscillator.Sine(frequency * 3.93, t);
    }

    /// <summary>
    /// A warm, round tone for low notes: a sine with its octave and twelfth, so small speakers that
    /// cannot play the note itself still carry its pitch.
    /// </summary>
    public static double Round(double frequency, double t, double length, double attack, double timeConstant)
    {
        double shape = Envelope.Struck(t, attack, timeConstant, length, Math.Min(0.3, length / 3));
        return shape * (Oscillator.Sine(frequency, t) + 0.6 * Oscillator.Sine(frequency * 2.0, t)
            + 0.25 * Oscillator.Sine(frequency * 3.0, t));
    }

    /// <summary>
    /// A soft brass-like tone for the fanfare: several harmonics, two voices a hair apart for a gentle shimmer.
    /// </summary>
    public static double Horn(double frequency, double t, double length)
    {
        double shape = Envelope.Struck(t, 0.015, 0.55, length, Math.Min(0.25, length / 3));
        double tone = 0;
        double[] harmonicLevels = [1.0, 0.45, 0.22, 0.10];
        for (int h = 0; h < harmonicLevels.Length; h++)
        {
            double partial = frequency * (h + 1);
            tone += harmonicLevels[h] * (Oscillator.Sine(partial, t) + 0.6 * Oscillator.Sine(partial * 1.003, t));
        }

        return shape * tone / 1.6;
    }

    /// <summary>A tiny high glint for sparkles: pure sine, near-instant attack, very short ring.</summary>
    public static double Twinkle(double frequency, double t, double length) =>
        Envelope.Struck(t, 0.006, 0.07, length, 0.04) * Oscillator.Sine(frequency, t);
}
