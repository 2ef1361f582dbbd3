namespace BrainGames.Platform.Raylib;

/// <summary>
/// Shows what was drawn. Where the system lets the window keep its picture between frames, a
/// frame may show only the parts it drew again; elsewhere every frame is drawn and shown whole.
/// </summary>
internal interface IScreenPresenter
{
    /// <summary>Whether what was drawn stays as it is until drawn over, so parts can be drawn and shown alone.</summary>
    bool KeepsPicture { get; }

    /// <summary>Shows the whole frame; false when the picture was not kept, so the next frame is to be drawn whole.</summary>
    bool ShowWhole();

    /// <summary>Shows only these parts of the window (pixels, origin top-left); the rest stays as shown before. False as for <see cref="ShowWhole"/>.</summary>
    bool ShowParts(IReadOnlyList<ScreenDamage.Rect> parts);
}
