using BrainGames.Platform.Audio;
using BrainGames.Platform.Services;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// Plays audio sources on the default sound device. Each clip's samples are loaded once; each
/// source gets its own voice sharing them, so two sources of one clip never cut each other
/// off. Without a device the game stays silent after one line on standard error.
/// At the end of each frame it restarts looping sounds and silences sources whose objects are gone.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    // How often voices of sources whose objects have gone are given back, in frames.
    private const int SweepInterval = 300;

    private readonly ProblemReporter problems;
    private readonly Dictionary<AudioClip, Sound> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Voice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> sounding = new();
    private readonly List<AudioSource> released = new();
    // The device is opened on a worker while the window opens; a sound asked for meanwhile waits for it.
    private readonly Lock opening = new();
    private volatile bool opened;
    private bool ready;
    private int framesSinceSweep;

    public RaylibAudioOutput(ProblemReporter problems) => this.problems = problems;

    /// <summary>Whether a sound device is open and playing.</summary>
    public bool IsReady => ready;

    /// <summary>Clips whose samples the device holds, and voices given to sources, for measurements.</summary>
    public int LoadedClips => clips.Count;
    public int Voices => voices.Count;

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
            }
            catch (DllNotFoundException)
            {
                ready = false;
            }
            opened = true;
        }
        if (!ready) problems.Report("no sound device could be opened; the game goes on without sound");
    }

    public void Play(AudioSource source)
    {
        Open();
        if (!ready || source.Clip is null) return;
        if (!TryGetVoice(source, out var voice)) return;
        SetSoundVolume(voice.Sound, Volume(source));
        // Playing a voice that is already sounding starts it again from the beginning.
        PlaySound(voice.Sound);
        if (!sounding.Contains(source)) sounding.Add(source);
    }

    public void Stop(AudioSource source)
    {
        if (!ready || !voices.TryGetValue(source, out var voice)) return;
        StopSound(voice.Sound);
        sounding.Remove(source);
    }

    public bool IsPlaying(AudioSource source)
    {
        if (!ready || !voices.TryGetValue(source, out var voice) || source.Owner.IsDestroyed) return false;
        // A loop counts as playing in the moment between its end and its restart.
        return IsSoundPlaying(voice.Sound) || (source.Loop && sounding.Contains(source));
    }

    public void AfterFrame()
    {
        if (!ready) return;
        for (var i = sounding.Count - 1; i >= 0; i--)
        {
            var source = sounding[i];
            var voice = voices[source];
            if (source.Owner.IsDestroyed || voice.Clip != source.Clip)
            {
                StopSound(voice.Sound);
                sounding.RemoveAt(i);
                continue;
            }
            if (IsSoundPlaying(voice.Sound))
            {
                SetSoundVolume(voice.Sound, Volume(source));
                continue;
            }
            if (source.Loop) PlaySound(voice.Sound);
            else sounding.RemoveAt(i);
        }

        if (++framesSinceSweep >= SweepInterval)
        {
            framesSinceSweep = 0;
            ReleaseVoicesOfGoneObjects();
        }
    }

    private void ReleaseVoicesOfGoneObjects()
    {
        released.Clear();
        foreach (var (source, voice) in voices)
        {
            if (!source.Owner.IsDestroyed || sounding.Contains(source)) continue;
            UnloadSoundAlias(voice.Sound);
            released.Add(source);
        }
        for (var i = 0; i < released.Count; i++) voices.Remove(released[i]);
    }

    private bool TryGetVoice(AudioSource source, out Voice voice)
    {
        var clip = source.Clip!;
        if (voices.TryGetValue(source, out voice))
        {
            if (voice.Clip == clip) return true;
            StopSound(voice.Sound);
            UnloadSoundAlias(voice.Sound);
            voices.Remove(source);
            sounding.Remove(source);
        }
        if (!TryGetClipSound(clip, out var samples)) return false;
        voice = new Voice(clip, LoadSoundAlias(samples));
        voices.Add(source, voice);
        return true;
    }

    private unsafe bool TryGetClipSound(AudioClip clip, out Sound sound)
    {
        if (clips.TryGetValue(clip, out sound)) return sound.FrameCount > 0;
        var samples = clip.Samples;
        if (samples.Length > 0)
        {
            fixed (short* data = samples)
            {
                // Raylib converts the samples into its own buffer, so pinning for the call is enough.
                var wave = new Wave
                {
                    SampleCount = (uint)samples.Length,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 16,
                    Channels = 1,
                    Data = data,
                };
                sound = LoadSoundFromWave(wave);
            }
        }
        if (sound.FrameCount == 0) problems.Report($"sound {clip.Name} could not be loaded");
        clips.Add(clip, sound);
        return sound.FrameCount > 0;
    }

    private static float Volume(AudioSource source) => Math.Clamp(source.Volume, 0f, 1f);

    public void Dispose()
    {
        // A device still being opened is let finish opening first, so it is closed and not left behind.
        lock (opening) opened = true;
        if (!ready) return;
        foreach (var voice in voices.Values)
        {
            StopSound(voice.Sound);
            UnloadSoundAlias(voice.Sound);
        }
        voices.Clear();
        foreach (var sound in clips.Values)
            if (sound.FrameCount > 0) UnloadSound(sound);
        clips.Clear();
        sounding.Clear();
        CloseAudioDevice();
        ready = false;
    }

    private readonly record struct Voice(AudioClip Clip, Sound Sound);
}
