using static Raylib_cs.Raylib;

namespace BrainGames.Platform.Raylib;

/// <summary>The window library's own way: the frame drawn is swapped onto the screen whole.</summary>
internal sealed class SwappedScreen : IScreenPresenter
{
    public bool KeepsPicture => false;

    public bool ShowWhole()
    {
        EndDrawing();
        return true;
    }

    public bool ShowParts(IReadOnlyList<ScreenDamage.Rect> parts) => ShowWhole();
}
