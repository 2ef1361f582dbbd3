namespace BrainGames.Platform.Animation;

/// <summary>
/// A small state machine of clips: it plays its entry clip when it starts, and a named
/// trigger plays the clip bound to it. A trigger with no clip is remembered and does nothing.
/// </summary>
public sealed class Animator : ClipPlayer
{
    public AnimationClip? EntryClip { get; set; }
    public string? LastTrigger { get; private set; }
    public int TriggerCount { get; private set; }

    public Animator OnTrigger(string trigger, AnimationClip clip)
    {
        Bind(trigger, clip);
        return this;
    }

    public void SetTrigger(string trigger)
    {
        LastTrigger = trigger;
        TriggerCount++;
        // A trigger moves the animator into its clip's state; asked again while there (as a
        // burst of scene requests does every frame) it stays put instead of starting over.
        if (TryGetBound(trigger, out var clip) && CurrentClip != clip) PlayClip(clip);
    }

    public override void OnStart()
    {
        // A trigger set before the first frame (an overlay woken up to leave at once) wins over the entry clip.
        if (EntryClip is not null && TriggerCount == 0) PlayClip(EntryClip);
    }
}
