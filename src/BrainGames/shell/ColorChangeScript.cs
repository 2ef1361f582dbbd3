using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.Services;

namespace BrainGames.Shell;

/// <summary>
/// Fades the camera's background back and forth between two colours picked at random from a
/// bright set. The phase follows the game clock, not the scene, so every scene shares it.
/// </summary>
public sealed class ColorChangeScript : Component
{
    public const float FadeSeconds = 3f;

    // The alpha byte is 1 of 255 on purpose; the clear colour is shown opaque whatever it says.
    public Color color1, color2, color3, color4, color5, color6;
    public List<Color> colorList = new();
    public Color activeColor1, activeColor2;
    public Camera cam = null!;
    public float duration;

    public override void OnStart()
    {
        cam = Owner.RequireComponent<Camera>();
        cam.ClearMode = ClearMode.SolidColor;
        duration = FadeSeconds;
        color1 = Color.FromBytes(64, 255, 255, 1);
        color2 = Color.FromBytes(255, 105, 180, 1);
        color3 = Color.FromBytes(255, 165, 0, 1);
        color4 = Color.FromBytes(127, 255, 0, 1);
        color5 = Color.FromBytes(0, 191, 255, 1);
        color6 = Color.FromBytes(186, 85, 211, 1);
        colorList = [color1, color2, color3, color4, color5, color6];
        Shuffle(colorList);
        activeColor1 = colorList[0];
        activeColor2 = colorList[1];
    }

    public override void OnFrame()
    {
        var t = Clock.Time;
        var period = 2.0 * duration;
        var p = duration - Math.Abs(duration - t % period);
        var fraction = (float)Math.Clamp(p / duration, 0.0, 1.0);
        cam.BackgroundColor = Color.Lerp(activeColor1, activeColor2, fraction);
    }

    private void Shuffle(List<Color> list)
    {
        var random = Runtime.Service<IRandomSource>();
        for (var i = 0; i < list.Count; i++)
        {
            var j = random.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
