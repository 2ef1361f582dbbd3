using System.Numerics;
using BrainGames.Games.DragAndDrop;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;

namespace BrainGames.Tests.Games.DragAndDrop;

/// <summary>Finds the pictures and places of a drag-and-drop scene and moves pictures the way a finger would.</summary>
internal static class DragDropPlay
{
    public static string SceneOf(int level) => DragDropLevel.Ring.SceneOf(level);

    public static DragDropLevel RowOf(int level) => DragDropLevel.Ring.Numbered(level);

    public static SceneObject[] Pictures(this HeadlessHost host) =>
        host.Runtime.Objects.Where(o => o.ActiveInHierarchy && o.GetComponent<DragDrop>() is not null).ToArray();

    public static SceneObject Picture(this HeadlessHost host, string name) => host.Pictures().Single(o => o.Name == name);

    public static SceneObject Place(this HeadlessHost host, string name) =>
        host.Runtime.Objects.Single(o => !o.IsDestroyed && o.Tag == DragDrop.SlotTag && o.Name == name);

    /// <summary>Position in the canvas: the pictures and the places both lie in groups at its centre.</summary>
    public static Vector2 CanvasOf(SceneObject o) => o.RequireComponent<RectTransform>().AnchoredPosition;

    /// <summary>Screen pixels of the object's centre, from where it is now rather than where it was last drawn.</summary>
    public static Vector2 ScreenOf(this HeadlessHost host, SceneObject o) =>
        host.Services.Screen.WorldToScreen(new Vector2(o.WorldPosition.X, o.WorldPosition.Y), Vector2.Zero);

    /// <summary>Size in screen pixels of a picture as last drawn, where a finger can take it.</summary>
    public static Vector2 SizeOnScreen(this HeadlessHost host, SceneObject picture) =>
        host.Loop.DrawList.TryGetRect(picture, out var rect) ? rect.Max - rect.Min : Vector2.Zero;

    /// <summary>Steps until the scene has been loaded anew (also the same scene again).</summary>
    public static void StepUntilReloaded(this HeadlessHost host, string scene, double timeoutSeconds = 1.5)
    {
        var loads = host.Runtime.LoadCount;
        host.StepUntil(() => host.Runtime.LoadCount > loads, timeoutSeconds, $"a new load of {scene}");
        Assert.Equal(scene, host.CurrentScene);
    }

    /// <summary>
    /// Presses on the picture at a whole pixel, drags it so its centre should end at the canvas
    /// point, and lets go there. Whole pixels keep the pointer's movement exact.
    /// </summary>
    public static void DragTo(this HeadlessHost host, SceneObject picture, Vector2 canvasTarget, int moveFrames = 1)
    {
        var from = Round(host.ScreenOf(picture));
        var by = (canvasTarget - CanvasOf(picture)) * host.Services.Screen.CanvasScaleFactor;
        host.Drag(from, from + by, moveFrames);
    }

    /// <summary>Drops each named picture right on its place, in the given order.</summary>
    public static void PlaceAll(this HeadlessHost host, IEnumerable<string> names)
    {
        foreach (var name in names)
            host.DragTo(host.Picture(name), CanvasOf(host.Place(name)));
    }

    public static Vector2 Round(Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));
}
