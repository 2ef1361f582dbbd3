/*
 * Starts the game on its start screen and walks through the sum that guards the settings, the
 * three tabs, the sound switch and two menus. Each step notes the current line count as a mark,
 * acts, and then looks only at trace lines after that mark, so an earlier visit cannot satisfy a
 * later wait. The test shares the Window collection, whose tests xUnit does not run in parallel
 * with each other.
 */
using System.Text.RegularExpressions;

namespace BrainGames.Tests.Window;

/// <summary>A grown-up's way through the gate and the settings page, in the real window, read from the trace lines only.</summary>
[Collection("Window")]
public sealed partial class SettingsWindowTests : IDisposable
{
    private readonly VirtualDisplay display = new();

    [Fact]
    public void A_grown_up_reads_the_question_answers_it_visits_every_tab_switches_sound_on_and_then_hears_the_menus_click()
    {
        using var game = new GameWindowProcess(display, "--launch", "StartScene", "--quit-after", "120");
        game.WaitForLine("scene: StartScene");
        Thread.Sleep(1200);

        var mark = game.LineCount;
        game.Click("Settings");
        game.WaitForLineStarting("button: Answer9 ", mark);
        // The last matching line is the question now on screen; "text: Question 3 + 4 = ?" gives 3
        // and 4, so Answer7 is clicked below.
        var question = game.Lines.Select(l => QuestionLine().Match(l)).Last(m => m.Success);
        var answer = int.Parse(question.Groups[1].Value) + int.Parse(question.Groups[2].Value);
        mark = game.LineCount;
        game.ClickAndArrive($"Answer{answer}", "Settings");
        foreach (var button in new[] { "PrivacyTab", "ContactTab", "SettingsTab", "SoundSwitch", "Close" })
            game.WaitForLineStarting($"button: {button} ", mark);

        foreach (var (tab, panel) in new[] { ("PrivacyTab", "PanelForPP"), ("ContactTab", "PanelForCU"), ("SettingsTab", "PanelForS") })
        {
            // The mark is renewed for each tab, so the panel's Appear clip must come from this
            // click.
            mark = game.LineCount;
            game.Click(tab);
            game.WaitForLine($"clip: {panel} {panel}Appear", mark);
            Thread.Sleep(600);
        }

        game.Click("SoundSwitch");
        // The switch stores its new state when its short animation ends.
        Thread.Sleep(800);
        mark = game.LineCount;
        game.ClickAndArrive("Close", "StartScene");
        game.WaitForLineStarting("button: Start ", mark);
        mark = game.LineCount;
        game.ClickAndArrive("Start", "MainMenu");
        // The click sound is looked for only after the mark, which proves that the switch took
        // effect and outlived the change of scene.
        Assert.Contains("sound: click", game.Lines.Skip(mark));

        game.WaitForLineStarting("button: Memory ", mark);
        mark = game.LineCount;
        game.ClickAndArrive("Memory", "MenuMemory");
        Assert.Contains("sound: click", game.Lines.Skip(mark));
        // Problem lines about sound are let through; any other line starting with "brain-games: "
        // fails the test.
        Assert.DoesNotContain(game.Lines, l => l.StartsWith("brain-games: ", StringComparison.Ordinal) && !l.Contains("sound", StringComparison.Ordinal));
    }

    public void Dispose() => display.Dispose();

    /// <summary>
    /// Takes one digit on each side and is anchored at both ends, so a longer number would not
    /// match and Last would throw.
    /// </summary>
    [GeneratedRegex(@"^text: Question (\d) \+ (\d) = \?$")]
    private static partial Regex QuestionLine();
}
