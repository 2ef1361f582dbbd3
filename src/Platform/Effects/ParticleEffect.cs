using System.Numerics;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;

namespace BrainGames.Platform.Effects;

/// <summary>
/// A burst of particles from its object's position: each flies out, falls under gravity,
/// spins, shrinks and fades. Playing with child effects also plays the effects on objects
/// below it. Sizes, speeds and gravity are world units, scaled by the object's scale; on an
/// object inside a canvas the canvas's own change of units is left out, so sparkles on a
/// card look the same as sparkles in the world. The particle store is sized once, so a burst
/// allocates nothing.
/// </summary>
public sealed class ParticleEffect : Component, IAnimated, IDrawnInOrder
{
    private Particle[] particles = Array.Empty<Particle>();
    private uint seed = 0x9E3779B9u;
    private float emitDelay;
    private bool pendingBurst;

    public Sprite? Sprite { get; set; }
    public Color[] Colors { get; set; } = { Color.White };
    public int BurstCount { get; set; } = 40;
    /// <summary>Seconds after Play before the burst, so child effects can follow one another.</summary>
    public float StartDelay { get; set; }
    public float MinSpeed { get; set; } = 2f;
    public float MaxSpeed { get; set; } = 6f;
    public float Lifetime { get; set; } = 1.5f;
    public float StartSize { get; set; } = 0.35f;
    public float EndSize { get; set; } = 0.05f;
    public float Gravity { get; set; } = -4f;
    /// <summary>Direction of the burst in degrees (90 is up, turned further by the object's rotation) and its spread either side.</summary>
    public float Direction { get; set; } = 90f;
    public float Spread { get; set; } = 180f;
    /// <summary>Place among world pictures and canvases: higher draws later, above canvases of a lower sort order.</summary>
    public int SortingOrder { get; set; } = 100;

    public int AliveCount { get; private set; }
    public bool IsPlaying => AliveCount > 0 || pendingBurst;
    public int PlayCount { get; private set; }

    /// <summary>Plays this effect and, when asked, every effect on the objects below it.</summary>
    public void Play(bool withChildren = true)
    {
        PlayCount++;
        EnsureCapacity();
        pendingBurst = true;
        emitDelay = StartDelay;
        if (withChildren) PlayChildren(Owner);
    }

    public override void OnLoad() => EnsureCapacity();

    void IAnimated.Animate(float deltaTime, float realDeltaTime)
    {
        if (pendingBurst)
        {
            emitDelay -= deltaTime;
            if (emitDelay <= 0f) { pendingBurst = false; Burst(); }
        }
        if (AliveCount == 0) return;
        var alive = 0;
        for (var i = 0; i < AliveCount; i++)
        {
            var p = particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity.Y += Gravity * deltaTime;
            p.Position += p.Velocity * deltaTime;
            p.Rotation += p.Spin * deltaTime;
            particles[alive++] = p;
        }
        AliveCount = alive;
    }

    bool IDrawnInOrder.DrawsNow => Enabled && AliveCount > 0;
    int IDrawnInOrder.DrawingOrder => SortingOrder;
    bool IDrawnInOrder.InScreenLayer => false;

    void IDrawnInOrder.AppendTo(DrawList into, ScreenView screen)
    {
        var camera = into.CameraPosition;
        var scale = EffectScale();
        for (var i = 0; i < AliveCount; i++)
        {
            ref var p = ref particles[i];
            var t = p.Age / p.Lifetime;
            var size = (StartSize + (EndSize - StartSize) * t) * screen.PixelsPerWorldUnit;
            // Fades only in the last third, so the burst reads bright.
            var alpha = t < 0.66f ? 1f : 1f - (t - 0.66f) / 0.34f;
            into.Add(new DrawCommand
            {
                Kind = Sprite is null ? DrawKind.Rectangle : DrawKind.Sprite,
                Sprite = Sprite,
                Center = screen.WorldToScreen(p.Position, camera),
                Size = size * scale,
                Color = p.Color.WithAlpha(p.Color.A * alpha),
                RotationDegrees = p.Rotation,
                Object = Owner,
                ObjectName = Owner.Name,
            });
        }
    }

    private void Burst()
    {
        EnsureCapacity();
        var origin = Owner.WorldPosition;
        var scale = EffectScale();
        var turn = Owner.WorldRotation;
        AliveCount = Math.Min(BurstCount, particles.Length);
        for (var i = 0; i < AliveCount; i++)
        {
            var angle = (Direction + turn + (Next() * 2f - 1f) * Spread) * MathF.PI / 180f;
            var speed = MinSpeed + (MaxSpeed - MinSpeed) * Next();
            particles[i] = new Particle
            {
                Position = new Vector2(origin.X, origin.Y),
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed * scale,
                Age = 0f,
                Lifetime = Lifetime * (0.7f + 0.3f * Next()),
                Rotation = Next() * 360f,
                Spin = (Next() * 2f - 1f) * 360f,
                Color = Colors.Length == 0 ? Color.White : Colors[i % Colors.Length],
            };
        }
    }

    private Vector2 EffectScale()
    {
        var scale = Owner.WorldScale;
        for (var o = Owner; o is not null; o = o.Parent)
        {
            if (o.GetComponent<UI.Canvas>() is null) continue;
            var units = o.WorldScale;
            return new Vector2(units.X == 0f ? 0f : scale.X / units.X, units.Y == 0f ? 0f : scale.Y / units.Y);
        }
        return scale;
    }

    private void EnsureCapacity()
    {
        if (particles.Length < BurstCount) particles = new Particle[BurstCount];
    }

    private static void PlayChildren(SceneObject parent)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            if (!child.ActiveInHierarchy) continue;
            child.GetComponent<ParticleEffect>()?.Play(withChildren: false);
            PlayChildren(child);
        }
    }

    // The look of a burst needs no fairness, and keeping it off the game's random source
    // leaves the game's own draws the same whether or not an effect plays.
    private float Next()
    {
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        return (seed & 0xFFFFFF) / (float)0x1000000;
    }

    protected override void OnCopied() => particles = Array.Empty<Particle>();
}
