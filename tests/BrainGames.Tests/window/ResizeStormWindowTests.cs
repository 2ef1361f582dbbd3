namespace BrainGames.Tests.Window;

/// <summary>
/// A grown-up dragging the window's corner back and forth changes its size many times a second,
/// between any two steps of a frame. The game must go on through all of it.
/// </summary>
[Collection("Window")]
public sealed class ResizeStormWindowTests : IDisposable
{
    private readonly VirtualDisplay display = new();

    [Theory]
    [InlineData("StartScene")]
    [InlineData("MainMenu")]
    public void A_window_resized_many_times_a_second_goes_on_running_and_answers_taps(string scene)
    {
        using var game = new GameWindowProcess(display, "--launch", scene, "--size", "960x540", "--quit-after", "90");
        game.WaitForLine($"shown: {scene}");
        game.ResizeWindow(960, 540);
        var random = new Random(7);
        for (var i = 0; i < 60 && !game.HasExited; i++)
        {
            game.ResizeWindowAtOnce(random.Next(320, 1281), random.Next(240, 721));
            Thread.Sleep(random.Next(0, 40));
        }

        Thread.Sleep(500);
        Assert.False(game.HasExited, string.Join('\n', game.Lines.Where(l => !l.Contains(": ", StringComparison.Ordinal) || l.StartsWith("brain-games", StringComparison.Ordinal) || l.StartsWith("X Error", StringComparison.Ordinal))));
        var (button, next) = scene == "StartScene" ? ("Start", "MainMenu") : ("Puzzles", "MenuPuzzles");
        var mark = game.LineCount;
        game.ResizeWindow(1280, 720);
        // Tapped where it rests in the window of its last size, not where it was a resize before.
        game.WaitForLineStarting($"button: {button} ", after: mark);
        game.ClickAndArrive(button, next);
        Assert.Empty(game.Problems);
    }

    public void Dispose() => display.Dispose();
}
