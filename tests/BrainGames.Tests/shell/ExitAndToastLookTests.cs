/*
 * Measures the start screen's exit confirmation and toast from the draw commands of the last
 * frame, in pixels. Drawn finds a command by object name, and Overlap decides whether two commands
 * cover each other.
 */
using BrainGames.Platform.Input;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.UI;
using BrainGames.Shell;

namespace BrainGames.Tests.Shell;

/// <summary>How the start screen's grown-up moments look: the choice to stay is the big one, and the toast never lies over a button.</summary>
public class ExitAndToastLookTests
{
    [Fact]
    public void In_the_exit_confirmation_staying_is_the_big_choice_nearer_the_middle_and_leaving_the_smaller_one()
    {
        var host = GameTestHost.Launch(SceneNames.StartScene);
        host.PressKey(Key.Escape);
        host.Step(1.0);

        var stay = Drawn(host, "Cancel");
        var leave = Drawn(host, "Yes");
        var middle = host.Services.Screen.ViewWidth / 2f;
        Assert.True(stay.Size.X >= 1.5f * leave.Size.X, $"stay is {stay.Size.X:F0} px, leave {leave.Size.X:F0} px");
        Assert.True(Math.Abs(stay.Center.X - middle) < Math.Abs(leave.Center.X - middle), "leaving sits nearer the middle than staying");
    }

    [Fact]
    public void The_toast_after_too_many_wrong_answers_lies_clear_of_every_button_while_it_is_shown()
    {
        var host = GameTestHost.Launch(SceneNames.StartScene);
        // Three wrong answers are enough for the settings button to bring up the toast instead of
        // the panel.
        SplashScript.hataliAyarlarGirisiSayisi = 3;
        host.Tap("Settings");
        host.Step(0.3);
        Assert.True(host.IsShown(StartSceneBuilder.ToastPanelName));

        // Checked on each frame and not once, because buttons and toast may still be moving. The
        // loop ends when the toast goes or after 120 frames.
        for (var frame = 0; frame < 120 && host.IsShown(StartSceneBuilder.ToastPanelName); frame++)
        {
            host.Frame();
            var toast = Drawn(host, "ToastCard");
            foreach (var command in host.Drawn)
            {
                if (command.Object?.GetComponent<Button>() is null) continue;
                Assert.False(Overlap(toast, command), $"the toast lies over {command.ObjectName}");
            }
        }
    }

    /// <summary>
    /// Takes the last command when a name is drawn more than once, and throws when it is not drawn.
    /// </summary>
    private static DrawCommand Drawn(Platform.Hosting.HeadlessHost host, string name) => host.Drawn.Last(c => c.ObjectName == name);

    /// <summary>
    /// Boxes overlap when their centres are closer than half the summed sizes on both axes;
    /// touching edges do not count.
    /// </summary>
    private static bool Overlap(DrawCommand a, DrawCommand b) =>
        Math.Abs(a.Center.X - b.Center.X) < (a.Size.X + b.Size.X) / 2 && Math.Abs(a.Center.Y - b.Center.Y) < (a.Size.Y + b.Size.Y) / 2;
}
