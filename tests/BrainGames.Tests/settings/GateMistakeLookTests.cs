/*
 * Watches how the gate answers right and wrong taps by looking at what the host draws. GateOpen
 * brings up the panel with a fixed question, the tests tap answer tiles, and Drawn gives the
 * colour and place of a named object in the current picture. One test follows the flash and the
 * shake frame by frame; another follows the third mistake until its word has gone.
 */
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Rendering;
using BrainGames.Settings;
using BrainGames.Shell;

namespace BrainGames.Tests.Settings;

/// <summary>A wrong answer at the grown-ups' gate is seen at a glance, and the third leaves a word as the panel goes.</summary>
public class GateMistakeLookTests
{
    /// <summary>A start screen whose question is 2 + 5, with the panel brought up.</summary>
    private static HeadlessHost GateOpen()
    {
        // The sum is 7, so Answer7 is the right tile and the tiles 1 to 4 used below are wrong or
        // untouched.
        var random = new ScriptedRandom().Answer(0, 9, 2).Answer(0, 7, 5);
        var host = GameTestHost.Create(random: random);
        host.Launch(SceneNames.StartScene);
        host.Step(1.0);
        host.Tap("Settings");
        host.Step(0.5);
        return host;
    }

    [Fact]
    public void The_wrong_tile_flashes_and_the_question_shakes_far_while_the_other_tiles_stay_as_they_are()
    {
        var host = GateOpen();
        var question = Drawn(host, SettingsPanelParts.QuestionName).Center;

        host.Tap("Answer3");
        // Flash and shake pass quickly, so every frame is checked: flashed needs one tinted frame,
        // others needs all of them white, and farthest keeps the largest sideways distance.
        var flashed = false;
        var others = true;
        var farthest = 0f;
        for (var t = 0.0; t < AnswerFlash.Seconds; t += host.FrameTime)
        {
            host.Frame();
            flashed |= Drawn(host, "Answer3").Color.G < 0.7f;
            others &= Drawn(host, "Answer4").Color == Color.White;
            farthest = Math.Max(farthest, Math.Abs(Drawn(host, SettingsPanelParts.QuestionName).Center.X - question.X));
        }
        host.Step(0.5);

        Assert.True(flashed, "the wrong tile did not flash");
        Assert.True(others, "a tile not tapped flashed");
        // Drawn places are in pixels; dividing by the scale makes the 40 units hold for any window
        // size.
        var canvasUnits = farthest / host.Services.Screen.CanvasScaleFactor;
        Assert.True(canvasUnits >= 40f, $"the question moves only {canvasUnits:F0} units");
        // Both effects must end exactly where they began, with no tint or offset left behind.
        Assert.Equal(Color.White, Drawn(host, "Answer3").Color);
        Assert.Equal(question, Drawn(host, SettingsPanelParts.QuestionName).Center);
    }

    [Fact]
    public void A_right_answer_does_not_flash()
    {
        var host = GateOpen();
        host.Tap("Answer7");
        host.Frame();
        Assert.Equal(Color.White, Drawn(host, "Answer7").Color);
    }

    [Fact]
    public void The_third_wrong_answer_leaves_a_word_after_the_panel_has_gone_and_the_word_goes_too()
    {
        var host = GateOpen();
        host.Tap("Answer1");
        host.Tap("Answer2");
        Assert.False(host.IsShown(SettingsPanelParts.GateWordName));
        host.Tap("Answer3");
        host.Step(1.0);

        Assert.False(host.IsShown(SettingsPanelParts.PanelName));
        Assert.True(host.IsShown(SettingsPanelParts.GateWordName));
        Assert.Contains(SettingsPanelParts.TooManyWrongWord, host.TextsShown());
        var plate = Drawn(host, $"{SettingsPanelParts.GateWordName}Plate");
        // Two boxes overlap when their centres are closer than half their summed sizes on both
        // axes. A plate 400 wide and a button 100 wide are clear of each other from 250 apart.
        foreach (var button in host.Drawn.Where(c => c.Object?.GetComponent<Platform.UI.Button>() is not null))
            Assert.False(Math.Abs(plate.Center.X - button.Center.X) < (plate.Size.X + button.Size.X) / 2
                && Math.Abs(plate.Center.Y - button.Center.Y) < (plate.Size.Y + button.Size.Y) / 2, $"the word lies over {button.ObjectName}");

        host.Step(GateWord.Seconds);
        Assert.False(host.IsShown(SettingsPanelParts.GateWordName));
    }

    /// <summary>
    /// Takes the last match, which is drawn over earlier ones, and throws when nothing of that name
    /// is drawn.
    /// </summary>
    private static DrawCommand Drawn(HeadlessHost host, string name) => host.Drawn.Last(c => c.ObjectName == name);
}
