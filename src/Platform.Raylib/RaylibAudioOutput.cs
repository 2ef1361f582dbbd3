using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using BrainGames.Platform.Audio;
using BrainGames.Platform.Services;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// Plays audio sources on the default sound device through one stream that our own mixer
/// fills, so a sound started again fades its old self out over a few milliseconds instead of
/// being cut, loops swell in and sounds of objects that are gone fade away. Each clip is turned
/// into the mixer's samples once. Without a device the game stays silent after one line on
/// standard error.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private const int SampleRate = 44100;
    // Small enough that a tap is heard at once, large enough that a busy frame does not starve it.
    private const int StreamFrames = 1024;

    // The device's thread calls back into a static method; it reaches the mixer through here.
    private static SoundMixer? streaming;

    private readonly ProblemReporter problems;
    private readonly SoundMixer mixer = new(SampleRate);
    private readonly Dictionary<AudioClip, float[]> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, AudioClip> sounding = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> gone = new();
    // The device is opened on a worker while the window opens; a sound asked for meanwhile waits for it.
    private readonly Lock opening = new();
    private volatile bool opened;
    private bool ready;
    private AudioStream stream;

    public RaylibAudioOutput(ProblemReporter problems) => this.problems = problems;

    /// <summary>Whether a sound device is open and playing.</summary>
    public bool IsReady => ready;

    /// <summary>Clips turned into the mixer's samples, and sources sounding, for measurements.</summary>
    public int LoadedClips => clips.Count;
    public int Voices => sounding.Count;

    /// <summary>Opens the sound device; playing the first sound does this anyway.</summary>
    public void Open()
    {
        if (opened) return;
        lock (opening)
        {
            if (opened) return;
            AlsaMessages.Silence();
            try
            {
                WindowLibraryMessages.Hushed(InitAudioDevice);
                ready = IsAudioDeviceReady();
                if (ready) StartStream();
            }
            catch (DllNotFoundException)
            {
                ready = false;
            }
            opened = true;
        }
        if (!ready) problems.Report("no sound device could be opened; the game goes on without sound");
    }

    private unsafe void StartStream()
    {
        SetAudioStreamBufferSizeDefault(StreamFrames);
        stream = LoadAudioStream(SampleRate, 32, 1);
        streaming = mixer;
        SetAudioStreamCallback(stream, &Fill);
        PlayAudioStream(stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        if (streaming is { } m) m.Mix(output);
        else output.Clear();
    }

    public void Play(AudioSource source)
    {
        Open();
        if (!ready || source.Clip is not { } clip) return;
        mixer.Start(source, SamplesOf(clip), clip.SampleRate, Volume(source), source.Loop);
        sounding[source] = clip;
    }

    public void Stop(AudioSource source)
    {
        if (!ready || !sounding.Remove(source)) return;
        mixer.Stop(source);
    }

    public bool IsPlaying(AudioSource source)
    {
        if (!ready || source.Owner.IsDestroyed || !sounding.ContainsKey(source)) return false;
        return source.Loop || mixer.IsSounding(source);
    }

    public void AfterFrame()
    {
        if (!ready) return;
        gone.Clear();
        foreach (var (source, clip) in sounding)
        {
            if (source.Owner.IsDestroyed || source.Clip != clip) { mixer.Stop(source); gone.Add(source); }
            else if (!source.Loop && !mixer.IsSounding(source)) gone.Add(source);
            else mixer.SetVolume(source, Volume(source));
        }
        for (var i = 0; i < gone.Count; i++) sounding.Remove(gone[i]);
    }

    private float[] SamplesOf(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var samples)) return samples;
        samples = SoundMixer.ToFloats(clip.Samples);
        if (samples.Length == 0) problems.Report($"sound {clip.Name} could not be loaded");
        clips.Add(clip, samples);
        return samples;
    }

    private static float Volume(AudioSource source) => Math.Clamp(source.Volume, 0f, 1f);

    public void Dispose()
    {
        // A device still being opened is let finish opening first, so it is closed and not left behind.
        lock (opening) opened = true;
        if (!ready) return;
        StopAudioStream(stream);
        UnloadAudioStream(stream);
        streaming = null;
        sounding.Clear();
        clips.Clear();
        CloseAudioDevice();
        ready = false;
    }
}
