using System.Numerics;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Scenes;

namespace BrainGames.Stickers;

/// <summary>
/// The short "new sticker" moment of a first finish: once the celebration's star has popped in,
/// the sticker flies out from behind it to its corner, bounces, and stays with the party.
/// </summary>
public sealed class NewStickerMoment : Component
{
    public const string ClipName = "NewSticker";
    public const float DelaySeconds = 0.6f;
    public const float FlySeconds = 0.7f;

    /// <summary>The sticker flies from <paramref name="from"/> (the middle of the celebration's star) to <paramref name="rest"/>, canvas units.</summary>
    public static AnimationClip Clip(SceneObject sticker, Vector2 from, Vector2 rest) =>
        new(ClipName, DelaySeconds + FlySeconds, t =>
        {
            var f = Ease.Progress(t, DelaySeconds, DelaySeconds + FlySeconds);
            sticker.LocalScale = new Vector2(t < DelaySeconds ? 0f : Ease.Lerp(0.2f, 1f, Ease.OutBack(f)));
            var place = Vector2.Lerp(from, rest, Ease.OutCubic(f));
            sticker.LocalPosition = new Vector3(place, 0);
            sticker.LocalRotation = Ease.Lerp(-40f, 0f, Ease.OutBack(f));
        });

    public void Show()
    {
        Owner.SetActive(true);
        Owner.RequireComponent<AnimationPlayer>().Play(ClipName);
    }
}
