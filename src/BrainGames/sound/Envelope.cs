namespace BrainGames.Sound;

/// <summary>
/// Loudness shapes over time. Every edge is a raised cosine so a sound never starts or stops with a step,
/// which is what a listener hears as a click.
/// </summary>
internal static class Envelope
{
    /// <summary>0 before t = 0, rising smoothly to 1 at t = seconds.</summary>
    public static double Rise(double t, double seconds)
    {
        if (t <= 0)
        {
            return 0;
        }

        if (t >= seconds)
        {
            return 1;
        }

        return 0.5 - 0.5 * Math.Cos(Math.PI * t / seconds);
    }

    /// <summary>Natural ringing decay; amplitude falls to about a third every <paramref name="timeConstant"/> seconds.</summary>
    public static double Decay(double t, double timeConstant) => t <= 0 ? 1 : Math.Exp(-t / timeConstant);

    /// <summary>
    /// A struck or plucked note: soft attack, exponential ring, and a release that reaches exactly zero at
    /// <paramref name="length"/>, so the note can be cut there without a click.
    /// </summary>
    public static double Struck(double t, double attack, double timeConstant, double length, double release)
    {
        if (t <= 0 || t >= length)
        {
            return 0;
        }

        return Rise(t, attack) * Decay(t, timeConstant) * Rise(length - t, release);
    }

    /// <summary>A single smooth hump of the given length, its top at <paramref name="peakAt"/> (0..1 of the length).</summary>
    public static double Hump(double t, double length, double peakAt)
    {
        if (t <= 0 || t >= length)
        {
            return 0;
        }

        double peakTime = length * peakAt;
        return t < peakTime ? Rise(t, peakTime) : Rise(length - t, length - peakTime);
    }
}
