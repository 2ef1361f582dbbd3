namespace BrainGames.Tests.Sound;

/// <summary>Simple level and pitch measurements on 16-bit samples, as fractions of full scale.</summary>
internal static class SignalMeasure
{
    public static double Peak(ReadOnlySpan<short> samples)
    {
        int loudest = 0;
        foreach (short s in samples)
        {
            loudest = Math.Max(loudest, Math.Abs((int)s));
        }

        return loudest / (double)short.MaxValue;
    }

    public static double Rms(ReadOnlySpan<short> samples)
    {
        double sum = 0;
        foreach (short s in samples)
        {
            sum += (double)s * s;
        }

        return Math.Sqrt(sum / samples.Length) / short.MaxValue;
    }

    /// <summary>
    /// Sign changes per second. For a tone with a strong fundamental this is about twice its pitch,
    /// which is enough to tell a rising pair of notes from a falling one.
    /// </summary>
    public static double ZeroCrossingRate(ReadOnlySpan<short> samples, int sampleRate)
    {
        int crossings = 0;
        int previousSign = 0;
        foreach (short s in samples)
        {
            // Near-silent samples are skipped so fades and rounding noise do not count as crossings.
            if (Math.Abs((int)s) < 16)
            {
                continue;
            }

            int sign = Math.Sign(s);
            if (previousSign != 0 && sign != previousSign)
            {
                crossings++;
            }

            previousSign = sign;
        }

        return crossings / (samples.Length / (double)sampleRate);
    }
}
