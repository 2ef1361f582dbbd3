using System.Numerics;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;

namespace BrainGames.Shell;

/// <summary>Keeps the ring around the picture the next puzzle will show, and hides it for an index no picture has.</summary>
public sealed class PictureChoiceMarker : Component
{
    public List<Vector2> places = new();
    private Image image = null!;

    public override void OnLoad() => image = Owner.RequireComponent<Image>();

    public override void OnStart() => OnFrame();

    public override void OnFrame()
    {
        var chosen = MenuPuzzlesScript.pictureID_;
        var known = chosen >= 0 && chosen < places.Count;
        image.Enabled = known;
        if (known) Owner.LocalPosition = new Vector3(places[chosen], 0);
    }
}
