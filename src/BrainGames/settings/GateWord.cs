using System.Numerics;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Scenes;

namespace BrainGames.Settings;

/// <summary>
/// The word the gate leaves when the third wrong answer closes it, so the one who tapped knows
/// why the panel went: it pops in where the panel was, stays a moment and shrinks away.
/// </summary>
public sealed class GateWord : Component
{
    public const float Seconds = 3f;
    private const float PopSeconds = 0.25f;

    private float time = -1f;

    public void Show()
    {
        time = 0f;
        Owner.SetActive(true);
        Owner.LocalScale = new Vector2(0.6f);
    }

    public override void OnFrame()
    {
        if (time < 0f) return;
        time += Clock.DeltaTime;
        var appear = Ease.Lerp(0.6f, 1f, Ease.OutBack(Ease.Progress(time, 0f, PopSeconds)));
        var away = 1f - Ease.Progress(time, Seconds - PopSeconds, Seconds);
        Owner.LocalScale = new Vector2(appear * Ease.Lerp(0.01f, 1f, away));
        if (time < Seconds) return;
        time = -1f;
        Owner.SetActive(false);
    }
}
