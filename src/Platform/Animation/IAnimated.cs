namespace BrainGames.Platform.Animation;

/// <summary>A component that moves on after the timed sequences of each frame (animations, tweens, particles).</summary>
public interface IAnimated
{
    void Animate(float deltaTime, float realDeltaTime);
}
