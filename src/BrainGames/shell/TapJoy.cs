using System.Numerics;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;

namespace BrainGames.Shell;

/// <summary>
/// A character or title that answers a tap: a giggling bounce (a squash, a hop and a wiggle)
/// and, for a face that can, a wink. It only moves what nothing else on the screen moves: the
/// picture's scale, its drawn hop and turn, and for the wink its picture for a moment. It
/// giggles too where sounds may play; the characters of one screen share one giggle, so quick
/// taps restart it rather than pile up.
/// </summary>
public sealed class TapJoy : Component, IPointerDownHandler
{
    public const float Seconds = 0.6f;
    private const float WinkSeconds = 0.3f;

    public Image picture = null!;
    /// <summary>The same face winking, or none for a picture without one.</summary>
    public Sprite? wink;
    public SceneObject? giggleSound;

    // Pictures that giggle rest at their full size; a pop-in that is still growing them sets its own scale after this.
    private static readonly Vector2 RestScale = Vector2.One;
    private Sprite? restSprite;
    private float time = -1f;

    /// <summary>Whether it is still bouncing from the last tap.</summary>
    public bool IsGiggling => time >= 0f;

    public void OnPointerDown(PointerEvent e)
    {
        if (picture.Sprite != wink) restSprite = picture.Sprite;
        time = 0f;
        if (giggleSound is not null) SoundRule.PlayWhenOn(this, PreferenceKeys.Sound, giggleSound);
    }

    public override void OnFrame()
    {
        if (time < 0f) return;
        time += Clock.DeltaTime;
        var p = Ease.Progress(time, 0f, Seconds);
        var fade = 1f - p;
        var squash = 0.14f * MathF.Sin(p * MathF.PI * 3f) * fade;
        Owner.LocalScale = RestScale * new Vector2(1f + squash, 1f - squash);
        Owner.DrawnOffset = new Vector2(0f, 0.35f * MathF.Sin(p * MathF.PI) * fade);
        Owner.DrawnTurn = 6f * MathF.Sin(p * MathF.PI * 4f) * fade;
        if (wink is not null) picture.Sprite = time < WinkSeconds ? wink : picture.Sprite == wink ? restSprite : picture.Sprite;
        if (p < 1f) return;
        time = -1f;
        Owner.LocalScale = RestScale;
        Owner.DrawnOffset = Vector2.Zero;
        Owner.DrawnTurn = 0f;
    }
}
