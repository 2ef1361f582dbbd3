using BrainGames.Platform.Services;

namespace BrainGames.Tests.Games.Puzzle;

/// <summary>
/// Gives the listed numbers in turn to the draws it is told belong to the deal, and remembers
/// every range those asked for; other draws (the background's colours) get the lower bound.
/// </summary>
internal sealed class ScriptedRandom : IRandomSource
{
    private readonly Func<int, int, int> next;

    public ScriptedRandom(params int[] values)
    {
        var queue = new Queue<int>(values);
        next = (min, _) => queue.Count > 0 ? queue.Dequeue() : min;
    }

    /// <summary>Numbers made from each range asked for.</summary>
    public ScriptedRandom(Func<int, int, int> next) => this.next = next;

    public List<(int Min, int Max)> Asked { get; } = new();

    /// <summary>Whether the draw being made now is one of the deal's.</summary>
    public Func<bool> IsDeal { get; set; } = () => true;

    /// <summary>Called at each draw of the deal, before the number is handed out.</summary>
    public Action? OnDraw { get; set; }

    public int Range(int minInclusive, int maxExclusive)
    {
        if (!IsDeal()) return minInclusive;
        OnDraw?.Invoke();
        Asked.Add((minInclusive, maxExclusive));
        return next(minInclusive, maxExclusive);
    }
}
