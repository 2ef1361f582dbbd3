using BrainGames.Games.Difference;
using BrainGames.Platform.Hosting;

namespace BrainGames.Playtest.Monkey;

/// <summary>
/// Each difference counts once: the finds counted never outnumber the differences marked. (They
/// may fall behind: Next, Replay and the celebration set the count back while the rings stay.)
/// </summary>
public sealed class DifferenceRule : IGameRule
{
    private readonly List<DifferenceMark> marks = new();

    public string? Check(HeadlessHost host)
    {
        var level = host.FindComponent<DifferenceLevelScript>();
        if (level is null) return null;
        marks.Clear();
        var objects = host.Runtime.Objects;
        for (var i = 0; i < objects.Count; i++)
            if (!objects[i].IsDestroyed && objects[i].GetComponent<DifferenceMark>() is { } mark) marks.Add(mark);
        var markedFound = marks.Count(m => m.Found);
        var counted = DifferenceLevelScript.DifferenceCount - level.correctItemCount;
        return counted <= markedFound ? null : $"{counted} finds counted for {markedFound} differences marked";
    }

    public void Reset() => marks.Clear();
}
