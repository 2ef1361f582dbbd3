using System.Numerics;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;

namespace BrainGames.Platform.UI;

/// <summary>
/// A canvas's tree in drawing order, depth first, children in sibling order: each object's
/// image, then its label, with the group alphas above it multiplied in; the tap targets in the
/// same order, so the last one under a point is on top.
/// </summary>
internal static class CanvasDrawing
{
    public static void AddTree(DrawList list, SceneObject o, ScreenView screen, float alpha, bool taps, bool interactable)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var group = o.GetComponent<CanvasGroup>();
        if (group is not null && group.Enabled)
        {
            alpha *= Math.Clamp(group.Alpha, 0f, 1f);
            taps &= group.BlocksTaps;
            interactable &= group.Interactable;
        }
        // Laid out before anything of it is drawn or tapped, so new children never show a frame out of place.
        var grid = o.GetComponent<GridLayout>();
        if (grid is not null && grid.Enabled) grid.ArrangeIfChanged();

        var rect = o.GetComponent<RectTransform>();
        if (rect is not null && alpha > 0f)
        {
            var p = o.WorldPosition;
            var pressScale = o.GetComponent<Button>()?.DrawnScale ?? 1f;
            var center = screen.WorldToScreen(new Vector2(p.X, p.Y), Vector2.Zero);
            // Drawn where a glide or wobble puts it; tapped where it is.
            var drawnCenter = screen.WorldToScreen(new Vector2(p.X, p.Y) + o.DrawnOffsetInHierarchy, Vector2.Zero);
            var scale = o.WorldScale;
            var restSize = rect.Size * scale * screen.PixelsPerWorldUnit;
            var size = restSize * pressScale;
            var rotation = o.WorldRotation;
            var drawnRotation = rotation + o.DrawnTurnInHierarchy;

            var image = o.GetComponent<Image>();
            if (image is not null && image.Enabled)
            {
                list.Add(new DrawCommand
                {
                    Kind = image.Sprite is null ? DrawKind.Rectangle : DrawKind.Sprite,
                    Sprite = image.Sprite,
                    Center = drawnCenter,
                    Size = size,
                    Color = image.Color.WithAlpha(image.Color.A * alpha),
                    RotationDegrees = drawnRotation + image.RotationDegrees,
                    CoversWindow = image.CoversWindow && image.Sprite is null,
                    Object = o,
                    ObjectName = o.Name,
                });
            }

            var label = o.GetComponent<TextLabel>();
            if (label is not null && label.Enabled && label.Text.Length > 0 && scale.Y != 0f)
            {
                list.Add(new DrawCommand
                {
                    Kind = DrawKind.Text,
                    Text = label.Text,
                    Center = drawnCenter,
                    Size = size,
                    Color = label.Color.WithAlpha(label.Color.A * alpha),
                    RotationDegrees = drawnRotation,
                    FontSize = label.FontSize * MathF.Abs(scale.Y) * screen.PixelsPerWorldUnit * pressScale,
                    TextWidthScale = scale.X / MathF.Abs(scale.Y),
                    Alignment = label.Alignment,
                    Object = o,
                    ObjectName = o.Name,
                });
            }

            var button = o.GetComponent<Button>();
            var isTarget = (image is not null && image.Enabled && image.RaycastTarget) || button is not null;
            if (taps && isTarget)
            {
                // A picture on a button passes its tap up to the button, as the dispatcher expects.
                var clickable = button ?? o.GetComponentInParents<Button>();
                var canClick = interactable && clickable is not null && clickable.Enabled && clickable.Interactable;
                list.AddTarget(new HitTarget(o, center, restSize / 2f, rotation, canClick));
            }
        }

        var children = o.Children;
        for (var i = 0; i < children.Count; i++) AddTree(list, children[i], screen, alpha, taps, interactable);
    }
}
