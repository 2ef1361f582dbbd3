/*
 * Covers the settings page as the player uses it: its tabs, its outgoing links, the ways out of
 * it, and the loading of the links file. Page launches the scene, with sound on unless a test
 * passes its own store, and Active turns the page's twelve tab objects into a list of names that
 * can be compared with an expected state. The links file tests start no host; they call
 * LinkSettings.Load directly and check the result against the built-in links or LinkPolicy.
 */
using BrainGames.Platform.Animation;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Input;
using BrainGames.Platform.Preferences;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.Services;
using BrainGames.Settings;

namespace BrainGames.Tests.Settings;

public class SettingsPageTests
{
    private static HeadlessHost Page(IPreferencesStore? store = null) =>
        GameTestHost.Launch(SceneNames.Settings, store ?? GameTestHost.SoundOn());

    /// <summary>
    /// Pairs each object with its field's name, so a failed comparison shows readable names. The
    /// order matters: Active keeps it, and the opening test compares against it unsorted.
    /// </summary>
    private static (string Name, SceneObject Object)[] TabObjects(SettingsScript page) =>
    [
        ("ppAktif", page.ppAktif), ("ppPasif", page.ppPasif), ("PanelForPP", page.PanelForPP),
        ("cuAktif", page.cuAktif), ("cuPasif", page.cuPasif), ("PanelForCU", page.PanelForCU),
        ("ruAktif", page.ruAktif), ("ruPasif", page.ruPasif), ("PanelForRU", page.PanelForRU),
        ("sAktif", page.sAktif), ("sPasif", page.sPasif), ("PanelForS", page.PanelForS),
    ];

    private static string[] Active(SettingsScript page) =>
        TabObjects(page).Where(o => o.Object.ActiveSelf).Select(o => o.Name).ToArray();

    [Fact]
    public void The_page_opens_on_the_switches()
    {
        var host = Page();
        Assert.Equal(["ppPasif", "cuPasif", "ruPasif", "sAktif", "PanelForS"], Active(host.Component<SettingsScript>()));
        Assert.True(host.IsShown("SoundSwitch"));
        Assert.True(host.IsShown("MusicSwitch"));
    }

    public static TheoryData<string, string[], string> Tabs => new()
    {
        { "PrivacyTab", ["ppAktif", "cuPasif", "ruPasif", "sPasif", "PanelForPP"], "PanelForPP" },
        { "ContactTab", ["ppPasif", "cuAktif", "ruPasif", "sPasif", "PanelForCU"], "PanelForCU" },
        { "SettingsTab", ["ppPasif", "cuPasif", "ruPasif", "sAktif", "PanelForS"], "PanelForS" },
    };

    [Theory]
    [MemberData(nameof(Tabs))]
    public void Each_tab_twice_in_a_row_shows_its_look_and_panel_and_plays_the_panels_clip_each_time(string tab, string[] active, string panel)
    {
        var host = Page();
        var page = host.Component<SettingsScript>();

        // The second round taps the tab that is already open, which must click and play the clip
        // again and not be ignored.
        for (var round = 0; round < 2; round++)
        {
            host.Audio.Clear();
            host.Tap(tab);
            // Both sides are sorted, so the expected names can be listed in any order.
            Assert.Equal(active.Order(), Active(page).Order());
            // The rating tab is in none of the cases, so its active look and its panel must stay
            // off throughout.
            Assert.False(page.ruAktif.ActiveSelf);
            Assert.False(page.PanelForRU.ActiveSelf);
            var player = TabObjects(page).Single(o => o.Name == panel).Object.RequireComponent<AnimationPlayer>();
            Assert.True(player.IsPlaying);
            Assert.Equal(player.DefaultClip!.Name, player.CurrentClipName);
            Assert.Equal(["click"], host.SoundsPlayed);
            // Lets the clip move on before the second tap, so that tap does not fall in the same
            // moment as the first.
            host.Step(0.5);
        }
    }

    [Fact]
    public void The_links_open_exactly_the_shipped_addresses_and_the_rating_tab_never_shows_its_panel()
    {
        var host = Page();
        var links = LinkSettings.BuiltIn;

        host.Tap("PrivacyTab");
        host.Step(0.5);
        host.Tap("PrivacyPolicy");
        host.Tap("ContactTab");
        host.Step(0.5);
        host.Tap("SendEmail");
        // Pressed from the contact tab, this opens the store page at once and shows no panel. The
        // three taps are for different links, so the limit of one open a second per link does not
        // hold any back.
        host.Tap("RateUs");

        // The support address is kept bare in the settings, and the "mailto:" is added when it is
        // opened.
        Assert.Equal([links.PrivacyPolicyUrl, "mailto:" + links.SupportEmail, links.StorePageUrl], host.OperatingSystem.OpenedUrls);
        Assert.All(host.OperatingSystem.OpenedUrls, url => Assert.True(LinkPolicy.IsAllowed(url), url));
        Assert.False(host.Component<SettingsScript>().PanelForRU.ActiveSelf);
        Assert.Contains($"url: mailto:{links.SupportEmail}", host.Trace);
    }

    [Fact]
    public void With_sound_off_nothing_clicks_and_the_tabs_and_links_work_the_same()
    {
        // With no stored preference the sound is off, so even the tab's click must be missing.
        var host = Page(new MemoryPreferencesStore());

        host.Tap("ContactTab");
        host.Step(0.5);
        host.Tap("SendEmail");
        Assert.True(host.Component<SettingsScript>().PanelForCU.ActiveSelf);
        Assert.Single(host.OperatingSystem.OpenedUrls);
        Assert.Empty(host.SoundsPlayed);
    }

    [Fact]
    public void The_back_key_does_nothing_and_close_returns_to_the_start_screen()
    {
        var host = Page();
        host.PressKey(Key.Escape);
        // Waits as long as a scene change could need, so a delayed reaction to the key would also
        // show.
        host.Step(1.5);
        Assert.Equal(SceneNames.Settings, host.CurrentScene);

        host.TapAndArrive("Close", SceneNames.StartScene);
    }

    [Fact]
    public void Passed_at_the_main_menus_gate_the_page_still_closes_to_the_start_screen()
    {
        var host = GameTestHost.Launch(SceneNames.MainMenu);
        var gate = host.Component<ChildLockScript>();
        host.Tap("Settings");
        host.Step(0.5);

        // The question is drawn at random here, so the right tile comes from the gate's own
        // numbers.
        host.TapAndArrive($"Answer{gate.sayi1 + gate.sayi2}", SceneNames.Settings);
        // Close leads to the start screen even though the player came from the main menu; the page
        // does not return to where it was opened.
        host.TapAndArrive("Close", SceneNames.StartScene);
    }

    [Fact]
    public void A_broken_links_file_gives_one_line_and_the_built_in_links()
    {
        // A new folder for each run keeps the test away from the shipped links file, and the
        // finally block removes it even when a check fails.
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var path = Path.Combine(folder.FullName, LinkSettings.FileName);
            // The JSON stops after its first key, so nothing can be read from it and all the links
            // fall back together.
            File.WriteAllText(path, "{ \"privacyPolicyUrl\": ");
            var lines = new StringWriter();
            var read = LinkSettings.Load(path, new ProblemReporter(lines));
            Assert.Equal(LinkSettings.BuiltIn, read);
            // Empty pieces are dropped, so the line break that ends the message does not count as
            // a second line.
            Assert.Single(lines.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));

            // Valid JSON with one key: that value is taken, while a missing one falls back by
            // itself.
            File.WriteAllText(path, "{ \"supportEmail\": \"help@school.test\" }");
            read = LinkSettings.Load(path, new ProblemReporter(new StringWriter()));
            Assert.Equal("help@school.test", read.SupportEmail);
            Assert.Equal(LinkSettings.BuiltIn.StorePageUrl, read.StorePageUrl);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_shipped_links_file_names_links_the_opener_accepts()
    {
        var read = LinkSettings.Load(LinkSettings.DefaultPath, new ProblemReporter(new StringWriter()));
        Assert.True(LinkPolicy.IsAllowed(read.PrivacyPolicyUrl));
        // The policy judges complete links, so the bare address gets the same prefix that the page
        // adds.
        Assert.True(LinkPolicy.IsAllowed("mailto:" + read.SupportEmail));
        Assert.True(LinkPolicy.IsAllowed(read.StorePageUrl));
    }
}
