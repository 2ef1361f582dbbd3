using System.Numerics;

namespace BrainGames.Platform.Scenes;

/// <summary>
/// The part of the runtime that follows the pointer over what was last drawn. It must let go of
/// objects that leave and of a scene that is replaced, and it knows what lies under a point.
/// </summary>
public interface IPointerTracking
{
    /// <summary>Fills the list with every object a tap at this screen point would reach, topmost first.</summary>
    void HitTestAll(Vector2 screen, List<SceneObject> into);

    /// <summary>The object, with everything under it, was destroyed or made inactive.</summary>
    void ObjectGone(SceneObject gone);

    /// <summary>A new scene replaced the old one.</summary>
    void SceneReplaced();
}
