using BrainGames.Platform.Rendering;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// Which scale pictures are painted at: the window pixels the letterboxed view gives each canvas
/// unit, so a picture is painted texel for pixel at the size it is shown. While the window is
/// being resized the pictures stay as they are (drawn stretched); once its size has rested for a
/// moment at a scale that differs by a pixel or more of the view's height, they are painted anew.
/// </summary>
internal sealed class PaintScaleWatch
{
    /// <summary>A size must rest this long before pictures are painted for it; a drag of the window's corner passes through many.</summary>
    public const float SettleSeconds = 0.3f;
    /// <summary>Beyond this the pictures are drawn magnified: a larger screen would hold pictures of hundreds of megabytes for little gain.</summary>
    public const float LargestScale = 2f;

    private float wanted;
    private float resting;

    public PaintScaleWatch(float painted)
    {
        Painted = painted;
        wanted = painted;
    }

    /// <summary>The scale pictures are painted at now.</summary>
    public float Painted { get; private set; }

    /// <summary>Window pixels per canvas unit of the view as it is fitted in the window.</summary>
    public static float For(ScreenView view) => Math.Clamp(view.ViewHeight / ScreenView.CanvasHeight, 1f / ScreenView.CanvasHeight, LargestScale);

    /// <summary>Whether two scales differ enough to paint again: by a pixel or more of the view's height.</summary>
    public static bool Matters(float a, float b) => MathF.Abs(a - b) * ScreenView.CanvasHeight > 0.999f;

    /// <summary>Watches the view once a frame; true when the pictures are to be painted again, at <see cref="Painted"/>.</summary>
    public bool Observe(ScreenView view, float secondsPassed)
    {
        var now = For(view);
        if (now != wanted)
        {
            wanted = now;
            resting = 0f;
            return false;
        }
        resting += secondsPassed;
        if (resting < SettleSeconds || !Matters(wanted, Painted)) return false;
        Painted = wanted;
        return true;
    }
}
