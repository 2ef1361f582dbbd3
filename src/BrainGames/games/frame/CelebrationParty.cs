using System.Numerics;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Effects;
using BrainGames.Platform.Scenes;

namespace BrainGames.Games.Frame;

/// <summary>
/// Keeps the celebration alive after its clip has popped everything in: the mascot dances
/// and jumps, and confetti and stars keep falling over the finished picture, until the scene
/// moves on. A bigger game gets a bigger party: more confetti at once and a wilder dance.
/// </summary>
public sealed class CelebrationParty : Component
{
    // Seconds of one dance figure: two hops, a sway each way and a spin of joy every fourth.
    public const float DanceSeconds = 1.6f;
    private const float SecondsBetweenShowers = 0.45f;

    /// <summary>The celebration's content; the party runs while it is shown.</summary>
    public SceneObject content = null!;
    public SceneObject mascot = null!;
    /// <summary>The celebration's own clip; the party takes over the mascot once it has ended.</summary>
    public AnimationPlayer clip = null!;
    /// <summary>Showers spread along the top edge, played one after another, round and round.</summary>
    public ParticleEffect[] showers = [];
    /// <summary>1 for the smallest games, up to 3 for the biggest.</summary>
    public int size = 1;

    private Vector3 mascotRest;
    private float sinceClip;
    private float untilShower;
    private int nextShower;
    private bool wasShown;

    public override void OnStart() => mascotRest = mascot.LocalPosition;

    public override void OnFrame()
    {
        if (!content.ActiveInHierarchy) { wasShown = false; return; }
        if (!wasShown)
        {
            wasShown = true;
            sinceClip = 0f;
            // The first shower follows the first bursts; then they come faster the bigger the game.
            untilShower = 0.4f;
            nextShower = 0;
        }
        var delta = Clock.DeltaTime;

        untilShower -= delta;
        if (untilShower <= 0f && showers.Length > 0)
        {
            untilShower += SecondsBetweenShowers / size;
            showers[nextShower].Play(withChildren: false);
            nextShower = (nextShower + 1) % showers.Length;
        }

        if (clip.IsPlaying) return;
        sinceClip += delta;
        Dance(sinceClip);
    }

    private void Dance(float t)
    {
        var phase = t / DanceSeconds;
        var figure = phase - MathF.Floor(phase);
        var wild = 0.6f + 0.2f * size;
        // Two hops a figure, each landing with a little squash.
        var hop = MathF.Abs(MathF.Sin(figure * MathF.PI * 2f));
        var lift = 70f * wild * hop;
        var squash = 1f - 0.08f * (1f - hop) * (1f - hop);
        var sway = 40f * wild * MathF.Sin(figure * MathF.Tau);
        var tilt = 12f * wild * MathF.Sin(figure * MathF.Tau);
        // Every fourth figure ends in a spin.
        var spin = (int)MathF.Floor(phase) % 4 == 3 ? 360f * Ease.InOutCubic(figure) : 0f;

        mascot.LocalPosition = mascotRest + new Vector3(sway, lift, 0f);
        mascot.LocalScale = new Vector2(1f / squash, squash);
        mascot.LocalRotation = tilt + spin;
    }
}
