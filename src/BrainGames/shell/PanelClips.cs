using System.Numerics;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;

namespace BrainGames.Shell;

/// <summary>The clips that bring panels and dialogs in and take them away again.</summary>
public static class PanelClips
{
    public const float PopSeconds = 0.25f;
    public const float SlideSeconds = 0.35f;
    /// <summary>How dark a dialog's shade is once it has faded in.</summary>
    public const float ShadeAlpha = 0.45f;

    /// <summary>Shows the target and pops it from 60 % to full size with a small overshoot.</summary>
    public static AnimationClip PopIn(string name, SceneObject target) =>
        new(name, PopSeconds, t =>
        {
            if (t <= 0f) target.SetActive(true);
            target.LocalScale = new Vector2(Ease.Lerp(0.6f, 1f, Ease.OutBack(Ease.Progress(t, 0f, PopSeconds))));
        });

    /// <summary>Pops each target in turn, a little after the one before.</summary>
    public static AnimationClip PopInTurn(string name, IReadOnlyList<SceneObject> targets)
    {
        const float stagger = 0.07f;
        var length = PopSeconds + stagger * Math.Max(0, targets.Count - 1);
        return new AnimationClip(name, length, t =>
        {
            for (var i = 0; i < targets.Count; i++)
            {
                var begin = i * stagger;
                var f = Ease.Progress(t, begin, begin + PopSeconds);
                // Not there at all until its turn, then it pops.
                targets[i].LocalScale = new Vector2(t < begin ? 0f : Ease.Lerp(0.6f, 1f, Ease.OutBack(f)));
            }
        });
    }

    /// <summary>Shows a dialog: its shade fades in where it is while the card pops.</summary>
    public static AnimationClip DialogPopIn(string name, SceneObject root, Image shade, SceneObject body) =>
        new(name, PopSeconds, t =>
        {
            if (t <= 0f) root.SetActive(true);
            var f = Ease.Progress(t, 0f, PopSeconds);
            shade.Color = shade.Color.WithAlpha(ShadeAlpha * f);
            body.LocalScale = new Vector2(Ease.Lerp(0.6f, 1f, Ease.OutBack(f)));
        });

    /// <summary>Shrinks a dialog's card away while its shade fades out, then hides the dialog.</summary>
    public static AnimationClip DialogPopOut(string name, SceneObject root, Image shade, SceneObject body) =>
        new(name, PopSeconds * 0.8f, t =>
        {
            var f = Ease.Progress(t, 0f, PopSeconds * 0.8f);
            shade.Color = shade.Color.WithAlpha(ShadeAlpha * (1f - f));
            body.LocalScale = new Vector2(Ease.Lerp(1f, 0.6f, Ease.InCubic(f)));
            if (f >= 1f) root.SetActive(false);
        });

    /// <summary>Shows a dialog: its shade fades in where it is while the card slides up from below.</summary>
    public static AnimationClip DialogSlideIn(string name, SceneObject root, Image shade, SceneObject body) =>
        new(name, SlideSeconds, t =>
        {
            if (t <= 0f) root.SetActive(true);
            shade.Color = shade.Color.WithAlpha(ShadeAlpha * Ease.Progress(t, 0f, PopSeconds));
            var f = Ease.OutBack(Ease.Progress(t, 0f, SlideSeconds));
            body.LocalPosition = new Vector3(0, Ease.Lerp(-1200f, 0f, f), 0);
        });

    /// <summary>Slides a dialog's card down while its shade fades away, then hides the dialog.</summary>
    public static AnimationClip DialogSlideOut(string name, SceneObject root, Image shade, SceneObject body) =>
        new(name, SlideSeconds * 0.8f, t =>
        {
            var f = Ease.Progress(t, 0f, SlideSeconds * 0.8f);
            shade.Color = shade.Color.WithAlpha(ShadeAlpha * (1f - f));
            body.LocalPosition = new Vector3(0, Ease.Lerp(0f, -1200f, Ease.InCubic(f)), 0);
            if (f >= 1f) root.SetActive(false);
        });
}
