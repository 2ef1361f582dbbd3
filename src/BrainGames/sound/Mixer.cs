namespace BrainGames.Sound;

/// <summary>
/// Sums voices into one mono track and turns it into 16-bit samples at a chosen peak level,
/// so each sound's loudness is set in one place regardless of how many voices overlap.
/// </summary>
internal sealed class Mixer
{
    private readonly double[] mix;

    public Mixer(int sampleRate, double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        SampleRate = sampleRate;
        mix = new double[(int)Math.Round(seconds * sampleRate)];
    }

    public int SampleRate { get; }

    /// <summary>
    /// Adds a voice, given as a function of the time since its start, for <paramref name="lengthSeconds"/>.
    /// The voice is called in time order, so it may keep state (noise, filters). Anything past the end is dropped.
    /// </summary>
    public void Add(double startSeconds, double lengthSeconds, Func<double, double> voice, double gain = 1.0)
    {
        int first = Math.Max(0, (int)Math.Ceiling(startSeconds * SampleRate));
        int last = Math.Min(mix.Length - 1, (int)Math.Floor((startSeconds + lengthSeconds) * SampleRate));
        for (int i = first; i <= last; i++)
        {
            mix[i] += gain * voice(i / (double)SampleRate - startSeconds);
        }
    }

    /// <summary>
    /// Fades both ends over <paramref name="fadeSeconds"/> so the sound starts and stops at silence, then scales it
    /// so its loudest sample sits at <paramref name="peak"/> of full scale.
    /// </summary>
    public short[] Render(double peak, double fadeSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(peak, 1.0);
        var faded = new double[mix.Length];
        double loudest = 0;
        for (int i = 0; i < mix.Length; i++)
        {
            double fromStart = i / (double)SampleRate;
            double fromEnd = (mix.Length - 1 - i) / (double)SampleRate;
            faded[i] = mix[i] * Envelope.Rise(fromStart, fadeSeconds) * Envelope.Rise(fromEnd, fadeSeconds);
            loudest = Math.Max(loudest, Math.Abs(faded[i]));
        }

        double scale = loudest > 0 ? peak / loudest : 0;
        var pcm = new short[mix.Length];
        for (int i = 0; i < mix.Length; i++)
        {
            pcm[i] = (short)Math.Round(Math.Clamp(faded[i] * scale, -1.0, 1.0) * short.MaxValue);
        }

        return pcm;
    }
}
