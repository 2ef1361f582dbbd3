/*
 * Plays the game without a window from its start screen to the main menu and checks when an advert
 * is requested, shown and closed. Two process-wide values carry the story: the counter
 * StartGameScript.oynamaSayisi, which decides whether the menu shows an advert, and
 * adScript.adControl, the one live controller, which becomes null once its advert is shown. Tests
 * that need a certain count set it before tapping Start, because arriving at the main menu reads
 * it. The two helpers bring a host to the start screen or to a menu already covered by an advert.
 */
using BrainGames.Ads;
using BrainGames.Platform.Advertising;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Input;
using BrainGames.Shell;

namespace BrainGames.Tests.Ads;

public class AdvertControllerTests
{
    /// <summary>From the start screen, whose controller asks for an advert, to the main menu once it has loaded.</summary>
    private static HeadlessHost AtStartScreenWithLoadedAdvert(AdvertSettings? settings = null)
    {
        var host = GameTestHost.Launch(SceneNames.StartScene, adverts: settings);
        // These 2.5 simulated seconds have to outlast the load delay in the settings, and nothing
        // here checks that they did. With the 1 s delay used below, 1.5 s are left over.
        host.Step(2.5);
        return host;
    }

    /// <summary>Two games started, then the main menu, where the advert comes up over it.</summary>
    private static HeadlessHost AtMainMenuUnderTheAdvert(float closeAfterSeconds)
    {
        var host = AtStartScreenWithLoadedAdvert(new AdvertSettings { LoadDelaySeconds = 1f, CloseAfterSeconds = closeAfterSeconds });
        // Two is the smallest count that brings the advert up; with one, the assertion below would
        // fail.
        StartGameScript.oynamaSayisi = 2;
        host.Tap("Start");
        host.StepUntilScene(SceneNames.MainMenu, 2);
        Assert.True(host.Adverts.IsShowing);
        return host;
    }

    /// <summary>
    /// The threshold lies between rows two and three: a count of 1 shows nothing and stays 1, while
    /// 2 shows the advert and falls to 0. A count of 5 still shows one advert and also falls to 0,
    /// so nothing is carried over.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(1, false, 1)]
    [InlineData(2, true, 0)]
    [InlineData(5, true, 0)]
    public void Entering_the_main_menu_shows_the_advert_once_two_games_were_started(int played, bool shown, int counterAfter)
    {
        var host = AtStartScreenWithLoadedAdvert();
        StartGameScript.oynamaSayisi = played;
        host.Tap("Start");
        host.StepUntilScene(SceneNames.MainMenu, 2);

        Assert.Equal(shown, host.Adverts.IsShowing);
        Assert.Equal(shown ? 1 : 0, host.Adverts.ShownCount);
        Assert.Equal(counterAfter, StartGameScript.oynamaSayisi);
        Assert.Equal(shown, host.Trace.Contains("advert: shown"));
    }

    [Fact]
    public void The_counter_is_cleared_even_when_no_advert_has_loaded()
    {
        var host = GameTestHost.Launch(SceneNames.StartScene, adverts: new AdvertSettings { FailToLoad = true });
        host.Step(3.0);
        // Three is above the threshold, so the menu takes the branch that clears the counter
        // although there is nothing to show.
        StartGameScript.oynamaSayisi = 3;
        host.Tap("Start");
        host.StepUntilScene(SceneNames.MainMenu, 2);

        Assert.Equal(0, StartGameScript.oynamaSayisi);
        Assert.False(host.Adverts.IsShowing);
        // The controller is given up by showing an advert, not by trying to, so it is still here
        // after a failed load.
        Assert.NotNull(adScript.adControl);
    }

    [Fact]
    public void One_controller_lives_across_loads_and_newer_ones_remove_themselves_before_asking()
    {
        var host = GameTestHost.Launch(SceneNames.StartScene);
        var live = adScript.adControl;
        Assert.NotNull(live);

        host.TapAndArrive("Start", SceneNames.MainMenu);
        host.TapAndArrive("Back", SceneNames.StartScene);
        host.TapAndArrive("Start", SceneNames.MainMenu);

        Assert.Same(live, adScript.adControl);
        Assert.False(live.Owner.IsDestroyed);
        // The live owner as the only tagged object shows that the later controllers are gone. The
        // counts of one request and one initialisation show that they went before reaching the
        // advert service.
        var tagged = new List<Platform.Scenes.SceneObject>();
        host.Runtime.FindAllWithTag(MenuScript.AdvertTag, tagged);
        Assert.Equal([live.Owner], tagged);
        Assert.Equal(1, host.Adverts.LoadRequests);
        Assert.Equal(1, host.Adverts.InitializeCount);
        Assert.Equal(GameTestHost.Adverts.ApplicationId, host.Adverts.ApplicationId);
        Assert.Equal(GameTestHost.Adverts.InterstitialUnitId, Assert.Single(host.Adverts.Interstitials).UnitId);
        Assert.Single(host.Trace, l => l == "advert: requested");
    }

    [Fact]
    public void Show_before_the_advert_has_loaded_does_nothing_and_keeps_the_request_for_later()
    {
        var host = GameTestHost.Create(adverts: new AdvertSettings { LoadDelaySeconds = 2f });
        host.Launch(SceneNames.StartScene);
        var live = adScript.adControl!;

        // The advert needs 2 s to load, so this call comes too early. It must neither use up the
        // controller nor start a second request.
        live.ShowAd();
        host.Frame();
        Assert.False(host.Adverts.IsShowing);
        Assert.Same(live, adScript.adControl);

        // 2.5 s carry the host past the 2 s delay, and the same controller can now show the advert
        // from its first request.
        host.Step(2.5);
        live.ShowAd();
        host.Frame();
        Assert.True(host.Adverts.IsShowing);
        Assert.Equal(1, host.Adverts.LoadRequests);
    }

    [Fact]
    public void After_the_advert_the_controller_is_gone_and_the_next_scene_carrying_one_asks_again()
    {
        var host = AtMainMenuUnderTheAdvert(closeAfterSeconds: 1f);
        Assert.Null(adScript.adControl);

        // Taps reach only the advert while it is up.
        host.Tap("Puzzles");
        // 1.5 s outlast the 1 s countdown, so the close button is there to tap. The scene is still
        // the main menu, which shows that the tap on Puzzles never reached it.
        host.Step(1.5);
        Assert.Equal(SceneNames.MainMenu, host.CurrentScene);
        host.Tap("CloseAdvert");
        host.Step(0.2);
        Assert.False(host.Adverts.IsShowing);
        Assert.Contains("advert: closed", host.Trace);

        // The main menu's own controller object had removed itself; the next start screen brings a fresh one.
        Assert.Equal(1, host.Adverts.LoadRequests);
        host.TapAndArrive("Back", SceneNames.StartScene);
        Assert.NotNull(adScript.adControl);
        Assert.Equal(2, host.Adverts.LoadRequests);
    }

    [Fact]
    public void Under_the_advert_the_back_key_does_nothing_beneath_and_closes_the_advert_once_its_close_button_is_up()
    {
        var host = AtMainMenuUnderTheAdvert(closeAfterSeconds: 3f);

        // Before the countdown is over: the key neither closes the advert nor leaves the menu beneath.
        for (var i = 0; i < 4; i++)
        {
            // Four presses 0.3 s apart take 1.2 s, well inside the 3 s countdown, so the close
            // button cannot have come up yet.
            host.PressKey(Key.Escape);
            host.Step(0.3);
        }
        Assert.True(host.Adverts.IsShowing);
        Assert.False(host.IsShown(AdvertOverlay.CloseButtonName));
        Assert.Equal(SceneNames.MainMenu, host.CurrentScene);

        host.StepUntil(() => host.IsShown(AdvertOverlay.CloseButtonName), 3, "the advert's close button");
        host.PressKey(Key.Escape);
        host.Step(1.5);
        Assert.False(host.Adverts.IsShowing);
        Assert.Contains("advert: closed", host.Trace);
        Assert.Equal(SceneNames.MainMenu, host.CurrentScene);
        // Looks at each scene line traced since the advert came up. The check of the current scene
        // alone would miss a menu that was left and entered again.
        Assert.DoesNotContain(host.Trace.SkipWhile(l => l != "advert: shown"), l => l.StartsWith("scene: ", StringComparison.Ordinal) && l != "scene: " + SceneNames.MainMenu);

        // With the advert gone the key is the menu's again.
        host.PressKey(Key.Escape);
        host.StepUntilScene(SceneNames.StartScene, 2);
    }
}
