using System.Numerics;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Effects;
using BrainGames.Platform.Scenes;

namespace BrainGames.Games.Frame;

/// <summary>
/// Keeps the celebration alive after its clip has popped everything in: the mascot dances
/// and jumps, confetti and stars keep falling, and the finished picture itself joins in, its
/// pieces hopping in a wave across it, until the scene moves on. A bigger game gets a bigger
/// party: more confetti at once and a wilder dance. The wave is drawn only: the pieces stay
/// where the rules put them.
/// </summary>
public sealed class CelebrationParty : Component
{
    // Seconds of one dance figure: two hops, a sway each way and a spin of joy every fourth.
    public const float DanceSeconds = 1.6f;
    /// <summary>One wave across the finished picture, and the rest before the next.</summary>
    public const float WaveSeconds = 1.4f;
    public const float WaveRestSeconds = 1.2f;
    private const float WaveHop = 0.35f;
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
    /// <summary>How far the mascot dances against the standard mascot's steps: a smaller one takes smaller steps.</summary>
    public float stride = 1f;
    /// <summary>The pieces of the finished picture, in the order the wave runs through them; the ones not shown are left out.</summary>
    public SceneObject[] celebrated = [];

    private Vector3 mascotRest;
    private float sinceClip;
    private float untilShower;
    private int nextShower;
    private bool wasShown;

    public override void OnStart() => mascotRest = mascot.LocalPosition;

    public override void OnFrame()
    {
        if (!content.ActiveInHierarchy)
        {
            if (wasShown) StopWave();
            wasShown = false;
            return;
        }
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

        // The finished picture shows whole while the clip pops the party in; then it joins in.
        if (clip.IsPlaying) return;
        sinceClip += delta;
        Dance(sinceClip);
        Wave(sinceClip);
    }

    private void Wave(float t)
    {
        var shown = 0;
        for (var i = 0; i < celebrated.Length; i++) if (celebrated[i].ActiveInHierarchy) shown++;
        if (shown == 0) return;
        var cycle = t % (WaveSeconds + WaveRestSeconds);
        var k = 0;
        for (var i = 0; i < celebrated.Length; i++)
        {
            var piece = celebrated[i];
            if (!piece.ActiveInHierarchy) continue;
            // Each piece hops for a third of the wave, a little after the one before.
            var start = WaveSeconds * 2f / 3f * k++ / shown;
            var hop = Ease.Progress(cycle, start, start + WaveSeconds / 3f);
            piece.DrawnOffset = new Vector2(0f, hop is > 0f and < 1f ? WaveHop * MathF.Sin(hop * MathF.PI) : 0f);
        }
    }

    private void StopWave()
    {
        for (var i = 0; i < celebrated.Length; i++) celebrated[i].DrawnOffset = Vector2.Zero;
    }

    private void Dance(float t)
    {
        var phase = t / DanceSeconds;
        var figure = phase - MathF.Floor(phase);
        var wild = 0.6f + 0.2f * size;
        // Two hops a figure, each landing with a little squash.
        var hop = MathF.Abs(MathF.Sin(figure * MathF.PI * 2f));
        var lift = 70f * wild * stride * hop;
        var squash = 1f - 0.08f * (1f - hop) * (1f - hop);
        var sway = 40f * wild * stride * MathF.Sin(figure * MathF.Tau);
        var tilt = 12f * wild * MathF.Sin(figure * MathF.Tau);
        // Every fourth figure ends in a spin.
        var spin = (int)MathF.Floor(phase) % 4 == 3 ? 360f * Ease.InOutCubic(figure) : 0f;

        mascot.LocalPosition = mascotRest + new Vector3(sway, lift, 0f);
        mascot.LocalScale = new Vector2(1f / squash, squash);
        mascot.LocalRotation = tilt + spin;
    }
}
