using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;

namespace BrainGames.Platform.UI;

/// <summary>
/// The root of a tree of interface objects, laid out in 1920 x 1080 reference units with the
/// origin at the centre. Its object scales canvas units into world units (108 to one).
/// Canvases with a higher sort order draw later and take taps first.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }

    /// <summary>View height in pixels over 1080: how many pixels one canvas unit covers.</summary>
    public float ScaleFactor => Runtime.Service<ScreenView>().CanvasScaleFactor;

    public override void OnLoad() => Owner.LocalScale = new System.Numerics.Vector2(1f / ScreenView.CanvasUnitsPerWorldUnit);
}
