namespace BrainGames.Platform.Animation;

/// <summary>Holds named clips and plays one of them, or its default clip, on request.</summary>
public sealed class AnimationPlayer : ClipPlayer
{
    public AnimationClip? DefaultClip { get; set; }
    /// <summary>Whether the default clip plays by itself when the object starts.</summary>
    public bool PlayDefaultOnStart { get; set; }

    /// <summary>Length of the default clip in seconds; 0 when there is none.</summary>
    public float DefaultClipLength => DefaultClip?.Length ?? 0f;

    public AnimationPlayer AddClip(AnimationClip clip, bool asDefault = false)
    {
        Bind(clip.Name, clip);
        if (asDefault) DefaultClip = clip;
        return this;
    }

    public bool HasClip(string name) => IsBound(name);

    /// <summary>Plays the named clip from its start; an unknown name plays nothing and says so.</summary>
    public bool Play(string clipName)
    {
        if (!TryGetBound(clipName, out var clip))
        {
            Runtime.Problems.Report($"\"{Owner.Name}\" has no animation clip \"{clipName}\"");
            return false;
        }
        PlayClip(clip);
        return true;
    }

    /// <summary>Plays the default clip from its start.</summary>
    public bool Play()
    {
        if (DefaultClip is null) return false;
        PlayClip(DefaultClip);
        return true;
    }

    public override void OnStart()
    {
        if (PlayDefaultOnStart) Play();
    }
}
