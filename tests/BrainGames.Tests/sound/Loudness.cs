namespace BrainGames.Tests.Sound;

/// <summary>
/// How loud a sound is to the ear rather than at its peak: the signal through the K-weighting
/// of broadcast loudness meters (a high shelf around 1.7 kHz, a high pass near 38 Hz), its
/// mean square over 400 ms windows moved in 100 ms steps, and the loudest window in LUFS. A
/// sound shorter than a window is measured over one window, as a meter would hear it. Also the
/// level of what lies above a frequency, for clicks and harshness.
/// </summary>
internal static class Loudness
{
    public static double Momentary(ReadOnlySpan<float> samples, int sampleRate)
    {
        var weighted = KWeighted(samples, sampleRate);
        var window = (int)(0.4 * sampleRate);
        var step = (int)(0.1 * sampleRate);
        var loudest = 0.0;
        for (var start = 0; start == 0 || start + window <= weighted.Length; start += step)
        {
            double sum = 0;
            for (var i = start; i < Math.Min(weighted.Length, start + window); i++) sum += weighted[i] * weighted[i];
            loudest = Math.Max(loudest, sum / window);
        }
        return loudest > 0 ? -0.691 + 10 * Math.Log10(loudest) : double.NegativeInfinity;
    }

    public static double Momentary(short[] samples, int sampleRate) => Momentary(Floats(samples), sampleRate);

    /// <summary>
    /// The loudest 10 ms of what lies above the frequency, in dB of full scale: a steep (eighth
    /// order) high pass, so a sound's own bright overtones just under it do not count, while the
    /// spray of a click does.
    /// </summary>
    public static double AboveInDb(ReadOnlySpan<float> samples, int sampleRate, double frequency) =>
        AboveInDb(samples, sampleRate, frequency, 0, samples.Length / (double)sampleRate);

    /// <summary>The same, only over the windows that lie between two moments of the sound.</summary>
    public static double AboveInDb(ReadOnlySpan<float> samples, int sampleRate, double frequency, double fromSeconds, double toSeconds)
    {
        var high = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++) high[i] = samples[i];
        for (var pass = 0; pass < 4; pass++) high = HighPass(high, sampleRate, frequency);
        var window = sampleRate / 100;
        var loudest = 0.0;
        var last = Math.Min(high.Length, (int)(toSeconds * sampleRate));
        for (var start = Math.Max(0, (int)(fromSeconds * sampleRate)); start + window <= last; start += window / 2)
        {
            double sum = 0;
            for (var i = start; i < start + window; i++) sum += high[i] * high[i];
            loudest = Math.Max(loudest, sum / window);
        }
        return loudest > 0 ? 10 * Math.Log10(loudest) + 3.01 : -200;
    }

    public static float[] Floats(short[] samples)
    {
        var floats = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++) floats[i] = samples[i] / 32768f;
        return floats;
    }

    private static double[] KWeighted(ReadOnlySpan<float> samples, int sampleRate)
    {
        var x = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++) x[i] = samples[i];

        // The shelf: +4 dB above about 1.7 kHz, as the head hears it.
        var k = Math.Tan(Math.PI * 1681.974450955533 / sampleRate);
        const double q = 0.7071752369554196;
        var vh = Math.Pow(10, 3.999843853973347 / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + k / q + k * k;
        var shelf = Biquad(x, (vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);

        // The high pass below which the ear hears little.
        k = Math.Tan(Math.PI * 38.13547087602444 / sampleRate);
        const double q2 = 0.5003270373238773;
        var d = 1 + k / q2 + k * k;
        return Biquad(shelf, 1, -2, 1, 2 * (k * k - 1) / d, (1 - k / q2 + k * k) / d);
    }

    private static double[] HighPass(double[] x, int sampleRate, double frequency)
    {
        var w = 2 * Math.PI * frequency / sampleRate;
        var alpha = Math.Sin(w) / (2 * 0.7071);
        var a0 = 1 + alpha;
        var c = Math.Cos(w);
        return Biquad(x, (1 + c) / 2 / a0, -(1 + c) / a0, (1 + c) / 2 / a0, -2 * c / a0, (1 - alpha) / a0);
    }

    private static double[] Biquad(double[] x, double b0, double b1, double b2, double a1, double a2)
    {
        var y = new double[x.Length];
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < x.Length; i++)
        {
            var v = b0 * x[i] + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1; x1 = x[i]; y2 = y1; y1 = v;
            y[i] = v;
        }
        return y;
    }
}
