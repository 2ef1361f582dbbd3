namespace BrainGames.Platform.Audio;

/// <summary>
/// Mixes the sounding voices into one mono track, sample by sample, so nothing ever starts or
/// stops with a jump: a voice started again lets its old sound fade over a few milliseconds
/// under the new one, a loop swells in, and a stopped voice or a volume change eases to its new
/// level. The device's own thread asks for samples while the game's thread starts and stops
/// voices, so every operation takes the one lock.
/// </summary>
public sealed class SoundMixer
{
    /// <summary>How long the old sound of a voice started again takes to fall silent.</summary>
    public const double RestartFadeSeconds = 0.007;
    /// <summary>How long a loop takes to swell to its volume, and a stopped sound to fall silent.</summary>
    public const double LoopFadeInSeconds = 0.8;
    public const double StopFadeSeconds = 0.35;
    // A volume change glides over this long instead of stepping at a frame.
    private const double VolumeGlideSeconds = 0.03;

    private readonly Lock gate = new();
    private readonly List<Playing> playing = new();
    private readonly Dictionary<object, Playing> byKey = new(ReferenceEqualityComparer.Instance);

    public SoundMixer(int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        SampleRate = sampleRate;
    }

    public int SampleRate { get; }

    /// <summary>Sounds that still make a sound, fading ones included.</summary>
    public int Sounding { get { lock (gate) return playing.Count; } }

    /// <summary>Starts the clip from its beginning on the voice named by the key; an old sound of that voice fades out.</summary>
    public void Start(object key, float[] samples, int clipRate, float volume, bool loop)
    {
        lock (gate)
        {
            if (byKey.Remove(key, out var old)) old.FadeTo(0, RestartFadeSeconds, SampleRate, thenEnd: true);
            var voice = new Playing(samples, clipRate / (double)SampleRate, loop);
            if (loop) { voice.Gain = 0; voice.FadeTo(volume, LoopFadeInSeconds, SampleRate, thenEnd: false); }
            else voice.Gain = volume;
            playing.Add(voice);
            byKey[key] = voice;
        }
    }

    /// <summary>Lets the voice fall silent; <paramref name="seconds"/> at zero fades over the few milliseconds of a restart.</summary>
    public void Stop(object key, double seconds = StopFadeSeconds)
    {
        lock (gate)
            if (byKey.Remove(key, out var voice)) voice.FadeTo(0, Math.Max(seconds, RestartFadeSeconds), SampleRate, thenEnd: true);
    }

    public void SetVolume(object key, float volume)
    {
        lock (gate)
            if (byKey.TryGetValue(key, out var voice) && !voice.Fading && voice.Target != volume)
                voice.FadeTo(volume, VolumeGlideSeconds, SampleRate, thenEnd: false);
    }

    /// <summary>Whether the voice is still sounding (a loop always is, until stopped).</summary>
    public bool IsSounding(object key)
    {
        lock (gate) return byKey.TryGetValue(key, out var voice) && !voice.Ended;
    }

    /// <summary>Fills the buffer with the next samples of the mix, in -1 to 1.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            for (var v = playing.Count - 1; v >= 0; v--)
            {
                var voice = playing[v];
                voice.AddTo(output);
                if (voice.Ended)
                {
                    playing.RemoveAt(v);
                    // A voice that ran out stays known under its key until started again, but says it is silent.
                }
            }
        }
        for (var i = 0; i < output.Length; i++) output[i] = Math.Clamp(output[i], -1f, 1f);
    }

    /// <summary>The 16-bit samples of a clip as the mixer's floats.</summary>
    public static float[] ToFloats(short[] samples)
    {
        var floats = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++) floats[i] = samples[i] / 32768f;
        return floats;
    }

    private sealed class Playing(float[] samples, double step, bool loop)
    {
        private double position;
        private double gainStep;
        private int rampLeft;
        private bool endAfterRamp;

        public float Gain { get; set; }
        public float Target { get; private set; }
        public bool Fading => endAfterRamp;
        public bool Ended { get; private set; }

        public void FadeTo(float target, double seconds, int sampleRate, bool thenEnd)
        {
            Target = target;
            rampLeft = Math.Max(1, (int)Math.Round(seconds * sampleRate));
            gainStep = (target - Gain) / rampLeft;
            endAfterRamp = thenEnd;
        }

        public void AddTo(Span<float> output)
        {
            for (var i = 0; i < output.Length && !Ended; i++)
            {
                var at = (int)position;
                if (at >= samples.Length)
                {
                    if (!loop || samples.Length == 0) { Ended = true; break; }
                    position -= samples.Length;
                    at = (int)position;
                }
                output[i] += samples[at] * Gain;
                position += step;
                if (rampLeft > 0)
                {
                    Gain = (float)(Gain + gainStep);
                    if (--rampLeft == 0)
                    {
                        Gain = Target;
                        if (endAfterRamp) Ended = true;
                    }
                }
            }
        }
    }
}
