using System.Text.RegularExpressions;

namespace BrainGames.Tests.Window;

/// <summary>The grown-ups' way into the settings page and to its links in the real window, read from the trace lines only.</summary>
public static partial class GrownUpsPage
{
    /// <summary>Answers the grown-ups' question from the start screen; the mark of the lines once the settings page is ready.</summary>
    public static int PassTheGate(GameWindowProcess game, double firstSceneSeconds = 30)
    {
        game.WaitForLine("scene: StartScene", timeoutSeconds: firstSceneSeconds);
        game.WaitForLineStarting("button: Settings ");
        Thread.Sleep(1200);

        AskTheQuestion(game);
        var mark = game.LineCount;
        game.ClickAndArrive($"Answer{RightAnswer(game)}", "Settings");
        foreach (var button in new[] { "PrivacyTab", "ContactTab", "SettingsTab", "SoundSwitch", "Close" })
            game.WaitForLineStarting($"button: {button} ", mark);
        return mark;
    }

    /// <summary>Taps Settings and waits until the question's answers can be tapped; the mark of the lines before the tap.</summary>
    public static int AskTheQuestion(GameWindowProcess game)
    {
        var mark = game.LineCount;
        game.Click("Settings");
        game.WaitForLineStarting("button: Answer9 ", mark);
        return mark;
    }

    /// <summary>The answer to the question last asked, read from its text.</summary>
    public static int RightAnswer(GameWindowProcess game)
    {
        var question = game.Lines.Select(l => QuestionLine().Match(l)).Last(m => m.Success);
        return int.Parse(question.Groups[1].Value) + int.Parse(question.Groups[2].Value);
    }

    /// <summary>Opens the privacy tab and taps the policy's link; the link the game says it opened.</summary>
    public static string TapThePolicyLink(GameWindowProcess game, int mark)
    {
        game.Click("PrivacyTab");
        game.WaitForLine("clip: PanelForPP PanelForPPAppear", mark);
        game.WaitForLineStarting("button: PrivacyPolicy ", mark);
        Thread.Sleep(600);

        mark = game.LineCount;
        game.Click("PrivacyPolicy");
        game.WaitForLineStarting("url: ", mark);
        return game.Lines.Skip(mark).First(l => l.StartsWith("url: ", StringComparison.Ordinal))["url: ".Length..];
    }

    [GeneratedRegex(@"^text: Question (\d) \+ (\d) = \?$")]
    private static partial Regex QuestionLine();
}
