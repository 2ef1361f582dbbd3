using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;

namespace BrainGames.Platform.UI;

/// <summary>
/// The root of a tree of interface objects, laid out in 1920 x 1080 reference units with the
/// origin at the centre. Its object scales canvas units into world units (108 to one).
/// Canvases with a higher sort order draw later and take taps first.
/// </summary>
public sealed class Canvas : Component, IDrawnInOrder
{
    public int SortOrder { get; set; }

    // Only a canvas at the top of its tree draws it: a canvas inside another is drawn as part of that tree.
    bool IDrawnInOrder.DrawsNow => Enabled && Owner.Parent is null;
    int IDrawnInOrder.DrawingOrder => SortOrder;
    bool IDrawnInOrder.InScreenLayer => true;

    void IDrawnInOrder.AppendTo(DrawList list, ScreenView screen) => CanvasDrawing.AddTree(list, Owner, screen, 1f, true, true);

    /// <summary>View height in pixels over 1080: how many pixels one canvas unit covers.</summary>
    public float ScaleFactor => Runtime.Service<ScreenView>().CanvasScaleFactor;

    public override void OnLoad() => Owner.LocalScale = new System.Numerics.Vector2(1f / ScreenView.CanvasUnitsPerWorldUnit);
}
