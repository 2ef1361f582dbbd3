namespace BrainGames.Platform.Audio;

/// <summary>Plays nothing; used where there is no audio device.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public void Play(AudioSource source) { }
    public void Stop(AudioSource source) { }
    public bool IsPlaying(AudioSource source) => false;
    public void AfterFrame() { }
}
