using BrainGames.Platform.Hosting;
using BrainGames.Settings;
using BrainGames.Shell;

namespace BrainGames.Tests.Settings;

/// <summary>On a computer that cannot open a link, the grown-up reads the address on the page instead of getting nothing.</summary>
public class LinkNoteTests
{
    // The tab that shows the link, the link's button, and what the note must name.
    public static TheoryData<string, string, string> Links => new()
    {
        { "PrivacyTab", "PrivacyPolicy", nameof(LinkSettings.PrivacyPolicyUrl) },
        { "ContactTab", "SendEmail", nameof(LinkSettings.SupportEmail) },
        { "SettingsTab", "RateUs", nameof(LinkSettings.StorePageUrl) },
    };

    public static TheoryData<string, string, string, bool> Failures()
    {
        var data = new TheoryData<string, string, string, bool>();
        foreach (var row in Links)
            foreach (var later in new[] { false, true })
                data.Add((string)row[0], (string)row[1], (string)row[2], later);
        return data;
    }

    /// <param name="later">Whether the opener starts and then finds nothing to open the link with, rather than being missing.</param>
    [Theory]
    [MemberData(nameof(Failures))]
    public void A_link_that_cannot_be_opened_leaves_its_address_on_the_page(string tab, string button, string link, bool later)
    {
        var host = Page(noOpener: !later, failsLater: later);
        var links = host.Component<SettingsScript>().links;
        var address = (string)typeof(LinkSettings).GetProperty(link)!.GetValue(links)!;
        Assert.NotEmpty(address);
        host.Tap(tab);
        host.Step(0.6);
        Assert.DoesNotContain(host.TextsShown(), t => t.StartsWith("No ", StringComparison.Ordinal));

        host.Tap(button);
        host.Step(0.2);

        Assert.Single(host.OperatingSystem.OpenedUrls);
        Assert.Contains(host.TextsShown(), t => t.Contains(address, StringComparison.Ordinal) && t.StartsWith("No ", StringComparison.Ordinal));
        Assert.Equal(SceneNames.Settings, host.CurrentScene);
    }

    [Fact]
    public void A_link_that_opens_leaves_no_note()
    {
        var host = Page(noOpener: false);
        host.Tap("PrivacyTab");
        host.Step(0.6);
        host.Tap("PrivacyPolicy");
        host.Step(0.2);

        Assert.Single(host.OperatingSystem.OpenedUrls);
        Assert.DoesNotContain(host.TextsShown(), t => t.StartsWith("No ", StringComparison.Ordinal));
    }

    private static HeadlessHost Page(bool noOpener, bool failsLater = false)
    {
        var host = GameTestHost.Create();
        host.OperatingSystem.NoOpener = noOpener;
        host.OperatingSystem.OpenerFailsLater = failsLater;
        host.Launch(SceneNames.Settings);
        host.Step(1.0);
        return host;
    }
}
