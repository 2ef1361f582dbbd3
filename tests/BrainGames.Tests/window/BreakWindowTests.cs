
namespace BrainGames.Tests.Window;

/// <summary>The daily limit in the real window: a day almost used up, the break, and the grown-up's way on to the settings.</summary>
[Collection("Window")]
public sealed class BreakWindowTests : IDisposable
{
    private readonly VirtualDisplay display = new();
    private readonly string folder = Directory.CreateTempSubdirectory("brain-games-break-").FullName;

    [Fact]
    public void With_a_limit_of_15_minutes_and_14_9_used_playing_on_reaches_the_break_and_its_gate_leads_to_the_settings()
    {
        var preferences = Path.Combine(folder, "preferences.json");
        File.WriteAllText(preferences, "{\"playtime.limit\": 15}\n");
        // The later --prefs is the one the game keeps.
        using var game = new GameWindowProcess(display, "--prefs", preferences, "--play-time-used", "14.9", "--launch", "MainMenu", "--quit-after", "90");
        game.WaitForLine("scene: MainMenu");
        game.WaitForLineStarting("button: Memory ");
        game.ClickAndArrive("Memory", "MenuMemory");

        game.WaitForLine("scene: Break", timeoutSeconds: 20);
        var mark = game.LineCount;
        game.WaitForLineStarting("button: Settings ", mark - 1);
        Thread.Sleep(1200);
        GrownUpsPage.AskTheQuestion(game);
        game.ClickAndArrive($"Answer{GrownUpsPage.RightAnswer(game)}", "Settings");
        game.WaitForLine("text: PlayTimeLeft Used up for today");
        Assert.Empty(game.Problems);
    }

    public void Dispose()
    {
        display.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
