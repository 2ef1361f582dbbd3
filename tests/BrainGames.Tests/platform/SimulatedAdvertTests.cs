/*
 * Takes the simulated advert service through its life on a headless host: request, load delay,
 * show, countdown and close. The scene beneath is one button as large as the canvas, so its click
 * count tells whether a tap got past the advert. The trace lines that begin with "advert:" show
 * which steps the service went through and in what order. An advert has to be requested and its
 * delay stepped through before Show does anything, and the tests follow that order or break it on
 * purpose.
 */
using System.Numerics;
using BrainGames.Platform.Advertising;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;

namespace BrainGames.Tests.PlatformRuntime;

public class SimulatedAdvertTests
{
    /// <summary>
    /// Set by whichever scene was built last, so after "Next" loads it is the new button, with a
    /// click count of its own.
    /// </summary>
    private Button? behind;

    /// <summary>A scene that is one big button, so any tap that gets through is counted.</summary>
    private HeadlessHost Host(AdvertSettings settings, int windowWidth = 1920, int windowHeight = 1080)
    {
        var catalogue = new SceneCatalogue()
            .Add("Game", r => behind = RuntimeFixture.Button(r, RuntimeFixture.Canvas(r), "Behind", 0, 0, 1920, 1080))
            .Add("Next", r => behind = RuntimeFixture.Button(r, RuntimeFixture.Canvas(r), "Behind", 0, 0, 1920, 1080));
        var host = RuntimeFixture.Host(catalogue, new HeadlessOptions { Adverts = settings, ScreenWidth = windowWidth, ScreenHeight = windowHeight });
        host.Launch("Game");
        host.Frame();
        return host;
    }

    /// <summary>
    /// Initialises the service, then creates an advert and starts its load. The delay runs from
    /// here, so the advert returned is not loaded until the caller has stepped the host far enough.
    /// </summary>
    private static IInterstitialAd Request(HeadlessHost host)
    {
        host.Adverts.Initialize("app");
        var ad = host.Adverts.CreateInterstitial("unit");
        ad.Load(new AdRequest.Builder().Build());
        return ad;
    }

    private static IEnumerable<string> AdvertTrace(HeadlessHost host) => host.Trace.Where(l => l.StartsWith("advert:", StringComparison.Ordinal));

    /// <summary>
    /// The last two rows separate real time from game time: measured in game time, a delay of 2
    /// seconds would never end at scale 0 and would end after half a second at scale 4.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1f)]
    [InlineData(2.5f, 1f)]
    [InlineData(2.0f, 0f)]
    [InlineData(2.0f, 4f)]
    public void An_advert_loads_after_its_delay_in_real_time(float delay, float timeScale)
    {
        var host = Host(new AdvertSettings { LoadDelaySeconds = delay });
        host.Clock.TimeScale = timeScale;
        var ad = Request(host);

        // Steps to just before and then just past the end: for a delay of 2.5 seconds, it looks at
        // 2.4 and at 2.6.
        host.Step(delay - 0.1);
        Assert.False(ad.IsLoaded());
        Assert.Equal(["advert: requested"], AdvertTrace(host));

        host.Step(0.2);
        Assert.True(ad.IsLoaded());
        Assert.Equal(["advert: requested", "advert: loaded"], AdvertTrace(host));
    }

    [Fact]
    public void An_advert_reports_it_has_loaded_in_the_frame_its_delay_ends_with_nobody_asking()
    {
        var host = Host(new AdvertSettings { LoadDelaySeconds = 1f });
        // The advert returned is dropped, so IsLoaded is not called in this test and the "loaded"
        // line has to come from the frames themselves.
        Request(host);

        host.Step(0.9);
        Assert.Equal(["advert: requested"], AdvertTrace(host));

        host.Step(0.2);
        Assert.Equal(["advert: requested", "advert: loaded"], AdvertTrace(host));
    }

    [Fact]
    public void An_advert_set_to_fail_never_loads_and_showing_it_does_nothing()
    {
        var host = Host(new AdvertSettings { LoadDelaySeconds = 0.5f, FailToLoad = true });
        var ad = Request(host);

        // Ten times the delay, so a load that was merely late would have come by now.
        host.Step(5);
        ad.Show();
        host.Frame();

        Assert.False(ad.IsLoaded());
        Assert.False(host.Adverts.IsShowing);
        Assert.Null(host.Find("Advert"));
        // The failure itself leaves no line in the trace; the request stands alone.
        Assert.Equal(["advert: requested"], AdvertTrace(host));
    }

    [Fact]
    public void Showing_before_the_advert_has_loaded_does_nothing()
    {
        var host = Host(new AdvertSettings { LoadDelaySeconds = 2 });
        var ad = Request(host);
        host.Step(0.5);

        ad.Show();
        host.Frame();

        Assert.False(host.Adverts.IsShowing);
        Assert.DoesNotContain("advert: shown", host.Trace);
    }

    /// <summary>
    /// The first two windows are 16:9 and the third is 5:4, where an overlay sized for the canvas
    /// shape alone could leave part of the view bare.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1280, 1024)]
    public void A_shown_advert_covers_the_whole_view_above_the_scene_and_takes_its_taps(int windowWidth, int windowHeight)
    {
        var host = Host(new AdvertSettings { LoadDelaySeconds = 0.5f, CloseAfterSeconds = 3 }, windowWidth, windowHeight);
        var ad = Request(host);
        host.Step(0.6);
        ad.Show();
        host.Frame();

        Assert.True(host.Adverts.IsShowing);
        Assert.True(host.IsShown("Advert"));
        Assert.Contains("Advert", host.TextsShown());
        // Taken from the screen service and not from the window size, as the shade and the taps
        // below are measured in view units.
        var view = new Vector2(host.Services.Screen.ViewWidth, host.Services.Screen.ViewHeight);
        Assert.Equal(view, host.SizeOf("AdvertShade"));
        Assert.Equal(view / 2, host.CenterOf("AdvertShade"));
        // The advert is drawn after everything of the scene.
        var drawn = host.Drawn.Select(c => c.ObjectName).ToList();
        // Compares the first drawing of the shade with the last of the button. A shade that was
        // not drawn gives -1, which can never be the greater, so that fails too.
        Assert.True(drawn.IndexOf("AdvertShade") > drawn.LastIndexOf("Behind"));

        // Three corners, 5% in from the edges, and the centre. The drag that follows begins and
        // ends over the button as well, so a press that slipped through at either end would be
        // noticed.
        foreach (var corner in new[] { view * 0.05f, view * 0.95f, view / 2, new Vector2(view.X * 0.95f, view.Y * 0.05f) })
            host.TapAt(corner);
        host.Drag(view * 0.3f, view * 0.6f);

        Assert.Equal(0, behind!.ClickCount);
        Assert.True(host.Adverts.IsShowing);
    }

    /// <summary>
    /// The third row asks for 30 seconds and is cut to 5; the last asks for none, so the button may
    /// come at once.
    /// </summary>
    [Theory]
    [InlineData(3f, 3.0)]
    [InlineData(0.5f, 0.5)]
    [InlineData(30f, 5.0)]
    [InlineData(0f, 0.0)]
    public void The_close_button_appears_after_the_countdown_of_at_most_five_seconds(float closeAfter, double expectedSeconds)
    {
        var host = Host(new AdvertSettings { LoadDelaySeconds = 0.5f, CloseAfterSeconds = closeAfter });
        var ad = Request(host);
        host.Step(0.6);
        ad.Show();
        var shownAt = host.Clock.RealTime;

        // The wait is longer than the five-second cap, so a button that comes late fails on the
        // range below with its actual time.
        host.StepUntil(() => host.IsShown(AdvertOverlay.CloseButtonName), timeoutSeconds: 8);

        // The button may not come early, and may be up to three frames late, since it can appear
        // only when a frame is run; the last term allows for rounding.
        Assert.InRange(host.Clock.RealTime - shownAt, expectedSeconds, expectedSeconds + 3 * host.FrameTime + 1e-4);
        Assert.True(host.Adverts.Overlay!.CanClose);
    }

    [Fact]
    public void Closing_the_advert_removes_it_and_the_scene_takes_taps_again()
    {
        var host = Host(new AdvertSettings { LoadDelaySeconds = 1, CloseAfterSeconds = 2 });
        var ad = Request(host);
        host.Step(1.1);
        ad.Show();
        host.Frame();
        // Before the countdown ends there is nothing to press in the corner.
        host.TapAt(new Vector2(1790, 970));
        Assert.True(host.Adverts.IsShowing);

        host.Step(2.1);
        host.Tap(AdvertOverlay.CloseButtonName);

        Assert.False(host.Adverts.IsShowing);
        Assert.Null(host.Find("Advert"));
        Assert.Null(host.Find(AdvertOverlay.CloseButtonName));
        Assert.DoesNotContain("Advert", host.TextsShown());
        // The tap on the close button must be used up by the advert and not also reach the button
        // beneath it.
        Assert.Equal(0, behind!.ClickCount);
        host.Tap("Behind");
        Assert.Equal(1, behind.ClickCount);
        Assert.Equal(["advert: requested", "advert: loaded", "advert: shown", "advert: closed"], AdvertTrace(host));
        // One advert is shown once.
        ad.Show();
        host.Frame();
        Assert.False(host.Adverts.IsShowing);
    }

    [Fact]
    public void The_advert_stays_up_over_a_scene_that_loads_beneath_it()
    {
        // The close time is left at its default, so the test waits for CanClose below instead of
        // stepping a fixed time; six seconds is above the five-second cap.
        var host = Host(new AdvertSettings { LoadDelaySeconds = 0.5f });
        var ad = Request(host);
        host.Step(0.6);
        ad.Show();
        host.Frame();

        host.Runtime.RequestLoad("Next");
        host.Frame();
        host.Frame();
        Assert.Equal("Next", host.CurrentScene);
        Assert.True(host.Adverts.IsShowing);
        host.TapAt(RuntimeFixture.Middle);
        // This is the button of "Next", built while the advert was up, so a newly loaded scene is
        // covered as well.
        Assert.Equal(0, behind!.ClickCount);

        host.StepUntil(() => host.Adverts.Overlay!.CanClose, timeoutSeconds: 6);
        host.Tap(AdvertOverlay.CloseButtonName);
        host.TapAt(RuntimeFixture.Middle);
        // Exactly one click: the tap in the middle arrived, and the one that closed the advert did
        // not.
        Assert.Equal(1, behind.ClickCount);
    }
}
