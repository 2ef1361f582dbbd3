using System.Globalization;

namespace BrainGames;

/// <summary>Reads the flags; anything it does not understand is an error with a reason, never a guess.</summary>
public static class CommandLineParser
{
    public const string Usage = """
        usage: BrainGames [options]
          --help               show this help and exit
          --fullscreen         start in fullscreen (F11 switches at any time)
          --size WxH           window size in pixels, for example 1280x720
          --prefs FILE         keep preferences in FILE instead of the usual place
          --seed N             make the random choices repeatable
          --trace              write scene, button, sound, url, advert and quit lines to standard error
          --quit-after SECONDS quit by itself after this many seconds
          --launch SCENE       start in the named scene instead of the splash screen
        """;

    /// <summary>The options, or null with <paramref name="error"/> saying what was wrong.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, Func<string, bool> sceneExists, out string? error)
    {
        var options = new LaunchOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            string? Value()
            {
                if (i + 1 < args.Count) return args[++i];
                return null;
            }

            switch (flag)
            {
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                case "--fullscreen":
                    options = options with { Fullscreen = true };
                    break;
                case "--trace":
                    options = options with { Trace = true };
                    break;
                case "--size":
                    var size = Value();
                    if (!TryParseSize(size, out var w, out var h)) return Fail($"--size needs WxH with width 320 to 8192 and height 240 to 8192, not '{size}'", out error);
                    options = options with { Width = w, Height = h };
                    break;
                case "--prefs":
                    var path = Value();
                    if (string.IsNullOrWhiteSpace(path)) return Fail("--prefs needs a file name", out error);
                    options = options with { PreferencesPath = path };
                    break;
                case "--seed":
                    var seedText = Value();
                    if (!int.TryParse(seedText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)) return Fail($"--seed needs a whole number, not '{seedText}'", out error);
                    options = options with { Seed = seed };
                    break;
                case "--quit-after":
                    var secondsText = Value();
                    if (!double.TryParse(secondsText, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !double.IsFinite(seconds) || seconds < 0)
                        return Fail($"--quit-after needs a number of seconds, not '{secondsText}'", out error);
                    options = options with { QuitAfterSeconds = seconds };
                    break;
                case "--launch":
                    var scene = Value();
                    if (scene is null) return Fail("--launch needs a scene name", out error);
                    if (!sceneExists(scene)) return Fail($"there is no scene named '{scene}'", out error);
                    options = options with { LaunchScene = scene };
                    break;
                default:
                    return Fail($"unknown option '{flag}'", out error);
            }
        }
        return options;
    }

    private static LaunchOptions? Fail(string reason, out string? error)
    {
        error = reason;
        return null;
    }

    private static bool TryParseSize(string? text, out int width, out int height)
    {
        width = height = 0;
        if (text is null) return false;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 320 and <= 8192 && height is >= 240 and <= 8192;
    }
}
