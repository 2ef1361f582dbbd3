namespace BrainGames.Platform.Audio;

/// <summary>Where audio sources sound: a device, or a recorder in tests. Silence is always allowed.</summary>
public interface IAudioOutput
{
    void Play(AudioSource source);
    void Stop(AudioSource source);
    bool IsPlaying(AudioSource source);
    /// <summary>Called once at the end of every frame: loops restart, sounds of objects that are gone fall silent.</summary>
    void AfterFrame();
}
