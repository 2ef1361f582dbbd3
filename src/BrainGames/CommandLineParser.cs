/*
 * Turns the program's arguments into a LaunchOptions record or a reason for refusing them, and
 * builds the help text. Parse walks the arguments from left to right; a flag that takes a value
 * consumes the next argument too, checks it and copies the record with that one property changed.
 * The first problem ends the walk through Fail, so the result is null exactly when error is set.
 * Values quoted in a reason pass through Shown first.
 */
using System.Globalization;
using System.Text;

namespace BrainGames;

/// <summary>Reads the flags; anything it does not understand is an error with a reason, never a guess.</summary>
public static class CommandLineParser
{
    private const string Options = """
        usage: BrainGames [options]
          --help               show this help and exit
          --fullscreen         start in fullscreen (F11 switches at any time)
          --size WxH           window size in pixels, for example 1280x720
          --prefs FILE         keep preferences in FILE instead of the usual place
          --seed N             make the random choices repeatable
          --trace              write one line per event (scene, button, sound, ...) to standard error
          --quit-after SECONDS quit by itself after this many seconds
          --play-time-used MINUTES
                               start today's play time at this many minutes (0 to 1440)
          --launch SCENE       start in the named scene instead of the splash screen, one of:
        """;

    private const string SceneIndent = "                         ";
    private const int LineWidth = 100;

    /// <summary>The options, with the scenes that <c>--launch</c> takes as the game has them.</summary>
    public static string Usage(IEnumerable<string> scenes)
    {
        var text = new StringBuilder(Options).Append('\n');
        var line = new StringBuilder(SceneIndent);
        foreach (var name in SceneList(scenes))
        {
            // The 2 counts the comma and space that follow a name: at 90 characters a name of 8
            // still fits (100) and one of 9 wraps (101). The first test keeps a name too long for
            // any line from pushing out an empty line before it.
            if (line.Length > SceneIndent.Length && line.Length + name.Length + 2 > LineWidth)
            {
                text.Append(line.ToString().TrimEnd()).Append('\n');
                line.Clear().Append(SceneIndent);
            }
            line.Append(name).Append(", ");
        }
        // The last line loses its comma as well as its space, while wrapped lines above keep the
        // comma.
        return text.Append(line.ToString().TrimEnd(' ', ',')).ToString();
    }

    // A name with a space is quoted, the way it must be typed in a shell.
    private static IEnumerable<string> SceneList(IEnumerable<string> scenes) =>
        scenes.Select(name => name.Contains(' ') ? $"\"{name}\"" : name);

    /// <summary>The options, or null with <paramref name="error"/> saying what was wrong.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, IReadOnlyCollection<string> scenes, out string? error)
    {
        // Each flag overwrites its own property, so a repeated flag takes its last value. --help
        // does not end the walk, so a bad argument after it is still an error.
        var options = new LaunchOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            // Another option where a value should be is a value left out, not a value.
            string? Value()
            {
                // Moving i here makes the loop skip the value. When null is returned i still
                // points at the flag, which Missing relies on to name the argument that follows.
                if (i + 1 < args.Count && !IsOption(args[i + 1])) return args[++i];
                return null;
            }
            string Missing(string what) =>
                i + 1 < args.Count ? $"{flag} needs {what}, but {Shown(args[i + 1])} follows it" : $"{flag} needs {what}";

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
                    if (size is null) return Fail(Missing("WxH"), out error);
                    if (!TryParseSize(size, out var w, out var h)) return Fail($"--size needs WxH with width 320 to 8192 and height 240 to 8192, not {Shown(size)}", out error);
                    options = options with { Width = w, Height = h };
                    break;
                case "--prefs":
                    var path = Value();
                    if (path is null) return Fail(Missing("a file name"), out error);
                    if (string.IsNullOrWhiteSpace(path)) return Fail($"--prefs needs a file name, not {Shown(path)}", out error);
                    options = options with { PreferencesPath = path };
                    break;
                case "--seed":
                    var seedText = Value();
                    if (seedText is null) return Fail(Missing("a whole number"), out error);
                    // Only digits with an optional leading sign parse, without spaces or
                    // separators. On failure IsWholeNumber picks the reason: 3000000000 is out of
                    // range, 1.5 is not a whole number.
                    if (!int.TryParse(seedText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                        return Fail(IsWholeNumber(seedText)
                            ? $"--seed needs a whole number from {int.MinValue} to {int.MaxValue}; {Shown(seedText)} is out of range"
                            : $"--seed needs a whole number, not {Shown(seedText)}", out error);
                    options = options with { Seed = seed };
                    break;
                case "--quit-after":
                    var secondsText = Value();
                    if (secondsText is null) return Fail(Missing("a number of seconds"), out error);
                    // The finite test is needed because NaN parses as a double and is not below 0,
                    // so the range test alone would let it through. Zero is accepted.
                    if (!double.TryParse(secondsText, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !double.IsFinite(seconds) || seconds < 0)
                        return Fail($"--quit-after needs a number of seconds, not {Shown(secondsText)}", out error);
                    options = options with { QuitAfterSeconds = seconds };
                    break;
                case "--play-time-used":
                    var minutesText = Value();
                    if (minutesText is null) return Fail(Missing("a number of minutes"), out error);
                    // Both bounds are included, so 0 and 1440 pass. NaN fails neither comparison,
                    // hence the finite test here too.
                    if (!double.TryParse(minutesText, NumberStyles.Float, CultureInfo.InvariantCulture, out var minutes) || !double.IsFinite(minutes) || minutes is < 0 or > MinutesInDay)
                        return Fail($"--play-time-used needs a number of minutes from 0 to {MinutesInDay}, not {Shown(minutesText)}", out error);
                    options = options with { PlayTimeUsedMinutes = minutes };
                    break;
                case "--launch":
                    var scene = Value();
                    if (scene is null) return Fail(Missing("a scene name"), out error);
                    // Compared with the plain names, not the quoted ones from SceneList, because a
                    // shell strips the quotes before the argument arrives.
                    if (!scenes.Contains(scene))
                        return Fail($"there is no scene named {Shown(scene)}; --launch takes one of: {string.Join(", ", SceneList(scenes))}", out error);
                    options = options with { LaunchScene = scene };
                    break;
                default:
                    return Fail($"unknown option {Shown(flag)}", out error);
            }
        }
        return options;
    }

    /// <summary>
    /// Counted in runes, not in UTF-16 units, so a cut never splits a surrogate pair.
    /// </summary>
    private const int ShownLength = 60;
    private const int MinutesInDay = 24 * 60;

    /// <summary>
    /// A single dash does not make an option, so -5 can be the value of --seed. A bare "--" also
    /// passes as a value, being only two characters long.
    /// </summary>
    private static bool IsOption(string text) => text.Length > 2 && text.StartsWith("--", StringComparison.Ordinal);

    /// <summary>
    /// Accepts one optional sign and then at least one ASCII digit, of any length, so it also
    /// recognises numbers too large for an int. A lone "-" is refused.
    /// </summary>
    private static bool IsWholeNumber(string text)
    {
        var digits = text.StartsWith('-') || text.StartsWith('+') ? text[1..] : text;
        return digits.Length > 0 && digits.All(char.IsAsciiDigit);
    }

    /// <summary>
    /// A value from the command line as it may be printed: in quotes, with line breaks, escape
    /// sequences and other invisible characters written out, and a long value cut short, so an
    /// error message can neither drive the terminal nor flood it.
    /// </summary>
    public static string Shown(string value)
    {
        var text = new StringBuilder("'");
        var shown = 0;
        foreach (var rune in value.EnumerateRunes())
        {
            // The cut happens only when a 61st rune turns up, so a value of exactly 60 is shown
            // whole. The length reported is that of the full value in UTF-16 units: 1500 letters
            // end in "...' (1,500 characters)".
            if (shown++ == ShownLength)
            {
                text.Append("...' (").Append(value.Length.ToString("N0", CultureInfo.InvariantCulture)).Append(" characters)");
                return text.ToString();
            }
            text.Append(rune.Value switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ when Rune.IsControl(rune) || Rune.GetUnicodeCategory(rune) is UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
                    => rune.Value <= 0xFF ? $"\\x{rune.Value:X2}" : $"\\u{{{rune.Value:X4}}}",
                _ => rune.ToString(),
            });
        }
        return text.Append('\'').ToString();
    }

    /// <summary>
    /// Sets the reason and returns null in one expression, so each check in Parse can leave with a
    /// single return.
    /// </summary>
    private static LaunchOptions? Fail(string reason, out string? error)
    {
        error = reason;
        return null;
    }

    /// <summary>
    /// Needs exactly two parts of bare digits, so 1280x720x2, -1280x720 and "1280 x 720" are
    /// refused. Width and height mean something only when the result is true: 100x720 returns false
    /// with both already filled in.
    /// </summary>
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
