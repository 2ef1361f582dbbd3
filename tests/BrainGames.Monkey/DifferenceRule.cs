using BrainGames.Games.Difference;
using BrainGames.Platform.Hosting;

namespace BrainGames.Monkey;

/// <summary>Each difference counts once: until the celebration, the finds counted equal the differences marked.</summary>
public sealed class DifferenceRule : IGameRule
{
    private readonly List<DifferenceMark> marks = new();
    private DifferenceLevelScript? movingOn;

    public string? Check(HeadlessHost host)
    {
        var level = host.FindComponent<DifferenceLevelScript>();
        if (level is null || level.startNewGame || level == movingOn) return null;
        marks.Clear();
        var objects = host.Runtime.Objects;
        for (var i = 0; i < objects.Count; i++)
            if (!objects[i].IsDestroyed && objects[i].GetComponent<DifferenceMark>() is { } mark) marks.Add(mark);
        var markedFound = marks.Count(m => m.Found);
        var counted = DifferenceLevelScript.DifferenceCount - level.correctItemCount;
        // Next and Replay set the count back as they leave, while the rings stay until the scene goes.
        if (counted == 0 && markedFound > 0)
        {
            movingOn = level;
            return null;
        }
        return counted == markedFound ? null : $"{counted} finds counted for {markedFound} differences marked";
    }

    public void Reset()
    {
        marks.Clear();
        movingOn = null;
    }
}
