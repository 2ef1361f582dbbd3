namespace BrainGames.Platform.Animation;

/// <summary>Easing curves on 0 to 1.</summary>
public static class Ease
{
    public static float Clamp01(float t) => Math.Clamp(t, 0f, 1f);

    public static float OutCubic(float t)
    {
        t = 1f - Clamp01(t);
        return 1f - t * t * t;
    }

    public static float InCubic(float t)
    {
        t = Clamp01(t);
        return t * t * t;
    }

    public static float InOutCubic(float t)
    {
        t = Clamp01(t);
        return t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f;
    }

    /// <summary>Goes a little past 1 and settles back: the pop of something appearing.</summary>
    public static float OutBack(float t)
    {
        t = Clamp01(t);
        const float c1 = 1.70158f;
        const float c3 = c1 + 1f;
        var u = t - 1f;
        return 1f + c3 * u * u * u + c1 * u * u;
    }

    public static float Lerp(float from, float to, float t) => from + (to - from) * t;

    /// <summary>Where t falls between a and b, held within 0 to 1.</summary>
    public static float Progress(float t, float a, float b) => b <= a ? (t >= b ? 1f : 0f) : Clamp01((t - a) / (b - a));
}
