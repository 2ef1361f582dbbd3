using BrainGames.Platform.Scenes;

namespace BrainGames.Platform.Animation;

/// <summary>
/// Plays one clip at a time on one object in scaled game time, sampling it each frame and
/// once more at its end. A clip that throws stops, so its fault is reported once.
/// </summary>
public sealed class ClipPlayback
{
    public AnimationClip? Current { get; private set; }
    public SceneObject? Target { get; private set; }
    public float Time { get; private set; }
    public bool IsPlaying { get; private set; }

    public void Play(AnimationClip clip, SceneObject target)
    {
        Current = clip;
        Target = target;
        Time = 0f;
        IsPlaying = true;
        target.Runtime.Trace.Clip(target.Name, clip.Name);
        SampleOrStop(0f);
    }

    public void Stop() => IsPlaying = false;

    public void Advance(float deltaTime)
    {
        if (!IsPlaying || Current is null) return;
        Time += deltaTime;
        if (Time >= Current.Length)
        {
            if (Current.Loops && Current.Length > 0f)
            {
                Time %= Current.Length;
            }
            else
            {
                Time = Current.Length;
                IsPlaying = false;
            }
        }
        SampleOrStop(Time);
    }

    private void SampleOrStop(float time)
    {
        try
        {
            Current!.Sample(Target!, time);
        }
        catch
        {
            IsPlaying = false;
            throw;
        }
    }
}
