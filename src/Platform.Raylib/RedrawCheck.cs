using BrainGames.Platform.Rendering;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// Decides whether a frame needs drawing, by comparing what is to be drawn with what is on
/// screen: a screen where nothing moves is not drawn again, and anything that changed at all (a
/// tap, a drag, a new scene, and the slowest drift or fade alike) is drawn in the frame it changed,
/// at the display's rate. A frame left incomplete (pictures still being painted) is drawn again,
/// and the screen is drawn again now and then anyway, in case the desktop lost the window's picture.
/// </summary>
internal sealed class RedrawCheck
{
    public const int FramesBetweenRefreshes = 60;

    private readonly List<DrawCommand> shown = new();
    private Color shownClear;
    private int shownView = -1;
    private int framesSinceDrawn = int.MaxValue;
    private bool incomplete = true;

    public bool NeedsDrawing(DrawList list, ScreenView view) => incomplete || RefreshDue || !Showing(list, view);

    /// <summary>Whether the screen is due to be drawn again whole, changed or not.</summary>
    public bool RefreshDue => framesSinceDrawn >= FramesBetweenRefreshes;

    /// <summary>Remembers what was drawn; an incomplete frame is drawn again next time.</summary>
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

    private bool Showing(DrawList list, ScreenView view)
    {
        if (view.Version != shownView || !DrawnAlike.Near(list.ClearColor, shownClear)) return false;
        var commands = list.Commands;
        if (commands.Count != shown.Count) return false;
        for (var i = 0; i < commands.Count; i++)
            if (!DrawnAlike.Same(commands[i], shown[i])) return false;
        return true;
    }
}
