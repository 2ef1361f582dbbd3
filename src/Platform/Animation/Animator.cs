using BrainGames.Platform.Scenes;

namespace BrainGames.Platform.Animation;

/// <summary>
/// A small state machine of clips: it plays its entry clip when it starts, and a named
/// trigger plays the clip bound to it. A trigger with no clip is remembered and does nothing.
/// </summary>
public sealed class Animator : Component, IAnimated
{
    private Dictionary<string, AnimationClip> triggers = new(StringComparer.Ordinal);
    private ClipPlayback playback = new();

    public AnimationClip? EntryClip { get; set; }
    public string? LastTrigger { get; private set; }
    public int TriggerCount { get; private set; }
    public bool IsPlaying => playback.IsPlaying;
    public string? CurrentClipName => playback.Current?.Name;

    public Animator OnTrigger(string trigger, AnimationClip clip)
    {
        triggers[trigger] = clip;
        return this;
    }

    public void SetTrigger(string trigger)
    {
        LastTrigger = trigger;
        TriggerCount++;
        // A trigger moves the animator into its clip's state; asked again while there (as a
        // burst of scene requests does every frame) it stays put instead of starting over.
        if (triggers.TryGetValue(trigger, out var clip) && playback.Current != clip) playback.Play(clip, Owner);
    }

    public override void OnStart()
    {
        // A trigger set before the first frame (an overlay woken up to leave at once) wins over the entry clip.
        if (EntryClip is not null && TriggerCount == 0) playback.Play(EntryClip, Owner);
    }

    void IAnimated.Animate(float deltaTime, float realDeltaTime) => playback.Advance(deltaTime);

    protected override void OnCopied()
    {
        triggers = new Dictionary<string, AnimationClip>(triggers, StringComparer.Ordinal);
        // A copy plays on its own; sharing the template's playback would move both.
        playback = new ClipPlayback();
    }
}
