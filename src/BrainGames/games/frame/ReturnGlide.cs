using System.Numerics;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Scenes;

namespace BrainGames.Games.Frame;

/// <summary>
/// A picture let go in the wrong place is back where it belongs at once, as the rules want;
/// this only draws the way back: a short glide from where it was let go, then a little wobble,
/// the kind "not there" of a friendly game. Picked up again, it stops at once.
/// </summary>
public sealed class ReturnGlide : Component
{
    public const float GlideSeconds = 0.3f;
    public const float WobbleSeconds = 0.4f;
    private const float WobbleDegrees = 9f;

    private Vector2 from;
    private Vector3 settledAt;
    private float time = -1f;

    /// <summary>Whether the way back is still being drawn.</summary>
    public bool IsGliding => time >= 0f;

    /// <summary>Starts the way back from where the picture was let go (a world position) to where it is now.</summary>
    public void From(Vector3 letGoAt)
    {
        settledAt = Owner.WorldPosition;
        from = new Vector2(letGoAt.X - settledAt.X, letGoAt.Y - settledAt.Y);
        time = 0f;
        Owner.DrawnOffset = from;
        Owner.DrawnTurn = 0f;
    }

    public override void OnFrame()
    {
        if (time < 0f) return;
        // Moved by the rules or by a hand since: the glide is no longer where the picture is.
        if (Owner.WorldPosition != settledAt) { Stop(); return; }
        time += Clock.DeltaTime;
        var glide = Ease.Progress(time, 0f, GlideSeconds);
        Owner.DrawnOffset = from * (1f - Ease.OutCubic(glide));
        var wobble = Ease.Progress(time, GlideSeconds * 0.7f, GlideSeconds * 0.7f + WobbleSeconds);
        Owner.DrawnTurn = wobble is > 0f and < 1f ? WobbleDegrees * (1f - wobble) * MathF.Sin(wobble * MathF.PI * 3f) : 0f;
        if (time >= GlideSeconds * 0.7f + WobbleSeconds && glide >= 1f) Stop();
    }

    private void Stop()
    {
        time = -1f;
        Owner.DrawnOffset = Vector2.Zero;
        Owner.DrawnTurn = 0f;
    }
}
