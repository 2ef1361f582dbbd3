/*
 * Follows the start screen's exit confirmation from the back key to cancelling, quitting or
 * leaving the scene. The static StartGameScript.isToastEscape is set while the confirmation is
 * open, and the tests check it beside what is shown because it outlasts the scene.
 */
using BrainGames.Platform.Input;
using BrainGames.Shell;

namespace BrainGames.Tests.Shell;

public class ExitConfirmationTests
{
    private const string Confirmation = StartSceneBuilder.ExitConfirmationName;

    [Fact]
    public void The_back_key_opens_the_confirmation_and_cancel_closes_it_again()
    {
        var host = GameTestHost.Launch(SceneNames.StartScene);
        Assert.False(host.IsShown(Confirmation));

        host.PressKey(Key.Escape);
        host.Step(0.5);
        Assert.True(host.IsShown(Confirmation));
        Assert.True(StartGameScript.isToastEscape);

        host.Tap("Cancel");
        host.Step(0.5);
        Assert.False(host.IsShown(Confirmation));
        Assert.False(StartGameScript.isToastEscape);
        Assert.False(host.OperatingSystem.QuitRequested);

        // Opening it a second time shows that cancelling left the back key working.
        host.PressKey(Key.Escape);
        host.Step(0.5);
        Assert.True(host.IsShown(Confirmation));
    }

    [Fact]
    public void Yes_quits_at_once()
    {
        var host = GameTestHost.Launch(SceneNames.StartScene);
        host.PressKey(Key.Escape);
        host.Step(0.5);

        host.Tap("Yes");

        // No frames are stepped after the tap, so the quit request must come with the tap itself.
        Assert.True(host.OperatingSystem.QuitRequested);
        Assert.True(host.Loop.QuitRequested);
        Assert.Contains("quit", host.Trace);
        Assert.False(StartGameScript.isToastEscape);
    }

    [Fact]
    public void While_the_confirmation_is_open_the_back_key_does_nothing_and_the_buttons_below_are_out_of_reach()
    {
        var host = GameTestHost.Launch(SceneNames.StartScene);
        host.PressKey(Key.Escape);
        host.Step(0.5);
        var player = host.Require(Confirmation).RequireComponent<Platform.Animation.AnimationPlayer>();

        host.PressKey(Key.Escape);
        // Read straight after the second press: a press that opened the confirmation again would
        // have set its animation playing.
        Assert.False(player.IsPlaying);
        host.Tap("Start");
        host.Step(1.5);

        Assert.True(host.IsShown(Confirmation));
        Assert.Equal(SceneNames.StartScene, host.CurrentScene);
    }

    [Fact]
    public void Leaving_with_the_confirmation_open_does_not_leave_the_back_key_dead_on_the_next_start_screen()
    {
        var host = GameTestHost.Launch(SceneNames.StartScene);
        host.PressKey(Key.Escape);
        host.Step(0.5);

        // Called directly because the open confirmation keeps taps from reaching the Start button.
        host.Component<StartGameScript>().StartGame();
        host.StepUntilScene(SceneNames.MainMenu, 3);
        host.Step(1.0);
        host.PressKey(Key.Escape);
        host.StepUntilScene(SceneNames.StartScene, 3);
        host.Step(1.0);

        // A flag still set from the first visit would make the new screen ignore the back key.
        Assert.False(StartGameScript.isToastEscape);
        host.PressKey(Key.Escape);
        host.Step(0.5);
        Assert.True(host.IsShown(Confirmation));
    }
}
