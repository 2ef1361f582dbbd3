using BrainGames.Platform.Scenes;

namespace BrainGames.Platform.Animation;

/// <summary>
/// A named animation of a fixed length. Sampling it at a time in seconds sets whatever it
/// animates: either objects it was made for, or the object that plays it, so one clip serves
/// a template and every copy of it. The sampler is made once with the scene, so playing
/// allocates nothing.
/// </summary>
public sealed class AnimationClip
{
    private readonly Action<float>? sampleFixed;
    private readonly Action<SceneObject, float>? sampleOnTarget;

    /// <summary>A clip bound to the objects its sampler names.</summary>
    public AnimationClip(string name, float length, Action<float> sample, bool loops = false)
        : this(name, length, loops) => sampleFixed = sample;

    /// <summary>A clip that acts on whichever object plays it.</summary>
    public AnimationClip(string name, float length, Action<SceneObject, float> sample, bool loops = false)
        : this(name, length, loops) => sampleOnTarget = sample;

    private AnimationClip(string name, float length, bool loops)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Name = name;
        Length = length;
        Loops = loops;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loops { get; }

    /// <summary>Samples a clip bound to fixed objects; a clip made for its player needs <see cref="Sample(SceneObject, float)"/>.</summary>
    public void Sample(float seconds)
    {
        if (sampleFixed is null) throw new InvalidOperationException($"clip {Name} acts on the object that plays it; sample it on that object");
        sampleFixed(Math.Clamp(seconds, 0f, Length));
    }

    /// <summary>Samples the clip as played by the given object.</summary>
    public void Sample(SceneObject target, float seconds)
    {
        var t = Math.Clamp(seconds, 0f, Length);
        if (sampleOnTarget is not null) sampleOnTarget(target, t);
        else sampleFixed!(t);
    }
}
