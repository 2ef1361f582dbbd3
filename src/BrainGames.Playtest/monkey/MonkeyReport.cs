namespace BrainGames.Playtest.Monkey;

/// <summary>What a run of the monkey did and what broke; a fault names the seed and the event that broke a rule.</summary>
public sealed class MonkeyReport
{
    private readonly List<string> faults = new();
    private readonly HashSet<string> scenesSeen = new(StringComparer.Ordinal);

    public int Seed { get; init; }
    public long Events { get; internal set; }
    public long SceneLoads { get; internal set; }
    public int Relaunches { get; internal set; }
    public int AllocationSamples { get; internal set; }
    public double Seconds { get; internal set; }
    public IReadOnlyList<string> Faults => faults;
    public IReadOnlyCollection<string> ScenesSeen => scenesSeen;
    public double Rate => Seconds > 0 ? Events / Seconds : 0;

    internal void Saw(string scene) => scenesSeen.Add(scene);

    internal void Fault(string what) => faults.Add(what);

    /// <summary>The one line the command prints.</summary>
    public string Line => $"monkey: {Events} events, {SceneLoads} scene loads, {faults.Count} faults, {Rate:0} events/s";
}
