using System.Numerics;
using BrainGames.Platform.Scenes;

namespace BrainGames.Games.Puzzle;

/// <summary>
/// How a piece feels in the hand: it grows a little and casts a deeper shadow while held,
/// sinks back when let go, and settles into its cell with a small bounce, its shadow and
/// white mat gone so the finished picture shows no edges.
/// </summary>
public sealed class PieceLift : Component
{
    public const float HeldScale = 1.07f;
    public const float SettleSeconds = 0.3f;
    private const float LiftSeconds = 0.08f;

    public SceneObject shadow = null!;
    public SceneObject mat = null!;
    public Vector3 restShadowOffset;
    public Vector3 heldShadowOffset;
    private IPuzzlePiece piece = null!;
    private float lift;
    private float settling = -1f;

    public override void OnStart() => piece = Owner.RequireComponent<IPuzzlePiece>();

    public override void OnFrame()
    {
        if (settling >= 0f)
        {
            Settle();
            return;
        }
        if (piece.IsPlaced)
        {
            settling = 0f;
            shadow.SetActive(false);
            mat.SetActive(false);
            Settle();
            return;
        }

        var step = Clock.DeltaTime / LiftSeconds;
        lift = Math.Clamp(lift + (piece.IsHeld ? step : -step), 0f, 1f);
        Owner.LocalScale = new Vector2(1f + (HeldScale - 1f) * lift);
        shadow.LocalPosition = Vector3.Lerp(restShadowOffset, heldShadowOffset, lift);
    }

    private void Settle()
    {
        settling += Clock.DeltaTime;
        var t = Math.Clamp(settling / SettleSeconds, 0f, 1f);
        // Down through its size and back, once, fading out.
        Owner.LocalScale = new Vector2(1f + 0.06f * MathF.Sin(MathF.PI * 2f * t) * (1f - t));
        if (t >= 1f)
        {
            Owner.LocalScale = Vector2.One;
            Enabled = false;
        }
    }
}
