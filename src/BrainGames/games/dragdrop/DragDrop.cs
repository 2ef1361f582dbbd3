using System.Numerics;
using BrainGames.Games.Frame;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.Services;
using BrainGames.Platform.UI;
using BrainGames.Shell;

namespace BrainGames.Games.DragAndDrop;

/// <summary>
/// A picture a child drags onto the place of the same name. It follows the finger exactly;
/// let go close enough to its place it vanishes into it and the place comes alive, otherwise
/// it jumps back to where it lay when the level opened.
/// </summary>
public sealed class DragDrop : Component, IPointerDownHandler, IDragBeginHandler, IDragEndHandler, IDragHandler
{
    public const string SlotTag = "itemSlots";
    /// <summary>How near its place, in world units, a picture must be let go to be placed.</summary>
    public const float DropReach = 1.0f;
    public const string PointerDownLine = "OnPointerDown";
    public const string DragLine = "OnDrag";
    public const string EndDragLine = "OnEndDrag";

    public RectTransform rectransform = null!;
    public Canvas canvas = null!;
    public Vector3 startedPosition;
    public SceneObject[] itemSlots = [];

    public override void OnLoad()
    {
        startedPosition = Owner.WorldPosition;
        var slots = new List<SceneObject>();
        Runtime.FindAllWithTag(SlotTag, slots);
        itemSlots = slots.ToArray();
        rectransform = Owner.RequireComponent<RectTransform>();
    }

    public void OnPointerDown(PointerEvent e) => DebugLog.Write(PointerDownLine);

    // The picture in the hand goes over the others, as a lifted card would.
    public void OnDragBegin(PointerEvent e) => Owner.SetAsLastSibling();

    public void OnDrag(PointerEvent e)
    {
        DebugLog.Write(DragLine);
        // Screen pixels over the canvas scale are canvas units, so the grabbed point stays under the finger.
        var scale = canvas.ScaleFactor;
        rectransform.AnchoredPosition += e.Delta / scale;
    }

    public void OnDragEnd(PointerEvent e)
    {
        // Every slot of this name is measured, even after a hit.
        for (var i = 0; i < itemSlots.Length; i++)
        {
            var slot = itemSlots[i];
            if (!string.Equals(slot.Name, Owner.Name, StringComparison.Ordinal)) continue;
            if (Vector3.Distance(slot.WorldPosition, Owner.WorldPosition) <= DropReach)
                Place(slot);
            else
            {
                var letGoAt = Owner.WorldPosition;
                Owner.WorldPosition = startedPosition;
                if (letGoAt != startedPosition) Owner.GetComponent<ReturnGlide>()?.From(letGoAt);
            }
        }
        DebugLog.Write(EndDragLine);
    }

    private IDebugLog DebugLog => Runtime.Service<IDebugLog>();

    private void Place(SceneObject slot)
    {
        Owner.RequireComponent<Image>().Color = Color.Clear;
        slot.RequireComponent<AnimationPlayer>().Play();
        Enabled = false;
        MenuScript.dragDropCount--;
    }
}
