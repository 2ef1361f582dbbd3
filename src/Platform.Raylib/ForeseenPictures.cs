using BrainGames.Platform.Rendering;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// The pictures each scene held when it was last built, so that once a scene is foreseen (its
/// transition has begun covering the screen) the ones that left the card since are painted and
/// sent again while the cover lasts: a scene the child comes back to is whole in its first frame
/// without a frame waiting for a painter.
/// </summary>
internal sealed class ForeseenPictures
{
    private readonly Dictionary<string, Sprite[]> byScene = new(StringComparer.Ordinal);
    private string? foreseen;

    /// <summary>Keeps what a scene just built holds.</summary>
    public void Remember(string scene, IEnumerable<Sprite> pictures) => byScene[scene] = pictures.Select(static p => p.Source).Distinct().ToArray();

    /// <summary>Once per foreseen scene: puts its remembered pictures in line; those still on the card are not painted again.</summary>
    public void Follow(string? scene, PictureWorkshop workshop)
    {
        if (scene == foreseen) return;
        foreseen = scene;
        if (scene is null || !byScene.TryGetValue(scene, out var pictures)) return;
        foreach (var picture in pictures) workshop.Ask(picture);
    }
}
