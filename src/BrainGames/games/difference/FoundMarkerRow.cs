using System.Numerics;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;

namespace BrainGames.Games.Difference;

/// <summary>
/// A row of markers that fills from the left, one for each difference marked in the pictures,
/// each new one popping in. It reads the marks rather than the level's count, so it shows what
/// the child has found however often one difference is touched.
/// </summary>
public sealed class FoundMarkerRow : Component
{
    public const float PopSeconds = 0.3f;

    public readonly List<DifferenceMark> marks = new();
    public readonly List<Image> markers = new();
    public Sprite emptyMarker = null!;
    public Sprite foundMarker = null!;
    public Vector2 markerSize;

    private int shown;
    private float[] popTimes = [];

    /// <summary>How many markers are filled.</summary>
    public int Shown => shown;

    public override void OnStart()
    {
        popTimes = new float[markers.Count];
        for (var i = 0; i < markers.Count; i++)
        {
            markers[i].Sprite = emptyMarker;
            popTimes[i] = PopSeconds;
        }
    }

    public override void OnFrame()
    {
        var found = 0;
        for (var i = 0; i < marks.Count; i++)
            if (marks[i].Found) found++;
        found = Math.Min(found, markers.Count);
        for (; shown < found; shown++)
        {
            markers[shown].Sprite = foundMarker;
            popTimes[shown] = 0f;
        }

        for (var i = 0; i < shown; i++)
        {
            if (popTimes[i] >= PopSeconds) continue;
            popTimes[i] = Math.Min(PopSeconds, popTimes[i] + Clock.DeltaTime);
            var scale = Ease.Lerp(0.6f, 1f, Ease.OutBack(popTimes[i] / PopSeconds));
            markers[i].Owner.RequireComponent<RectTransform>().Size = markerSize * scale;
        }
    }
}
