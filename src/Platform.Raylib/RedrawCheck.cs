using System.Numerics;
using BrainGames.Platform.Rendering;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// Decides whether a frame needs drawing, by comparing what is to be drawn with what is on screen.
/// A screen where nothing moves is not drawn again; slow drifts (a background fading a little
/// each frame, a mascot bobbing gently) are drawn once they add up to a visible step: a pixel of
/// movement or a few levels of colour. Anything else (a tap, a pop, a new scene) is drawn at once.
/// The screen is drawn again now and then anyway, in case the desktop lost the window's picture.
/// </summary>
internal sealed class RedrawCheck
{
    private const float PixelStep = 1f;
    private const float ColourStep = 3f / 255f;
    private const float DegreeStep = 0.5f;
    private const int FramesBetweenRefreshes = 30;

    private readonly List<DrawCommand> shown = new();
    private Color shownClear;
    private int shownView = -1;
    private int framesSinceDrawn = int.MaxValue;
    private bool incomplete = true;

    public bool NeedsDrawing(DrawList list, ScreenView view)
    {
        if (incomplete || framesSinceDrawn >= FramesBetweenRefreshes) return true;
        if (view.Version != shownView || !Near(list.ClearColor, shownClear)) return true;
        var commands = list.Commands;
        if (commands.Count != shown.Count) return true;
        for (var i = 0; i < commands.Count; i++)
            if (!Same(commands[i], shown[i])) return true;
        return false;
    }

    /// <summary>Remembers what was drawn; an incomplete frame (pictures still being painted) is drawn again next time.</summary>
    public void Drawn(DrawList list, ScreenView view, bool complete)
    {
        shown.Clear();
        var commands = list.Commands;
        for (var i = 0; i < commands.Count; i++) shown.Add(commands[i]);
        shownClear = list.ClearColor;
        shownView = view.Version;
        incomplete = !complete;
        framesSinceDrawn = 0;
    }

    public void Skipped()
    {
        if (framesSinceDrawn < int.MaxValue) framesSinceDrawn++;
    }

    private static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind
        && ReferenceEquals(a.Sprite, b.Sprite)
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal)
        && a.Alignment == b.Alignment
        && Near(a.Center, b.Center)
        && Near(a.Size, b.Size)
        && MathF.Abs(a.FontSize - b.FontSize) < PixelStep
        && MathF.Abs(a.RotationDegrees - b.RotationDegrees) < DegreeStep
        && Near(a.Color, b.Color);

    private static bool Near(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) < PixelStep && MathF.Abs(a.Y - b.Y) < PixelStep;

    private static bool Near(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < ColourStep && MathF.Abs(a.G - b.G) < ColourStep
        && MathF.Abs(a.B - b.B) < ColourStep && MathF.Abs(a.A - b.A) < ColourStep;
}
