using BrainGames.Platform.Scenes;

namespace BrainGames.Platform.Animation;

/// <summary>
/// The playing part of every component that plays clips on its own object: clips bound to
/// names, one clip playing at a time in scaled game time, and a copy of the object playing
/// on its own rather than moving the template with it.
/// </summary>
public abstract class ClipPlayer : Component, IAnimated
{
    private Dictionary<string, AnimationClip> bound = new(StringComparer.Ordinal);
    private ClipPlayback playback = new();

    public bool IsPlaying => playback.IsPlaying;
    public string? CurrentClipName => playback.Current?.Name;

    public void Stop() => playback.Stop();

    protected AnimationClip? CurrentClip => playback.Current;

    protected void Bind(string name, AnimationClip clip) => bound[name] = clip;

    protected bool IsBound(string name) => bound.ContainsKey(name);

    protected bool TryGetBound(string name, out AnimationClip clip) => bound.TryGetValue(name, out clip!);

    /// <summary>Plays the clip from its start on this component's object.</summary>
    protected void PlayClip(AnimationClip clip) => playback.Play(clip, Owner);

    void IAnimated.Animate(float deltaTime, float realDeltaTime) => playback.Advance(deltaTime);

    protected sealed override void OnCopied()
    {
        bound = new Dictionary<string, AnimationClip>(bound, StringComparer.Ordinal);
        playback = new ClipPlayback();
    }
}
