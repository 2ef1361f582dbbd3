using BrainGames.Platform.Services;

namespace BrainGames.Tests;

/// <summary>
/// A random source whose draws a test decides. Answers set for an exact range come first, in
/// turn; every other draw follows a rule (a seeded source unless the test gives one). A test that
/// fixes one component's draws can leave the rest of the scene's draws alone by telling which
/// draws are its own: the others get the lower bound and are not recorded.
/// </summary>
internal sealed class ScriptedRandom : IRandomSource
{
    private readonly Dictionary<(int, int), Queue<int>> answers = new();
    private readonly Func<int, int, int> rule;

    public ScriptedRandom() : this(new SeededRandomSource(1).Range) { }

    /// <summary>Numbers made from each range asked for.</summary>
    public ScriptedRandom(Func<int, int, int> rule) => this.rule = rule;

    /// <summary>The listed numbers in turn, whatever the range; the lower bound once they run out.</summary>
    public static ScriptedRandom InTurn(params int[] values)
    {
        var queue = new Queue<int>(values);
        return new ScriptedRandom((min, _) => queue.Count > 0 ? queue.Dequeue() : min);
    }

    public static ScriptedRandom LowerBound => new((min, _) => min);
    public static ScriptedRandom LargestValue => new((_, max) => max - 1);

    /// <summary>Whether the draw being made now is one the test scripts.</summary>
    public Func<bool> IsScripted { get; set; } = () => true;

    /// <summary>Called at each scripted draw, before the number is handed out.</summary>
    public Action? OnDraw { get; set; }

    /// <summary>The ranges the scripted draws asked for, in order.</summary>
    public List<(int Min, int Max)> Asked { get; } = new();

    /// <summary>Answers the next draws from exactly this range with these values, in turn.</summary>
    public ScriptedRandom Answer(int minInclusive, int maxExclusive, params int[] values)
    {
        foreach (var value in values)
            if (value < minInclusive || value >= maxExclusive) throw new ArgumentOutOfRangeException(nameof(values), $"{value} is outside [{minInclusive}, {maxExclusive})");
        if (!answers.TryGetValue((minInclusive, maxExclusive), out var queue)) answers[(minInclusive, maxExclusive)] = queue = new Queue<int>();
        foreach (var value in values) queue.Enqueue(value);
        return this;
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        if (!IsScripted()) return minInclusive;
        OnDraw?.Invoke();
        Asked.Add((minInclusive, maxExclusive));
        return answers.TryGetValue((minInclusive, maxExclusive), out var queue) && queue.Count > 0
            ? queue.Dequeue()
            : rule(minInclusive, maxExclusive);
    }
}
