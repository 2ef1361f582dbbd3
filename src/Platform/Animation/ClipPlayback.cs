namespace BrainGames.Platform.Animation;

/// <summary>Plays one clip at a time in scaled game time, sampling it each frame and once more at its end.</summary>
public sealed class ClipPlayback
{
    public AnimationClip? Current { get; private set; }
    public float Time { get; private set; }
    public bool IsPlaying { get; private set; }

    public void Play(AnimationClip clip)
    {
        Current = clip;
        Time = 0f;
        IsPlaying = true;
        clip.Sample(0f);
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
        Current.Sample(Time);
    }
}
