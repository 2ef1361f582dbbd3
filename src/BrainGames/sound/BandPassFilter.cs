namespace BrainGames.Sound;

/// <summary>
/// A state-variable band-pass whose centre can move every sample, used to turn noise into an airy swish.
/// </summary>
internal sealed class BandPassFilter
{
    private readonly int sampleRate;
    private readonly double damping;
    private double low;
    private double band;

    /// <param name="q">Sharpness; around 1 gives a broad, breathy band.</param>
    public BandPassFilter(int sampleRate, double q)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(q);
        this.sampleRate = sampleRate;
        damping = 1.0 / q;
    }

    public double Process(double input, double centreHz)
    {
        // Below a sixth of the sample rate this simple form stays stable.
        double f = 2.0 * Math.Sin(Math.PI * Math.Min(centreHz, sampleRate / 6.0) / sampleRate);
        low += f * band;
        double high = input - low - damping * band;
        band += f * high;
        return band;
    }
}
