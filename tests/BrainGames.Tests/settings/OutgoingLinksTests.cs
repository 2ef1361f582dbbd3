/*
 * Drives whole scenes on a headless host and checks which buttons make its operating system open a
 * URL, and how often. The first test collects button names from one launch of a scene, then
 * presses each name in a launch of its own, so nothing one press changes can affect the next. The
 * second alternates taps between two link buttons on a single settings page and counts the opens.
 * Both activate a hidden button's ancestors before clicking it.
 */
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Preferences;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;
using BrainGames.Settings;

namespace BrainGames.Tests.Settings;

public class OutgoingLinksTests
{
    private static readonly string[] PageLinks = ["PrivacyPolicy", "SendEmail", "RateUs"];

    /// <summary>A fresh launch of the scene, with time for its start to settle; frames are long to keep the walk quick.</summary>
    private static HeadlessHost Fresh(string scene)
    {
        // Scripts keep values in statics, which outlive a host, so the reset comes before the new
        // host is built.
        GameTestHost.ResetProcessValues();
        var host = NoUnexpectedProblemsAttribute.Watch(new HeadlessHost(GameCatalogue.Create(GameTestHost.Adverts), new HeadlessOptions
        {
            FrameTime = 1f / 20f,
            Preferences = GameTestHost.SoundOn(),
        }));
        host.Launch(scene);
        host.Step(1.0);
        return host;
    }

    /// <summary>
    /// Names are made distinct because the caller finds each button again by name in another host;
    /// of several buttons sharing a name, only the first is pressed.
    /// </summary>
    private static List<string> ButtonsOf(HeadlessHost host) =>
        host.Runtime.Objects.Where(o => !o.IsDestroyed && o.GetComponent<Button>() is not null).Select(o => o.Name).Distinct().ToList();

    private static Button? ButtonNamed(HeadlessHost host, string name) =>
        host.Runtime.Objects.FirstOrDefault(o => !o.IsDestroyed && o.Name == name && o.GetComponent<Button>() is not null)?.GetComponent<Button>();

    [Fact]
    public void No_button_of_any_scene_opens_a_link_but_the_settings_pages_own_three_and_only_a_right_answer_opens_that_page()
    {
        var catalogue = GameCatalogue.Create(GameTestHost.Adverts);
        var walked = 0;
        foreach (var scene in catalogue.Names)
        {
            foreach (var name in ButtonsOf(Fresh(scene)))
            {
                var host = Fresh(scene);
                var button = ButtonNamed(host, name);
                // The name came from a different launch, so this one may lack the button; it is
                // then skipped without being counted.
                if (button is null) continue;
                var gate = host.FindComponent<ChildLockScript>();
                // Worked out before the press, since a right answer replaces the scene. With 2 + 5
                // only "Answer7" is right; a scene without a gate has no right answer.
                var rightAnswer = gate is not null && name == $"Answer{gate.sayi1 + gate.sayi2}";
                if (host.IsShown(button.Owner))
                {
                    host.Tap(button.Owner);
                }
                else
                {
                    // A link behind a closed panel is still a link: hidden buttons are pressed too.
                    for (var o = button.Owner; o is not null; o = o.Parent) o.SetActive(true);
                    // Calls the button directly, without the pointer, so its place on the screen
                    // does not matter.
                    button.Click();
                }
                // Gives a requested scene change time to finish before CurrentScene is read below.
                host.Step(1.5);
                walked++;

                var allowed = scene == SceneNames.Settings && PageLinks.Contains(name);
                if (!allowed) Assert.True(host.OperatingSystem.OpenedUrls.Count == 0, $"\"{name}\" in {scene} opened {string.Join(", ", host.OperatingSystem.OpenedUrls)}");
                else Assert.Single(host.OperatingSystem.OpenedUrls);
                if (host.CurrentScene == SceneNames.Settings && scene != SceneNames.Settings)
                    Assert.True(rightAnswer, $"\"{name}\" in {scene} opened the settings page");
            }
        }
        // Keeps the test from passing when the walk finds few or no buttons.
        Assert.True(walked > 100, $"only {walked} buttons walked");
    }

    /// <summary>Taps on one link button, the given seconds apart; how many times its link is opened.</summary>
    public static TheoryData<string, string, double, int, int> Bursts => new()
    {
        { "RateUs", "RateUs", 0.1, 30, 3 },
        { "RateUs", "RateUs", 0.05, 10, 1 },
        { "RateUs", "RateUs", 1.05, 3, 3 },
        { "PrivacyPolicy", "PrivacyPolicy", 0.1, 9, 1 },
        { "SendEmail", "SendEmail", 0.1, 9, 1 },
        // Another link is another open.
        { "RateUs", "PrivacyPolicy", 0.1, 4, 2 },
    };

    [Theory]
    [MemberData(nameof(Bursts))]
    public void A_burst_of_taps_on_a_link_opens_it_at_most_once_a_second(string first, string second, double apart, int taps, int opens)
    {
        var host = Fresh(SceneNames.Settings);
        var buttons = new[] { first, second };

        for (var i = 0; i < taps; i++)
        {
            var button = ButtonNamed(host, buttons[i % 2])!;
            // A link behind a closed panel is pressed the way its panel would, once open.
            for (var o = button.Owner; o is not null; o = o.Parent) o.SetActive(true);
            button.Click();
            host.Step(apart);
        }

        // Thirty taps 0.1 s apart run from 0 to 2.9 s and open at about 0, 1 and 2 s, so 3. Ten
        // taps 0.05 s apart end at 0.45 s, so 1. Alternating two links opens each once, so 2.
        Assert.Equal(opens, host.OperatingSystem.OpenedUrls.Count);
        Assert.Equal(opens, host.Trace.Count(l => l.StartsWith("url: ", StringComparison.Ordinal)));
    }
}
