using System.Numerics;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Scenes;

namespace BrainGames.Shell;

/// <summary>
/// Lets the start screen's toast pop in when it appears and shrink away just before the start
/// screen hides it, reading the time the toast has left rather than keeping a clock of its own.
/// </summary>
public sealed class ToastPop : Component
{
    public const float PopSeconds = 0.25f;
    public const float AwaySeconds = 0.2f;

    public StartGameScript toaster = null!;
    public SceneObject bubble = null!;
    private float shownFor;
    private bool wasShowing;

    public override void OnFrame()
    {
        if (!toaster.isToast)
        {
            wasShowing = false;
            return;
        }
        if (!wasShowing) shownFor = 0f;
        wasShowing = true;
        shownFor += Clock.DeltaTime;
        var appear = Ease.Lerp(0.6f, 1f, Ease.OutBack(Ease.Progress(shownFor, 0f, PopSeconds)));
        var away = Ease.Progress(toaster.toastingTime, 0f, AwaySeconds);
        bubble.LocalScale = new Vector2(appear * Ease.Lerp(0.6f, 1f, away));
    }
}
