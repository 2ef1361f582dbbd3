using BrainGames.Platform.Scenes;

namespace BrainGames.Platform.Animation;

/// <summary>Holds named clips and plays one of them, or its default clip, on request.</summary>
public sealed class AnimationPlayer : Component, IAnimated
{
    private Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);
    private ClipPlayback playback = new();

    public AnimationClip? DefaultClip { get; set; }
    /// <summary>Whether the default clip plays by itself when the object starts.</summary>
    public bool PlayDefaultOnStart { get; set; }
    public bool IsPlaying => playback.IsPlaying;
    public string? CurrentClipName => playback.Current?.Name;

    /// <summary>Length of the default clip in seconds; 0 when there is none.</summary>
    public float DefaultClipLength => DefaultClip?.Length ?? 0f;

    public AnimationPlayer AddClip(AnimationClip clip, bool asDefault = false)
    {
        clips[clip.Name] = clip;
        if (asDefault) DefaultClip = clip;
        return this;
    }

    public bool HasClip(string name) => clips.ContainsKey(name);

    /// <summary>Plays the named clip from its start; an unknown name plays nothing and says so.</summary>
    public bool Play(string clipName)
    {
        if (!clips.TryGetValue(clipName, out var clip))
        {
            Runtime.Services.Problems.Report($"\"{Owner.Name}\" has no animation clip \"{clipName}\"");
            return false;
        }
        playback.Play(clip, Owner);
        return true;
    }

    /// <summary>Plays the default clip from its start.</summary>
    public bool Play()
    {
        if (DefaultClip is null) return false;
        playback.Play(DefaultClip, Owner);
        return true;
    }

    public void Stop() => playback.Stop();

    public override void OnStart()
    {
        if (PlayDefaultOnStart) Play();
    }

    void IAnimated.Animate(float deltaTime, float realDeltaTime) => playback.Advance(deltaTime);

    protected override void OnCopied()
    {
        clips = new Dictionary<string, AnimationClip>(clips, StringComparer.Ordinal);
        // A copy plays on its own; sharing the template's playback would move both.
        playback = new ClipPlayback();
    }
}
