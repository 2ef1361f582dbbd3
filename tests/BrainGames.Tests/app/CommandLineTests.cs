/*
 * Checks how command-line words become LaunchOptions, or null and an error text, and which
 * preferences path is chosen on Linux, Windows and macOS. Parser tests pass through Parse, or call
 * the parser directly when a value holds spaces or must be empty. Path tests hand
 * PreferencesLocation made-up variables and folders through Sources, so the results do not depend
 * on the machine. No game is launched; only the last test uses the real scene catalogue.
 */
using BrainGames.Platform.Files;
using BrainGames.Platform.Systems;

namespace BrainGames.Tests.App;

public class CommandLineTests
{
    /// <summary>
    /// The only names --launch accepts in most of these tests; 'mainmenu' and '4x4' are refused
    /// because they are not among them.
    /// </summary>
    private static readonly HashSet<string> Scenes = ["Splash", "StartScene", "MenuMemory"];

    /// <summary>
    /// An empty line has to become no arguments at all, because splitting it would give one empty
    /// argument. Each space separates, so "--launch 4x4 Memory" arrives as three words and the
    /// scene name is read as '4x4'.
    /// </summary>
    private static LaunchOptions? Parse(string line, out string? error) =>
        CommandLineParser.Parse(line.Length == 0 ? [] : line.Split(' '), Scenes, out error);

    [Fact]
    public void No_flags_give_the_default_window_and_the_usual_start()
    {
        var options = Parse("", out var error);

        Assert.Null(error);
        // Two separate instances are compared, so this rests on LaunchOptions comparing by value.
        // It covers each option's default, not just those spelled out below.
        Assert.Equal(new LaunchOptions(), options);
        Assert.Equal((1280, 720), (options!.Width, options.Height));
        Assert.Null(options.LaunchScene);
    }

    [Fact]
    public void Every_flag_is_understood_together()
    {
        // The error can be ignored here: a refused line gives null options, which fails the
        // comparison.
        var options = Parse("--fullscreen --size 1920x1080 --prefs /tmp/p.json --seed -7 --trace --quit-after 2.5 --play-time-used 14.9 --launch MenuMemory --help", out _);

        Assert.Equal(new LaunchOptions
        {
            Fullscreen = true, Width = 1920, Height = 1080, PreferencesPath = "/tmp/p.json", Seed = -7,
            Trace = true, QuitAfterSeconds = 2.5, PlayTimeUsedMinutes = 14.9, LaunchScene = "MenuMemory", ShowHelp = true,
        }, options);
    }

    /// <summary>
    /// Each reason is a fragment the error must contain. NaN and Infinity need care because .NET
    /// reads both as valid doubles, and NaN is neither below nor above any limit, so a plain "less
    /// than zero" test lets it through. 1441 is one past the highest minute count allowed.
    /// '--trace' takes no value, so the word after it is read as an option of its own.
    /// </summary>
    [Theory]
    [InlineData("--fast", "unknown option '--fast'")]
    [InlineData("--size", "--size")]
    [InlineData("--size 1280", "--size")]
    [InlineData("--size 0x720", "--size")]
    [InlineData("--size 1280x-720", "--size")]
    [InlineData("--size 99999x720", "--size")]
    [InlineData("--seed many", "--seed")]
    [InlineData("--seed", "--seed")]
    [InlineData("--quit-after soon", "--quit-after")]
    [InlineData("--quit-after -1", "--quit-after")]
    [InlineData("--quit-after NaN", "--quit-after")]
    [InlineData("--play-time-used", "--play-time-used needs a number of minutes")]
    [InlineData("--play-time-used lots", "--play-time-used")]
    [InlineData("--play-time-used -1", "--play-time-used")]
    [InlineData("--play-time-used 1441", "from 0 to 1440")]
    [InlineData("--play-time-used Infinity", "--play-time-used")]
    [InlineData("--launch", "--launch")]
    [InlineData("--launch mainmenu", "no scene named 'mainmenu'")]
    [InlineData("--launch 4x4 Memory", "no scene named '4x4'")]
    [InlineData("--prefs", "--prefs")]
    [InlineData("--trace extra", "unknown option 'extra'")]
    public void A_bad_flag_or_value_is_refused_with_the_reason(string line, string reason)
    {
        var options = Parse(line, out var error);

        Assert.Null(options);
        Assert.Contains(reason, error);
    }

    /// <summary>
    /// The choice goes down in steps: an absolute XDG_CONFIG_HOME, then .config under an absolute
    /// HOME, then .config under the account's home. Empty, missing and relative values are all
    /// passed over. In row five HOME is "relative/home", so the path starts at /home/bob; when the
    /// account's home is relative or missing too, there is no path.
    /// </summary>
    [Theory]
    [InlineData("/home/ann/.cfg", "/home/ann", "/home/bob", "/home/ann/.cfg/brain-games/preferences.json")]
    [InlineData("", "/home/ann", "/home/bob", "/home/ann/.config/brain-games/preferences.json")]
    [InlineData(null, "/home/ann", "/home/bob", "/home/ann/.config/brain-games/preferences.json")]
    [InlineData("relative/dir", "/home/ann", "/home/bob", "/home/ann/.config/brain-games/preferences.json")]
    [InlineData(null, "relative/home", "/home/bob", "/home/bob/.config/brain-games/preferences.json")]
    [InlineData("relative/dir", "", "/home/bob", "/home/bob/.config/brain-games/preferences.json")]
    [InlineData(null, null, "relative", null)]
    [InlineData("relative/dir", "relative/home", null, null)]
    public void Preferences_live_under_the_config_home_or_else_under_the_home_folder_and_never_under_a_relative_one(
        string? configHome, string? home, string? accountHome, string? expected)
    {
        var path = PreferencesLocation.Default(DesktopSystem.Linux, Sources(new() { ["XDG_CONFIG_HOME"] = configHome, ["HOME"] = home }, accountHome, null), out var why);

        Assert.Equal(expected, path);
        // The explanation is searched on success as well, so it must never be null, and it may
        // speak of a missing home only when the path is null.
        Assert.Equal(expected is null, why.Contains("no home folder is known", StringComparison.Ordinal));
    }

    /// <summary>
    /// The folder named by the system wins over APPDATA, and a closing backslash is not doubled.
    /// '\Users\Ann' has no drive and 'C:' has no root, so both would depend on the current drive or
    /// folder; they count as unusable just like a missing value.
    /// </summary>
    [Theory]
    [InlineData(@"C:\Users\Ann\AppData\Roaming", null, @"C:\Users\Ann\AppData\Roaming\Brain Games\preferences.json")]
    [InlineData(@"C:\Users\Ann\AppData\Roaming\", null, @"C:\Users\Ann\AppData\Roaming\Brain Games\preferences.json")]
    [InlineData(@"\\server\profiles\ann", null, @"\\server\profiles\ann\Brain Games\preferences.json")]
    [InlineData(null, @"D:\Profiles\Ann", @"D:\Profiles\Ann\Brain Games\preferences.json")]
    [InlineData("", @"D:\Profiles\Ann", @"D:\Profiles\Ann\Brain Games\preferences.json")]
    [InlineData(@"\Users\Ann", @"roaming", null)]
    [InlineData("C:", "Roaming", null)]
    [InlineData(null, null, null)]
    public void On_Windows_preferences_live_in_the_roaming_application_data_folder_the_system_names_or_else_the_one_APPDATA_names(
        string? knownFolder, string? appData, string? expected)
    {
        // HOME, XDG_CONFIG_HOME and the account's home are all filled in, so the rows that expect
        // null also prove that Windows does not fall back on them.
        var path = PreferencesLocation.Default(DesktopSystem.Windows, Sources(new() { ["APPDATA"] = appData, ["HOME"] = "/home/ann", ["XDG_CONFIG_HOME"] = "/home/ann/.cfg" }, "/home/bob", knownFolder), out var why);

        Assert.Equal(expected, path);
        Assert.Equal(expected is null, why.Contains("no application data folder is known", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("/Users/ann", "/Users/bob", "/Users/ann/Library/Application Support/Brain Games/preferences.json")]
    [InlineData("relative", "/Users/bob", "/Users/bob/Library/Application Support/Brain Games/preferences.json")]
    [InlineData(null, "/Users/bob", "/Users/bob/Library/Application Support/Brain Games/preferences.json")]
    [InlineData(null, null, null)]
    public void On_macOS_preferences_live_in_the_application_support_folder_of_the_home_folder_whatever_the_desktop_variables_say(
        string? home, string? accountHome, string? expected)
    {
        // The variables and the folder that belong to the other systems hold usable paths, so
        // reading one by mistake would change the result. The last row still expects null.
        var path = PreferencesLocation.Default(DesktopSystem.MacOS, Sources(new() { ["HOME"] = home, ["XDG_CONFIG_HOME"] = "/Users/ann/.cfg", ["APPDATA"] = @"C:\x" }, accountHome, @"C:\x"), out var why);

        Assert.Equal(expected, path);
        Assert.Equal(expected is null, why.Contains("no home folder is known", StringComparison.Ordinal));
    }

    /// <summary>
    /// A variable missing from the dictionary reads as null, the same as one listed with null.
    /// </summary>
    private static UserFolderSources Sources(Dictionary<string, string?> environment, string? accountHome, string? knownFolder) =>
        new(name => environment.GetValueOrDefault(name), () => accountHome, () => knownFolder);

    /// <summary>
    /// A word with two dashes after an option counts as the next option, not as the value. Numbers
    /// fail in two ways: 99999999999 is whole but larger than an int can hold, so the range is
    /// given, while 1.5 is not whole at all.
    /// </summary>
    [Theory]
    [InlineData("--prefs --trace", "--prefs needs a file name, but '--trace' follows it")]
    [InlineData("--size --fullscreen", "--size needs WxH, but '--fullscreen' follows it")]
    [InlineData("--seed --trace", "--seed needs a whole number, but '--trace' follows it")]
    [InlineData("--quit-after --launch StartScene", "--quit-after needs a number of seconds, but '--launch' follows it")]
    [InlineData("--launch --help", "--launch needs a scene name, but '--help' follows it")]
    [InlineData("--seed 99999999999", "--seed needs a whole number from -2147483648 to 2147483647; '99999999999' is out of range")]
    [InlineData("--seed -99999999999", "out of range")]
    [InlineData("--seed 1.5", "--seed needs a whole number, not '1.5'")]
    public void An_option_where_a_value_belongs_or_a_number_out_of_range_is_named_as_such(string line, string reason)
    {
        var options = Parse(line, out var error);

        Assert.Null(options);
        Assert.Contains(reason, error);
    }

    [Fact]
    public void A_value_that_starts_with_one_dash_is_still_a_value()
    {
        // The counterpart of the rule above: one leading dash must pass, or negative seeds and
        // such file names could not be given.
        var options = Parse("--seed -3 --prefs -odd-name.json", out var error);

        Assert.Null(error);
        Assert.Equal((-3, "-odd-name.json"), (options!.Seed, options.PreferencesPath));
    }

    [Theory]
    [InlineData("\u001b[31mred\u001b[0m", "'\\x1B[31mred\\x1B[0m'")]
    [InlineData("two\nlines\r", "'two\\nlines\\r'")]
    [InlineData("bell\u0007 and \u202eright-to-left", "'bell\\x07 and \\u{202E}right-to-left'")]
    [InlineData("Çocuk 日本 🐘", "'Çocuk 日本 🐘'")]
    public void A_value_quoted_in_an_error_has_its_invisible_characters_written_out(string value, string shown)
    {
        // The value goes in as one array element because the helper would cut it at its spaces.
        CommandLineParser.Parse(["--launch", value], Scenes, out var error);

        Assert.StartsWith($"there is no scene named {shown};", error);
    }

    [Fact]
    public void A_long_value_quoted_in_an_error_is_cut_short_and_says_how_long_it_was()
    {
        // Two values are bad here, but the empty file name comes first and is the only one
        // reported.
        CommandLineParser.Parse(["--prefs", "", "--launch", new string('x', 20_000)], Scenes, out var emptyError);
        CommandLineParser.Parse(["--launch", new string('x', 20_000)], Scenes, out var error);

        Assert.Equal("--prefs needs a file name, not ''", emptyError);
        Assert.DoesNotContain(new string('x', 100), error);
        Assert.StartsWith("there is no scene named 'xxx", error);
        Assert.Contains("...' (20,000 characters);", error);
    }

    [Fact]
    public void The_help_and_the_unknown_scene_message_name_every_scene_of_the_game()
    {
        var scenes = GameCatalogue.Create(GameTestHost.Adverts).Names;
        var help = CommandLineParser.Usage(scenes);
        CommandLineParser.Parse(["--launch", "Nowhere"], scenes, out var error);

        Assert.All(scenes, scene =>
        {
            // A name with a space is printed in quotes, ready to be typed in a shell. The shell
            // removes them, so the parser is given the bare name further down.
            var typed = scene.Contains(' ') ? $"\"{scene}\"" : scene;
            Assert.Contains(typed, help);
            Assert.Contains(typed, error);
            Assert.NotNull(CommandLineParser.Parse(["--launch", scene], scenes, out _));
        });
    }
}
