using BrainGames.Platform.Scenes;

namespace BrainGames.Platform.Audio;

/// <summary>A sound on a scene object. Playing again restarts it; a looping one goes on until stopped or its object is gone.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;
    public int PlayCount { get; private set; }

    public bool IsPlaying => Clip is not null && HasOwner && Output.IsPlaying(this);

    public void Play()
    {
        if (Clip is null) return;
        PlayCount++;
        Output.Play(this);
        Runtime.Trace.Sound(Clip.Name);
    }

    public void Stop()
    {
        if (Clip is not null) Output.Stop(this);
    }

    private IAudioOutput Output => Runtime.Service<IAudioOutput>();

    internal bool HasOwnerAlive() => HasOwner && !Owner.IsDestroyed;
}
