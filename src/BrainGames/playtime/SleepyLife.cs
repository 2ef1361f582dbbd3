using System.Numerics;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;

namespace BrainGames.PlayTime;

/// <summary>
/// The break's slow life: the sleeping mascot breathes, and one "z" after another drifts up from
/// it, grows and fades. Slow enough that an idle break keeps no core busy.
/// </summary>
public sealed class SleepyLife : Component
{
    public const float BreathSeconds = 3.6f;
    public const float SnoreSeconds = 3f;
    private const float Rise = 220f;

    public SceneObject sleeper = null!;
    public List<Image> snores = new();

    private Vector3 snoreStart;
    private float time;

    public override void OnStart() => snoreStart = snores.Count > 0 ? snores[0].Owner.LocalPosition : Vector3.Zero;

    public override void OnFrame()
    {
        time += Clock.DeltaTime;
        var breath = MathF.Sin(time * MathF.Tau / BreathSeconds);
        sleeper.LocalScale = new Vector2(1f + 0.025f * breath, 1f - 0.02f * breath);
        for (var i = 0; i < snores.Count; i++)
        {
            // Each "z" is a third of a snore behind the one before.
            var f = (time / SnoreSeconds + i / (float)snores.Count) % 1f;
            var z = snores[i];
            z.Owner.LocalPosition = snoreStart + new Vector3(60f * f + 18f * MathF.Sin(f * MathF.Tau), Rise * f, 0f);
            z.Owner.LocalScale = new Vector2(0.5f + 0.7f * f);
            z.Color = z.Color.WithAlpha(f < 0.2f ? f / 0.2f : 1f - (f - 0.2f) / 0.8f);
        }
    }
}
