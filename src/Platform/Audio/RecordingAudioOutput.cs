namespace BrainGames.Platform.Audio;

/// <summary>Remembers every sound played, for tests that ask what a child heard.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly List<string> played = new();
    private readonly Dictionary<AudioSource, double> endsAt = new();
    private readonly Func<double> realTime;

    public RecordingAudioOutput(Func<double> realTime) => this.realTime = realTime;

    /// <summary>Clip names in the order they were played.</summary>
    public IReadOnlyList<string> Played => played;

    public void Clear() => played.Clear();

    public void Play(AudioSource source)
    {
        played.Add(source.Clip!.Name);
        endsAt[source] = source.Loop ? double.PositiveInfinity : realTime() + source.Clip.LengthSeconds;
    }

    public void Stop(AudioSource source) => endsAt.Remove(source);

    public void AfterFrame() { }

    public bool IsPlaying(AudioSource source) =>
        endsAt.TryGetValue(source, out var end) && end > realTime() && source.HasOwnerAlive();
}
