using System.Numerics;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;

namespace BrainGames.Settings;

/// <summary>
/// A wrong answer tile shows it at a glance: it flashes a warm red twice and gives a little
/// shake, while the gate counts the answer as its rules say. A right answer does nothing here.
/// </summary>
public sealed class AnswerFlash : Component
{
    public const float Seconds = 0.6f;
    private static readonly Color Warm = Color.FromBytes(255, 120, 120);

    public Image tile = null!;
    public ChildLockScript gate = null!;
    public int number;

    private float time = -1f;

    /// <summary>Whether the tile is still flashing.</summary>
    public bool IsFlashing => time >= 0f;

    /// <summary>Called on the tile's tap, before the gate takes the answer.</summary>
    public void Answered()
    {
        if (number == gate.sayi1 + gate.sayi2) return;
        time = 0f;
    }

    public override void OnFrame()
    {
        if (time < 0f) return;
        time += Clock.DeltaTime;
        var p = Ease.Progress(time, 0f, Seconds);
        var pulse = MathF.Abs(MathF.Sin(p * MathF.PI * 2f));
        tile.Color = Color.Lerp(Color.White, Warm, pulse);
        Owner.DrawnOffset = new Vector2(0.12f * MathF.Sin(p * MathF.PI * 6f) * (1f - p), 0f);
        if (p < 1f) return;
        time = -1f;
        tile.Color = Color.White;
        Owner.DrawnOffset = Vector2.Zero;
    }
}
