using System.Numerics;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Effects;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Input;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.Time;
using BrainGames.Platform.UI;

namespace BrainGames.Bench;

/// <summary>
/// A busy board built only from runtime parts, as the game families use them: 28 copied cards
/// in a grid flipping on their own, 16 turned world pieces with colliders at several depths,
/// fireworks bursting above the canvas every two seconds, and a piece dragged all the time.
/// </summary>
internal static class DrawingModelScene
{
    public const string Name = "DrawingModel";

    public static HeadlessHost Launch()
    {
        var host = new HeadlessHost(new SceneCatalogue().Add(Name, Build), new HeadlessOptions { TraceEcho = null });
        host.Launch(Name);
        host.Step(3.0);
        host.PointerDown(host.CenterOf(host.Require("card")));
        return host;
    }

    /// <summary>One frame of the board with the pointer moving in a circle, as a child dragging would.</summary>
    public static void DragFrame(HeadlessHost host)
    {
        var t = (float)host.Clock.RealTime;
        host.PointerMove(new Vector2(960 + 300 * MathF.Cos(t), 540 + 200 * MathF.Sin(t)));
    }

    public static double BytesPerFrame(int frames = 10_000)
    {
        var host = Launch();
        for (var i = 0; i < 1000; i++) DragFrame(host);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++) DragFrame(host);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }

    private static void Build(SceneRuntime r)
    {
        r.CreateObject("Main Camera").AddComponent<Camera>();
        var picture = new Sprite("board picture", 256, 256, () => new byte[256 * 256 * 4]);

        for (var i = 0; i < 16; i++)
        {
            var piece = r.CreateObject($"piece{i}");
            piece.LocalPosition = new Vector3(-7 + i % 4 * 1.2f, 3 - i / 4 * 1.2f, 1 + i % 3);
            piece.LocalRotation = i * 7f;
            piece.AddComponent(new SpriteRenderer { Sprite = picture.Region($"piece{i}", i % 4 * 64, i / 4 * 64, 64, 64), Size = Vector2.One });
            piece.AddComponent<BoxCollider2D>();
        }

        var fireworks = r.CreateObject("fireworks");
        fireworks.AddComponent(new ParticleEffect { SortingOrder = 10, BurstCount = 60 });
        for (var i = 0; i < 3; i++)
            r.CreateObject($"burst{i}", fireworks).AddComponent(new ParticleEffect { SortingOrder = 10, BurstCount = 40, StartDelay = 0.2f * i });
        fireworks.AddComponent<Repeater>();

        var canvas = r.CreateObject("GameCanvas");
        canvas.AddComponent<Canvas>();
        var field = r.CreateObject("memoryField", canvas);
        field.AddComponent(new RectTransform { Size = new Vector2(1400, 800) }).AnchoredPosition = new Vector2(200, 0);
        field.AddComponent(new GridLayout { Rows = 4, Columns = 7, MinSpacing = 20 });

        var template = r.CreateObject("card", field);
        template.AddComponent<RectTransform>();
        template.AddComponent(new Image { Sprite = picture });
        template.AddComponent<Button>();
        template.AddComponent<Follower>();
        template.AddComponent(new TextLabel { Text = "card", FontSize = 40 });
        var flip = new AnimationClip("Flip", 1.2f, (SceneObject card, float t) =>
            card.LocalScale = new Vector2(MathF.Abs(MathF.Cos(t / 1.2f * MathF.PI)), 1f), loops: true);
        template.AddComponent(new AnimationPlayer { PlayDefaultOnStart = true }).AddClip(flip, asDefault: true);
        for (var i = 1; i < 28; i++) r.Copy(template);
    }

    /// <summary>Plays its effect again every two seconds.</summary>
    private sealed class Repeater : Component
    {
        public override void OnStart() => StartSequence(Again());

        private IEnumerator<Wait> Again()
        {
            var effect = Owner.RequireComponent<ParticleEffect>();
            while (true)
            {
                effect.Play();
                yield return Wait.GameSeconds(2f);
            }
        }
    }

    /// <summary>Moves its card with the pointer and brings it to the front while dragged.</summary>
    private sealed class Follower : Component, IDragBeginHandler, IDragHandler
    {
        public void OnDragBegin(PointerEvent e) => Owner.SetAsLastSibling();

        public void OnDrag(PointerEvent e)
        {
            var scale = Owner.GetComponentInParents<Canvas>()!.ScaleFactor;
            var rect = Owner.RequireComponent<RectTransform>();
            rect.AnchoredPosition += e.Delta / scale;
        }
    }
}
