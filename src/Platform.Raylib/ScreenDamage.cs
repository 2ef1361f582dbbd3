using System.Numerics;
using System.Runtime.InteropServices;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// Where a frame differs from the one on screen, in window pixels: the places a command left and
/// the places it went to, for every command that changed, came or went. Where the window keeps
/// its picture between frames, only those places are drawn and shown, so a bobbing mascot costs
/// its own few pixels instead of the whole screen. The whole screen is damaged by a new
/// background colour or window size, by things changing their order, by a first frame or one
/// left incomplete, and once the parts would cover most of it anyway.
/// </summary>
internal sealed class ScreenDamage
{
    /// <summary>At most this many parts; more are merged, the two whose union grows least first.</summary>
    public const int MostParts = 4;
    // Smoothed edges reach a little past the boxes they are drawn in.
    private const float Margin = 3f;
    // Beyond this share of the view, drawing the parts one by one costs more than the whole.
    private const float WholeShare = 0.6f;

    private readonly Dictionary<(SceneObject, DrawKind), Seen> seen = new();
    private readonly List<Rect> parts = new();
    private readonly Func<DrawCommand, Vector2> reach;
    private Color clear;
    private int view = -1;
    private int frame;
    private bool incomplete = true;

    /// <param name="reach">How far a command reaches from its centre before it is turned (a label may be wider than its box).</param>
    public ScreenDamage(Func<DrawCommand, Vector2>? reach = null) => this.reach = reach ?? HalfSize;

    /// <summary>Whether the whole window is to be drawn; otherwise <see cref="Parts"/>, which may be none.</summary>
    public bool Whole { get; private set; } = true;

    /// <summary>Whether the whole window is to be drawn for a new background colour alone: nothing changed order, nothing unplaceable is drawn, the screen holds the last frame complete.</summary>
    public bool OnlyBackground { get; private set; }

    /// <summary>The damaged places: whole window pixels, inside the view, not overlapping.</summary>
    public IReadOnlyList<Rect> Parts => parts;

    /// <summary>Finds what the frame about to be drawn changes on screen, and remembers it as shown.</summary>
    public void Measure(DrawList list, ScreenView screen, bool refresh)
    {
        frame++;
        parts.Clear();
        // Against the colour the whole screen was last drawn in, not the last frame's: a fade of less
        // than half a level a frame would otherwise never count, and the parts drawn again would
        // stand out in the new colour on a screen left in the old one.
        var redrawn = refresh || incomplete || screen.Version != view;
        OnlyBackground = !redrawn && !DrawnAlike.Near(list.ClearColor, clear);
        Whole = redrawn || OnlyBackground;
        view = screen.Version;

        var commands = list.Commands;
        var lastIndex = -1;
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            if (command.Object is null)
            {
                // Nothing tells where it was drawn the frame before.
                Whole = true;
                OnlyBackground = false;
                continue;
            }
            var bounds = Bounds(command, screen);
            ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(seen, (command.Object, command.Kind), out var existed);
            if (existed && entry.Frame == frame)
            {
                // Several commands of one kind on one object (sparkles): their whole extent is damaged, then and now.
                entry.Now = entry.Now.Union(bounds);
                entry.Changed = true;
                entry.Count++;
                continue;
            }
            if (existed && entry.Index < lastIndex)
            {
                Whole = true;
                OnlyBackground = false;
            }
            if (existed) lastIndex = entry.Index;
            entry.Changed = !existed || entry.Count != 1 || !DrawnAlike.Same(entry.Command, command);
            entry.Before = existed ? entry.Now : default;
            entry.Now = bounds;
            entry.Command = command;
            entry.Index = i;
            entry.Frame = frame;
            entry.Count = 1;
        }

        foreach (var (key, entry) in seen)
        {
            if (entry.Frame != frame)
            {
                Add(entry.Now, screen);
                seen.Remove(key);
                continue;
            }
            if (!entry.Changed) continue;
            Add(entry.Before, screen);
            Add(entry.Now, screen);
        }
        if (!Whole && Area() > WholeShare * screen.ViewWidth * screen.ViewHeight) Whole = true;
        if (!Whole) return;
        parts.Clear();
        clear = list.ClearColor;
    }

    /// <summary>Whether the frame drawn left a picture out; the next one is then drawn whole.</summary>
    public void Drawn(bool complete) => incomplete = !complete;

    private Rect Bounds(in DrawCommand command, ScreenView screen) => Bounds(command, screen, reach(command));

    /// <summary>The window pixels a command can touch, given how far it reaches from its centre before it is turned.</summary>
    internal static Rect Bounds(in DrawCommand command, ScreenView screen, Vector2 reach)
    {
        var r = reach;
        if (command.RotationDegrees != 0f)
        {
            var (sin, cos) = MathF.SinCos(command.RotationDegrees * (MathF.PI / 180f));
            r = new Vector2(r.X * MathF.Abs(cos) + r.Y * MathF.Abs(sin), r.X * MathF.Abs(sin) + r.Y * MathF.Abs(cos));
        }
        var center = screen.ScreenToWindow(command.Center);
        return new Rect(center.X - r.X - Margin, center.Y - r.Y - Margin, center.X + r.X + Margin, center.Y + r.Y + Margin);
    }

    private void Add(Rect area, ScreenView screen)
    {
        area = area.Snapped().Within(new Rect(screen.OffsetX, screen.OffsetY, screen.OffsetX + MathF.Ceiling(screen.ViewWidth), screen.OffsetY + MathF.Ceiling(screen.ViewHeight)));
        if (area.IsEmpty) return;
        Merge(area);
        if (parts.Count <= MostParts) return;
        var (a, b) = (0, 1);
        var least = float.MaxValue;
        for (var i = 0; i < parts.Count; i++)
            for (var j = i + 1; j < parts.Count; j++)
            {
                var growth = parts[i].Union(parts[j]).Area - parts[i].Area - parts[j].Area;
                if (growth < least) (least, a, b) = (growth, i, j);
            }
        var merged = parts[a].Union(parts[b]);
        parts.RemoveAt(b);
        parts.RemoveAt(a);
        Merge(merged);
    }

    // Parts that overlap become one, so no pixel is drawn twice in a frame.
    private void Merge(Rect area)
    {
        for (var i = parts.Count - 1; i >= 0; i--)
        {
            if (!parts[i].Overlaps(area)) continue;
            area = area.Union(parts[i]);
            parts.RemoveAt(i);
            i = parts.Count;
        }
        parts.Add(area);
    }

    private float Area()
    {
        var sum = 0f;
        foreach (var part in parts) sum += part.Area;
        return sum;
    }

    private static Vector2 HalfSize(DrawCommand command) => new(MathF.Abs(command.Size.X) / 2f, MathF.Abs(command.Size.Y) / 2f);

    private struct Seen
    {
        public DrawCommand Command;
        public Rect Before;
        public Rect Now;
        public int Index;
        public int Frame;
        public int Count;
        public bool Changed;
    }

    /// <summary>A rectangle of window pixels, origin top-left: from Left, Top up to (not including) Right, Bottom.</summary>
    public readonly record struct Rect(float Left, float Top, float Right, float Bottom)
    {
        public bool IsEmpty => Right <= Left || Bottom <= Top;
        public float Width => Right - Left;
        public float Height => Bottom - Top;
        public float Area => IsEmpty ? 0f : Width * Height;

        public Rect Union(Rect other) =>
            IsEmpty ? other : other.IsEmpty ? this : new(MathF.Min(Left, other.Left), MathF.Min(Top, other.Top), MathF.Max(Right, other.Right), MathF.Max(Bottom, other.Bottom));

        public Rect Within(Rect bounds) =>
            new(MathF.Max(Left, bounds.Left), MathF.Max(Top, bounds.Top), MathF.Min(Right, bounds.Right), MathF.Min(Bottom, bounds.Bottom));

        public bool Overlaps(Rect other) =>
            !IsEmpty && !other.IsEmpty && Left < other.Right && other.Left < Right && Top < other.Bottom && other.Top < Bottom;

        public Rect Snapped() => new(MathF.Floor(Left), MathF.Floor(Top), MathF.Ceiling(Right), MathF.Ceiling(Bottom));
    }
}
