namespace BrainGames.Sound;

/// <summary>
/// Waveforms evaluated at a time in seconds, so a voice can be written as a plain function of time.
/// </summary>
internal static class Oscillator
{
    private const double TwoPi = 2.0 * Math.PI;

    public static double Sine(double frequency, double t) => Math.Sin(TwoPi * frequency * t);

    /// <summary>
    /// A sine whose pitch slides exponentially from one frequency to another and then holds.
    /// The phase is integrated rather than computed from the momentary pitch, so the slide has no jumps.
    /// </summary>
    public static double Glide(double startHz, double endHz, double glideSeconds, double t) =>
        Math.Sin(GlidePhase(startHz, endHz, glideSeconds, t));

    private static double GlidePhase(double startHz, double endHz, double glideSeconds, double t)
    {
        if (t <= 0)
        {
            return TwoPi * startHz * t;
        }

        double ratio = endHz / startHz;
        if (Math.Abs(ratio - 1.0) < 1e-9 || glideSeconds <= 0)
        {
            return TwoPi * endHz * t;
        }

        double logRatio = Math.Log(ratio);
        double glidingTime = Math.Min(t, glideSeconds);
        double phase = TwoPi * startHz * glideSeconds / logRatio * (Math.Pow(ratio, glidingTime / glideSeconds) - 1.0);
        if (t > glideSeconds)
        {
            phase += TwoPi * endHz * (t - glideSeconds);
        }

        return phase;
    }
}
