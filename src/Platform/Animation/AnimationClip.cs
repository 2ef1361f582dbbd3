namespace BrainGames.Platform.Animation;

/// <summary>
/// A named animation of a fixed length. Sampling it at a time in seconds sets whatever it
/// animates; the sampler is made once with the scene, so playing allocates nothing.
/// </summary>
public sealed class AnimationClip
{
    private readonly Action<float> sample;

    public AnimationClip(string name, float length, Action<float> sample, bool loops = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Name = name;
        Length = length;
        Loops = loops;
        this.sample = sample;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loops { get; }

    public void Sample(float seconds) => sample(Math.Clamp(seconds, 0f, Length));
}
