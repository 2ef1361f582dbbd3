/*
 * Checks which link the settings page hands to the operating system for a given links file, and
 * what is reported about a value that is refused. Each case writes a one-field JSON file, loads it
 * with LinkSettings, builds the game with those links and taps through to the button. The opened
 * address and the reported lines are then compared. A last test reads the links and advertising
 * files with a byte order mark in front.
 */
using System.Text;
using System.Text.Json;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Services;
using BrainGames.Settings;

namespace BrainGames.Tests.Settings;

/// <summary>What the settings page's links open, for what a links file beside the program may hold.</summary>
public sealed class LinksFileTests : IDisposable
{
    /// <summary>
    /// What the page must open when the file's value is not used; both have to equal the defaults
    /// in LinkSettings.
    /// </summary>
    private const string BuiltInMail = "mailto:support@example.com";
    private const string BuiltInPolicy = "https://www.example.com/brain-games/privacy";

    /// <summary>
    /// xUnit makes a new instance for each case, so each gets a folder of its own, and Dispose
    /// removes it with the file inside.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("brain-games-links-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string, string, string, int> Cases => new()
    {
        // Field, the value in the file, what the page opens, problem lines.
        { "supportEmail", "help@example.org", "mailto:help@example.org", 0 },
        { "supportEmail", "first.last+games@mail.example.co.uk", "mailto:first.last+games@mail.example.co.uk", 0 },
        { "supportEmail", "o'brien_family@example.org", "mailto:o'brien_family@example.org", 0 },
        { "supportEmail", "çocuk@örnek.com.tr", "mailto:çocuk@örnek.com.tr", 0 },
        { "supportEmail", "help@example.org?cc=a@example.org&bcc=b@example.org&attach=/etc/passwd", BuiltInMail, 1 },
        { "supportEmail", "help@example.org?subject=hi", BuiltInMail, 1 },
        { "supportEmail", "help@example.org&body=x", BuiltInMail, 1 },
        { "supportEmail", "a=b@example.org", BuiltInMail, 1 },
        { "supportEmail", "mailto:x@example.org", BuiltInMail, 1 },
        { "supportEmail", "--help", BuiltInMail, 1 },
        { "supportEmail", "-x@example.org", BuiltInMail, 1 },
        { "supportEmail", "help @example.org", BuiltInMail, 1 },
        { "supportEmail", "help@example.org\n", BuiltInMail, 1 },
        { "supportEmail", "help@exam\u202Eelpmaxe.org", BuiltInMail, 1 },
        { "supportEmail", "help\u200B@example.org", BuiltInMail, 1 },
        { "supportEmail", "he\u00ADlp@example.org", BuiltInMail, 1 },
        { "supportEmail", "help@example.org#x", BuiltInMail, 1 },
        { "supportEmail", "help%40example.org", BuiltInMail, 1 },
        { "supportEmail", "a@b@example.org", BuiltInMail, 1 },
        { "supportEmail", "@example.org", BuiltInMail, 1 },
        { "supportEmail", "help@", BuiltInMail, 1 },
        { "supportEmail", "", BuiltInMail, 0 },
        { "privacyPolicyUrl", "https://example.org/privacy", "https://example.org/privacy", 0 },
        { "privacyPolicyUrl", "https://example.org/privacy?lang=tr&v=2", "https://example.org/privacy?lang=tr&v=2", 0 },
        { "privacyPolicyUrl", "https://example.org/\u202Efdp.exe", BuiltInPolicy, 1 },
        { "privacyPolicyUrl", "https://exam\u200Bple.org/privacy", BuiltInPolicy, 1 },
        { "privacyPolicyUrl", "https://example.org/soft\u00ADhyphen", BuiltInPolicy, 1 },
        { "privacyPolicyUrl", "https://example.org/\u2066x\u2069", BuiltInPolicy, 1 },
        { "privacyPolicyUrl", "\uFEFFhttps://example.org/privacy", BuiltInPolicy, 1 },
        { "privacyPolicyUrl", "javascript:alert(1)", BuiltInPolicy, 1 },
        { "privacyPolicyUrl", "file:///etc/passwd", BuiltInPolicy, 1 },
        { "privacyPolicyUrl", "--help", BuiltInPolicy, 1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_page_opens_the_link_from_the_file_only_when_it_is_whole_and_plain(string field, string value, string opened, int lines)
    {
        var path = Path.Combine(folder, LinkSettings.FileName);
        // The serializer escapes line breaks and, by default, characters outside ASCII, so the
        // file is valid JSON in every case and it is the value that gets judged, not the syntax.
        File.WriteAllText(path, JsonSerializer.Serialize(new Dictionary<string, string> { [field] = value }));
        var problems = new StringWriter();
        var links = LinkSettings.Load(path, new ProblemReporter(problems));
        GameTestHost.ResetProcessValues();
        // Built by hand because the catalogue has to carry the links just loaded.
        var host = new HeadlessHost(GameCatalogue.Create(GameTestHost.Adverts, links), new HeadlessOptions { Preferences = GameTestHost.SoundOn() });
        host.Launch(SceneNames.Settings);
        host.Step(0.5);

        // Any field other than supportEmail is taken for the privacy link, so a new kind of row in
        // Cases needs its own tab and button here.
        host.Tap(field == "supportEmail" ? "ContactTab" : "PrivacyTab");
        host.Step(0.5);
        host.Tap(field == "supportEmail" ? "SendEmail" : "PrivacyPolicy");

        // Exactly one address may be opened, so a refused value cannot go out beside the built-in
        // one.
        Assert.Equal([opened], host.OperatingSystem.OpenedUrls);
        // Dropping empty pieces removes the one after the last line break, so a silent load gives
        // zero lines.
        var said = problems.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(lines, said.Length);
        // Each line has to name the field in quotes, so that the reader knows which entry to
        // correct.
        Assert.All(said, line => Assert.Contains($"\"{field}\"", line));
    }

    [Theory]
    [InlineData("links")]
    [InlineData("advertising")]
    public void A_settings_file_saved_with_a_byte_order_mark_is_read(string which)
    {
        var path = Path.Combine(folder, $"{which}.json");
        var text = which == "links"
            ? "{ \"supportEmail\": \"help@school.test\" }"
            : "{ \"applicationId\": \"ca-app-pub-1~2\" }";
        // This encoding makes WriteAllText put the three bytes EF BB BF before the text.
        File.WriteAllText(path, text, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        // Makes sure the mark is really in the file; without it the test would pass and prove
        // nothing.
        Assert.Equal(0xEF, File.ReadAllBytes(path)[0]);
        var problems = new StringWriter();

        object read = which == "links" ? LinkSettings.Load(path, new ProblemReporter(problems)) : BrainGames.Ads.AdvertisingSettings.Load(path, new ProblemReporter(problems));

        // Reading must also be silent: a value that arrives together with a problem line fails
        // here.
        Assert.Equal("", problems.ToString());
        if (read is LinkSettings links) Assert.Equal("help@school.test", links.SupportEmail);
        else Assert.Equal("ca-app-pub-1~2", ((BrainGames.Ads.AdvertisingSettings)read).ApplicationId);
    }
}
