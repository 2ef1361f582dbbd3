using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;

namespace BrainGames.Platform.UI;

/// <summary>
/// On the button that opens a part painted only when shown: the press foresees it, so its
/// pictures are painted while the finger is still down and the part opens whole on release.
/// </summary>
public sealed class ForeseenOnPress : Component, IPointerDownHandler
{
    public PaintedWhenShown part = null!;

    public void OnPointerDown(PointerEvent e) => part.Foresee();
}
