using System.Numerics;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;

namespace BrainGames.Shell;

/// <summary>
/// Small life on a screen that waits for a child: the mascot bobs gently and blinks now and then,
/// and the play button breathes. The motions are slow, so the window draws them only in small
/// steps. Nothing here runs while the screen's own animations move the same objects.
/// </summary>
public sealed class IdleLife : Component
{
    public const float BobSeconds = 2.4f;
    public const float BobHeight = 12f;
    public const float BreathSeconds = 2.4f;
    public const float BreathDepth = 0.04f;
    public const float BlinkSeconds = 0.16f;
    public const float SecondsBetweenBlinks = 3.2f;

    public Image mascot = null!;
    public Sprite eyesOpen = null!;
    public Sprite eyesClosed = null!;
    public Button breather = null!;
    /// <summary>The screen's own animations; while they play, the button is theirs.</summary>
    public AnimationPlayer? screenAnimations;

    private Vector3 mascotRest;
    private float time;
    private float breathTime;

    public override void OnStart() => mascotRest = mascot.Owner.LocalPosition;

    public override void OnFrame()
    {
        time += Clock.DeltaTime;
        var bob = MathF.Sin(time * MathF.Tau / BobSeconds);
        mascot.Owner.LocalPosition = mascotRest + new Vector3(0f, BobHeight * bob, 0f);
        mascot.Sprite = time % SecondsBetweenBlinks > SecondsBetweenBlinks - BlinkSeconds ? eyesClosed : eyesOpen;

        if (screenAnimations is { IsPlaying: true })
        {
            breathTime = 0f;
            return;
        }
        breathTime += Clock.DeltaTime;
        // Starts from its resting size, so the button does not jump when its pop-in ends.
        breather.AttentionScale = 1f + BreathDepth * MathF.Sin(breathTime * MathF.Tau / BreathSeconds);
    }
}
