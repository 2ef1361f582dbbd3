namespace BrainGames.Tests.App;

public class CommandLineTests
{
    private static readonly HashSet<string> Scenes = ["Splash", "StartScene", "MenuMemory"];

    private static LaunchOptions? Parse(string line, out string? error) =>
        CommandLineParser.Parse(line.Length == 0 ? [] : line.Split(' '), Scenes.Contains, out error);

    [Fact]
    public void No_flags_give_the_default_window_and_the_usual_start()
    {
        var options = Parse("", out var error);

        Assert.Null(error);
        Assert.Equal(new LaunchOptions(), options);
        Assert.Equal((1280, 720), (options!.Width, options.Height));
        Assert.Null(options.LaunchScene);
    }

    [Fact]
    public void Every_flag_is_understood_together()
    {
        var options = Parse("--fullscreen --size 1920x1080 --prefs /tmp/p.json --seed -7 --trace --quit-after 2.5 --launch MenuMemory --help", out _);

        Assert.Equal(new LaunchOptions
        {
            Fullscreen = true, Width = 1920, Height = 1080, PreferencesPath = "/tmp/p.json", Seed = -7,
            Trace = true, QuitAfterSeconds = 2.5, LaunchScene = "MenuMemory", ShowHelp = true,
        }, options);
    }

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

    [Theory]
    [InlineData("/home/ann/.cfg", "/home/ann", "/home/ann/.cfg/brain-games/preferences.json")]
    [InlineData("", "/home/ann", "/home/ann/.config/brain-games/preferences.json")]
    [InlineData(null, "/home/ann", "/home/ann/.config/brain-games/preferences.json")]
    [InlineData("relative/dir", "/home/ann", "/home/ann/.config/brain-games/preferences.json")]
    public void Preferences_live_under_the_config_home_or_else_under_the_home_folder(string? configHome, string home, string expected)
    {
        var path = PreferencesLocation.Default(name => name switch
        {
            "XDG_CONFIG_HOME" => configHome,
            "HOME" => home,
            _ => null,
        });

        Assert.Equal(expected, path);
    }
}
