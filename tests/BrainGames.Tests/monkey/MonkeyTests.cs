
/*
 * Plays the whole game headlessly with seeded random events and fails on a broken rule, too few
 * events, an unvisited catalogue scene or missing allocation samples.
 */
namespace BrainGames.Tests.Monkey;

public class MonkeyTests
{
    [Fact]
    public void Tens_of_thousands_of_random_events_across_every_scene_break_no_rule()
    {
        var report = BrainGames.Playtest.Monkey.HeadlessMonkey.Run(events: 20_000, seed: 20261223, budget: TimeSpan.FromSeconds(50));

        Assert.True(report.Faults.Count == 0, string.Join("\n", report.Faults));
        // The floor is a quarter of the events asked for, leaving room for a run ended by its time
        // budget.
        Assert.True(report.Events >= 5_000, report.Line);
        Assert.Superset(GameCatalogue.Create(GameTestHost.Adverts).Names.ToHashSet(), report.ScenesSeen.ToHashSet());
        Assert.True(report.AllocationSamples > 0, "no steady frames were sampled");
    }
}
