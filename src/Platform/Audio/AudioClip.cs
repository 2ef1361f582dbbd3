namespace BrainGames.Platform.Audio;

/// <summary>
/// A named mono sound of 16-bit samples. The samples are made on first use and kept.
/// </summary>
public sealed class AudioClip
{
    private readonly Func<short[]> synthesize;
    private short[]? samples;

    public AudioClip(string name, int sampleRate, Func<short[]> synthesize)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        Name = name;
        SampleRate = sampleRate;
        this.synthesize = synthesize;
    }

    public string Name { get; }
    public int SampleRate { get; }

    public short[] Samples => samples ??= synthesize();

    public float LengthSeconds => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
