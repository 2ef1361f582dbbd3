using System.Numerics;
using BrainGames.Platform.Rendering;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// Decides whether a frame needs drawing, by comparing what is to be drawn with the frame before
/// and with what is on screen. Where the drawing is done in software, handing a frame to the
/// screen costs about the same however little changed, so:
/// a screen where nothing moves is not drawn again;
/// lively change (a tap, a pop, a drag, a new scene) is drawn at once, every frame;
/// gentle drift (a background fading a level a frame, a mascot bobbing) is drawn once it adds up
/// to a visible step, a pixel or a few levels of colour, and then only on every fifth frame,
/// so several slow motions share one drawing.
/// The screen is drawn again now and then anyway, in case the desktop lost the window's picture.
/// </summary>
internal sealed class RedrawCheck
{
    private const float PixelStep = 1f;
    private const float ColourStep = 3f / 255f;
    private const float DegreeStep = 0.5f;
    private const float LivelyPixels = 2f;
    private const float LivelyColour = 4f / 255f;
    private const float LivelyDegrees = 2f;
    private const int GentleEvery = 5;
    private const int FramesBetweenRefreshes = 60;

    private readonly Frame shown = new();
    private readonly Frame previous = new();
    private int frames;
    private int framesSinceDrawn = int.MaxValue;
    private bool incomplete = true;

    public bool NeedsDrawing(DrawList list, ScreenView view)
    {
        frames++;
        var lively = !previous.Matches(list, view, LivelyPixels, LivelyColour, LivelyDegrees);
        previous.Take(list, view);
        if (lively || incomplete || framesSinceDrawn >= FramesBetweenRefreshes) return true;
        return frames % GentleEvery == 0 && !shown.Matches(list, view, PixelStep, ColourStep, DegreeStep);
    }

    /// <summary>Remembers what was drawn; an incomplete frame (pictures still being painted) is drawn again next time.</summary>
    public void Drawn(DrawList list, ScreenView view, bool complete)
    {
        shown.Take(list, view);
        incomplete = !complete;
        framesSinceDrawn = 0;
    }

    public void Skipped()
    {
        if (framesSinceDrawn < int.MaxValue) framesSinceDrawn++;
    }

    /// <summary>A copy of one frame's draw list, kept in a list that is refilled, so comparing allocates nothing.</summary>
    private sealed class Frame
    {
        private readonly List<DrawCommand> commands = new();
        private Color clear;
        private int view = -1;

        public void Take(DrawList list, ScreenView screen)
        {
            commands.Clear();
            var source = list.Commands;
            for (var i = 0; i < source.Count; i++) commands.Add(source[i]);
            clear = list.ClearColor;
            view = screen.Version;
        }

        public bool Matches(DrawList list, ScreenView screen, float pixels, float colour, float degrees)
        {
            if (screen.Version != view || !Near(list.ClearColor, clear, colour)) return false;
            var source = list.Commands;
            if (source.Count != commands.Count) return false;
            for (var i = 0; i < source.Count; i++)
                if (!Same(source[i], commands[i], pixels, colour, degrees)) return false;
            return true;
        }

        private static bool Same(in DrawCommand a, in DrawCommand b, float pixels, float colour, float degrees) =>
            a.Kind == b.Kind
            && ReferenceEquals(a.Sprite, b.Sprite)
            && string.Equals(a.Text, b.Text, StringComparison.Ordinal)
            && a.Alignment == b.Alignment
            && Near(a.Center, b.Center, pixels)
            && Near(a.Size, b.Size, pixels)
            && MathF.Abs(a.FontSize - b.FontSize) < pixels
            && MathF.Abs((a.TextWidthScale - b.TextWidthScale) * a.Size.X) < pixels
            && MathF.Abs(a.RotationDegrees - b.RotationDegrees) < degrees
            && Near(a.Color, b.Color, colour);

        private static bool Near(Vector2 a, Vector2 b, float pixels) => MathF.Abs(a.X - b.X) < pixels && MathF.Abs(a.Y - b.Y) < pixels;

        private static bool Near(Color a, Color b, float step) =>
            MathF.Abs(a.R - b.R) < step && MathF.Abs(a.G - b.G) < step && MathF.Abs(a.B - b.B) < step && MathF.Abs(a.A - b.A) < step;
    }
}
