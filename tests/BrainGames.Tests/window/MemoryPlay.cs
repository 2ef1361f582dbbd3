namespace BrainGames.Tests.Window;

/// <summary>A memory board in the real window played the way a child without a memory plays it, by the trace lines alone.</summary>
public static class MemoryPlay
{
    /// <summary>Keeps the lowest card left and tries each other one with it until every pair is found.</summary>
    public static void SolveByTrying(GameWindowProcess game, int cards)
    {
        for (var card = 0; card < cards; card++) game.WaitForLineStarting($"button: {card} ");
        var left = Enumerable.Range(0, cards).ToList();
        while (left.Count > 0)
        {
            var first = left[0];
            foreach (var second in left.Skip(1))
            {
                var mark = game.LineCount;
                game.Click(first.ToString());
                game.WaitForLine($"clip: {first} RotateMemoryImage", mark);
                game.Click(second.ToString());
                var found = game.WaitForEither($"clip: {first} MemoryCorrectMatchAnim", $"clip: {first} MemoryWrongMatchAnim", mark);
                // The picks are free again 2.2 s after the second one.
                Thread.Sleep(1500);
                if (!found) continue;
                left.Remove(first);
                left.Remove(second);
                break;
            }
        }
    }
}
