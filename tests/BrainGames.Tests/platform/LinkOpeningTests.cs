/*
 * Checks how a link is judged, handed to the desktop's opener or refused. LinkPolicy is tested on
 * strings alone, DesktopOperatingSystem is run against a recording script placed on the search
 * path with its trace and problem output caught in string writers, and LinkOpener is tested
 * through the file name and arguments it returns for macOS. PATH belongs to the whole process, so
 * the desktop tests save it when constructed and put it back in Dispose.
 */
using BrainGames.Platform.Services;
using BrainGames.Platform.Systems;

namespace BrainGames.Tests.PlatformRuntime;

public class LinkPolicyTests
{
    /// <summary>
    /// Only http, https and mailto pass, in upper or lower case, and the string is judged exactly
    /// as given: nothing is trimmed, so a space at either end refuses it. A space written as %20
    /// passes where a raw one does not. Line breaks, tabs, zero-width characters, soft hyphens and
    /// direction marks are refused wherever they stand, and so is a scheme with no host after it.
    /// </summary>
    [Theory]
    [InlineData("http://example.com", true)]
    [InlineData("https://example.com/games/puzzle?id=3&lang=tr#top", true)]
    [InlineData("HTTPS://EXAMPLE.COM/", true)]
    [InlineData("mailto:hello@example.com", true)]
    [InlineData("mailto:hello@example.com?subject=Brain%20Games", true)]
    [InlineData("https://example.com/a%20b", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("FILE:///C:/Windows/notepad.exe", false)]
    [InlineData(@"\\server\share\run.exe", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("data:text/html,<b>hi</b>", false)]
    [InlineData("ftp://example.com/file", false)]
    [InlineData("ms-settings:privacy", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("relative/page.html", false)]
    [InlineData("example.com", false)]
    [InlineData("-flag", false)]
    [InlineData("--help", false)]
    [InlineData("-https://example.com", false)]
    [InlineData("https://example.com/a b", false)]
    [InlineData(" https://example.com", false)]
    [InlineData("https://example.com ", false)]
    [InlineData("https://example.com\n--new-window", false)]
    [InlineData("https://example.com\r\nrm -rf /", false)]
    [InlineData("https://example.com/\tx", false)]
    [InlineData("https://example.com/\u0000x", false)]
    [InlineData("https://example.com/\u202Efdp.exe", false)]
    [InlineData("https://exam\u200Bple.com", false)]
    [InlineData("https://example.com/soft\u00ADhyphen", false)]
    [InlineData("https://example.com/\u2066x\u2069", false)]
    [InlineData("\uFEFFhttps://example.com", false)]
    [InlineData("mailto:help\u200D@example.com", false)]
    [InlineData("https://", false)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    public void Only_whole_web_and_mail_links_are_allowed(string url, bool allowed)
    {
        Assert.Equal(allowed, LinkPolicy.IsAllowed(url));
    }
}

// These change the process's search path, which the window tests need to start the game and
// the display; sharing their collection keeps the two from running at once.
[Collection("Window")]
public sealed class DesktopOperatingSystemTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brain-games-opener-").FullName;
    /// <summary>
    /// Read while the test object is built, before a test body can change PATH. xUnit builds a new
    /// object for each case, so every case starts from the restored value.
    /// </summary>
    private readonly string? savedPath = Environment.GetEnvironmentVariable("PATH");
    private readonly StringWriter traceWriter = new();
    private readonly StringWriter problemWriter = new();
    private readonly DesktopOperatingSystem system;

    public DesktopOperatingSystemTests()
    {
        system = new DesktopOperatingSystem(new TraceLog(traceWriter), new ProblemReporter(problemWriter));
    }

    /// <summary>
    /// The path goes back first, so a folder that can't be deleted doesn't leave later tests with a
    /// changed PATH. A failed delete only leaves a temporary folder behind and must not fail the
    /// test.
    /// </summary>
    public void Dispose()
    {
        Environment.SetEnvironmentVariable("PATH", savedPath);
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    private static string[] Lines(StringWriter writer) => writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    private static string OpenerName => OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <summary>Puts a stand-in desktop opener first on the search path that writes down the arguments it was given.</summary>
    private string InstallRecordingOpener()
    {
        var record = Path.Combine(folder, "arguments");
        var opener = Path.Combine(folder, OpenerName);
        // Each argument gets its own bracketed line, so a link split in two would show as two
        // lines. The script writes to a .part file and then renames it, so whoever waits for the
        // record never reads it half written.
        File.WriteAllText(opener, $"#!/bin/sh\nfor a in \"$@\"; do printf '[%s]\\n' \"$a\"; done > '{record}.part'\nmv '{record}.part' '{record}'\n");
        // The stand-in is a shell script, so these cases only run where the desktop opener is a program on the search path.
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException("the stand-in opener needs a Unix desktop");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // The old path stays behind the folder because the script itself still needs to find mv.
        Environment.SetEnvironmentVariable("PATH", folder + Path.PathSeparator + savedPath);
        return record;
    }

    /// <summary>
    /// The opener is a separate process, so its record can appear after OpenUrl returns. This waits
    /// up to 200 x 25 ms, about 5 seconds, then returns a text that fails the caller's comparison
    /// and says why.
    /// </summary>
    private static string WaitForFile(string path)
    {
        for (var i = 0; i < 200 && !File.Exists(path); i++) Thread.Sleep(25);
        return File.Exists(path) ? File.ReadAllText(path) : "(opener never ran)";
    }

    [Theory]
    [InlineData("https://example.com/?a=1&b=$(touch${IFS}PWNED)")]
    [InlineData("https://example.com/;touch${IFS}PWNED;'\"`id`|&&")]
    [InlineData("mailto:parent@example.com?subject=x&body=$HOME")]
    public void An_allowed_link_reaches_the_opener_as_one_untouched_argument(string url)
    {
        Assert.True(LinkPolicy.IsAllowed(url));
        var record = InstallRecordingOpener();

        system.OpenUrl(url);

        Assert.Equal($"[{url}]\n", WaitForFile(record));
        // A shell expanding the first two links would run touch and leave a file named PWNED;
        // ${IFS} stands in for the space that the policy refuses.
        Assert.False(File.Exists(Path.Combine(Environment.CurrentDirectory, "PWNED")));
        Assert.False(File.Exists(Path.Combine(folder, "PWNED")));
        Assert.Equal([$"url: {url}"], Lines(traceWriter));
        Assert.Empty(Lines(problemWriter));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("https://example.com/a b")]
    public void A_refused_link_is_reported_in_one_line_and_nothing_is_started(string url)
    {
        var record = InstallRecordingOpener();

        system.OpenUrl(url);

        var line = Assert.Single(Lines(problemWriter));
        Assert.Contains(url.Split(' ')[0], line);
        Assert.Empty(Lines(traceWriter));
        // Gives an opener started by mistake time to write its record, since the absence of a file
        // proves nothing right after the call.
        Thread.Sleep(200);
        Assert.False(File.Exists(record));
    }

    [Fact]
    public void A_missing_opener_is_reported_in_one_line_and_the_game_goes_on()
    {
        // A search path holding only an empty folder: there is no opener to start.
        Environment.SetEnvironmentVariable("PATH", folder);

        system.OpenUrl("https://example.com/help");

        var line = Assert.Single(Lines(problemWriter));
        Assert.Contains("https://example.com/help", line);
        system.Quit();
        system.Quit();
        Assert.True(system.QuitRequested);
        // An allowed link is traced even when no opener can be started, unlike a refused one, and
        // the second Quit adds no second line.
        Assert.Equal(["url: https://example.com/help", "quit"], Lines(traceWriter));
    }
}

public class LinkOpenerTests
{
    [Theory]
    [InlineData("https://example.com/?a=1&b=$(touch${IFS}PWNED)")]
    [InlineData("mailto:parent@example.com?subject=x&body=`id`;rm -rf ~")]
    public void On_macOS_the_link_goes_to_the_systems_own_open_by_its_absolute_path_as_its_one_argument_with_no_shell(string url)
    {
        // The search function throws, so the test fails if Find calls it for macOS at all.
        var opener = LinkOpener.Find(DesktopSystem.MacOS, _ => throw new InvalidOperationException("macOS's opener is not searched for"), out var why);

        var start = LinkOpener.Start(opener!, url);

        Assert.Equal("/usr/bin/open", start.FileName);
        // The second link has spaces in it, yet must stay a single list entry. Arguments has to
        // stay empty because Process refuses to start when both it and ArgumentList are filled.
        Assert.Equal([url], start.ArgumentList);
        Assert.Equal("", start.Arguments);
        Assert.False(start.UseShellExecute);
        Assert.True(start.RedirectStandardOutput && start.RedirectStandardError);
        Assert.Equal("", why);
    }

}
