using System.Diagnostics;
using System.Text.RegularExpressions;
using BrainGames.Playtest;

namespace BrainGames.Tests.Window;

/// <summary>
/// The real game in its own process and window, driven the way a script drives it: it reads
/// the trace lines on standard error, and clicks and presses keys with xdotool at the places
/// the button lines give.
/// </summary>
public sealed partial class GameWindowProcess : IDisposable
{
    private readonly ProgramProcess game;
    private readonly string display;
    private readonly string preferencesDirectory;

    public GameWindowProcess(VirtualDisplay display, params string[] args) : this(display, GameProgram.BuiltHere, args)
    {
    }

    /// <summary>The game with these environment variables set for it as well.</summary>
    public GameWindowProcess(VirtualDisplay display, IReadOnlyDictionary<string, string>? environment, params string[] args)
        : this(display, GameProgram.BuiltHere with { Environment = environment ?? new Dictionary<string, string>() }, args)
    {
    }

    /// <summary>The game with the preferences, the folder and the environment it is to find.</summary>
    public GameWindowProcess(VirtualDisplay display, GameWindowStart setting, params string[] args)
        : this(display, GameProgram.BuiltHere with { Environment = setting.Environment }, setting, args)
    {
    }

    public GameWindowProcess(VirtualDisplay display, GameProgram program, params string[] args) : this(display, program, new GameWindowStart(), args)
    {
    }

    private GameWindowProcess(VirtualDisplay display, GameProgram program, GameWindowStart setting, string[] args)
    {
        this.display = display.Name;
        preferencesDirectory = Directory.CreateTempSubdirectory("brain-games-window-").FullName;
        if (setting.Preferences is { } stored) File.WriteAllText(PreferencesPath, stored);
        setting.BeforeStart?.Invoke(PreferencesPath);
        string[] preferences = program.PrivatePreferences ? ["--prefs", PreferencesPath] : [];
        game = new ProgramProcess([.. program.LeadingArguments, "--trace", .. preferences, .. args], display.Name, program.Environment, program.FileName, setting.WorkingDirectory);
    }

    public bool HasExited => game.HasExited;

    /// <summary>The preferences file the game was given, in a folder of its own.</summary>
    public string PreferencesPath => Path.Combine(preferencesDirectory, "preferences.json");

    /// <summary>Sends the game a signal by its name ("TERM", "INT", "HUP"), as a terminal or the desktop's session would.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-s", name, game.Id.ToString()]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// <summary>The game's window on the display, found by its title.</summary>
    public WindowPixels Pixels() => WindowPixels.Of(display, "^Brain Games$");

    public IReadOnlyList<string> Lines => game.Lines;

    /// <summary>The game's problem lines so far, but for the one about sound: a test machine may have no sound device.</summary>
    public IReadOnlyList<string> Problems =>
        [.. game.Lines.Where(l => l.StartsWith("brain-games: ", StringComparison.Ordinal) && !l.Contains("sound", StringComparison.Ordinal))];

    public int LineCount => game.LineCount;

    /// <summary>Waits for a line equal to <paramref name="line"/> after the first <paramref name="after"/> lines.</summary>
    public void WaitForLine(string line, int after = 0, double timeoutSeconds = 30) =>
        WaitFor(l => l == line, $"\"{line}\"", after, timeoutSeconds);

    public void WaitForLineStarting(string start, int after = 0, double timeoutSeconds = 30) =>
        WaitFor(l => l.StartsWith(start, StringComparison.Ordinal), $"starting \"{start}\"", after, timeoutSeconds);

    /// <summary>Waits for one of two lines after the mark; true when the first came.</summary>
    public bool WaitForEither(string first, string second, int after, double timeoutSeconds = 30)
    {
        WaitFor(l => l == first || l == second, $"\"{first}\" or \"{second}\"", after, timeoutSeconds);
        var lines = Lines;
        for (var i = after; i < lines.Count; i++)
            if (lines[i] == first) return true;
        return false;
    }

    private void WaitFor(Func<string, bool> wanted, string what, int after, double timeoutSeconds) =>
        game.WaitForLine((line, _) => wanted(line), what, after, timeoutSeconds);

    /// <summary>Clicks the middle of the named button where it last came to rest, and waits for the scene it opens.</summary>
    public void ClickAndArrive(string button, string scene)
    {
        var mark = LineCount;
        Click(button);
        WaitForLine($"scene: {scene}", mark);
    }

    /// <summary>
    /// Clicks the named button of the scene on screen, once the game has said where it came to
    /// rest. A fixed wait instead raced the game on a busy machine: a button of the scene before,
    /// of the same name, was clicked where it used to be.
    /// </summary>
    public void Click(string button)
    {
        var (x, y) = CentreOf(button);
        // The traced places are window pixels; the window need not sit at the screen's corner.
        Xdotool("search", "--name", "^Brain Games$", "mousemove", "--window", "%1", x.ToString(), y.ToString());
        Thread.Sleep(50);
        // A click as quick as a tap: press and release reach the window together, inside one frame.
        Xdotool("click", "1");
    }

    /// <summary>
    /// Presses on the middle of one traced rectangle, moves the pointer over to the middle of
    /// another in small steps a frame or so apart, and lets go there.
    /// </summary>
    public void Drag((int X, int Y) from, (int X, int Y) to, int steps = 12)
    {
        MoveTo(from.X, from.Y);
        Xdotool("mousedown", "1");
        Thread.Sleep(80);
        for (var i = 1; i <= steps; i++)
        {
            MoveTo(from.X + (to.X - from.X) * i / steps, from.Y + (to.Y - from.Y) * i / steps);
            Thread.Sleep(25);
        }
        Thread.Sleep(80);
        Xdotool("mouseup", "1");
        Thread.Sleep(80);
    }

    /// <summary>
    /// Sends a whole run of pointer steps to the window in one go, so the time between them is
    /// what the script says and nothing more: "move X Y" (window pixels), "down", "up" and
    /// "sleep MS".
    /// </summary>
    public void Pointer(params string[] steps)
    {
        var args = new List<string> { "search", "--name", "^Brain Games$" };
        foreach (var step in steps)
        {
            var words = step.Split(' ');
            switch (words[0])
            {
                case "move": args.AddRange(["mousemove", "--window", "%1", words[1], words[2]]); break;
                case "down": args.AddRange(["mousedown", "1"]); break;
                case "up": args.AddRange(["mouseup", "1"]); break;
                case "sleep": args.AddRange(["sleep", (int.Parse(words[1]) / 1000.0).ToString(System.Globalization.CultureInfo.InvariantCulture)]); break;
                default: throw new ArgumentException($"no pointer step \"{step}\"");
            }
        }
        Xdotool(args.ToArray());
    }

    /// <summary>
    /// Waits for the named scene and for its draggable things to come to rest, and a little
    /// longer for the covering transition to clear; the line count at the scene's start, from
    /// which <see cref="Places"/> reads the scene's own places.
    /// </summary>
    public int WaitForThingsToDrag(string scene)
    {
        WaitForLine($"scene: {scene}");
        var started = LineCount - 1;
        WaitForLineStarting("draggable: ", started);
        Thread.Sleep(1500);
        return started;
    }

    /// <summary>Middles of the rectangles last traced on lines "KIND: NAME X Y W H", by name.</summary>
    public IReadOnlyDictionary<string, (int X, int Y)> Places(string kind, int after = 0)
    {
        var places = new Dictionary<string, (int X, int Y)>(StringComparer.Ordinal);
        var all = Lines;
        for (var i = after; i < all.Count; i++)
        {
            var m = PlaceLine().Match(all[i]);
            if (!m.Success || m.Groups[1].Value != kind) continue;
            int N(int g) => int.Parse(m.Groups[g].Value);
            places[m.Groups[2].Value] = (N(3) + N(5) / 2, N(4) + N(6) / 2);
        }
        return places;
    }

    private void MoveTo(int x, int y) =>
        Xdotool("search", "--name", "^Brain Games$", "mousemove", "--window", "%1", x.ToString(), y.ToString());

    public void PressKeyAndArrive(string key, string scene)
    {
        var mark = LineCount;
        PressKey(key);
        WaitForLine($"scene: {scene}", mark);
    }

    public void PressKey(string key)
    {
        Xdotool("search", "--name", "^Brain Games$", "windowfocus", "--sync");
        Xdotool("key", key);
    }

    /// <summary>Moves the window to the display's top-left corner and resizes it, as a grown-up dragging its corners does.</summary>
    public void ResizeWindow(int width, int height)
    {
        Xdotool("search", "--name", "^Brain Games$", "windowmove", "--sync", "%1", "0", "0");
        Xdotool("search", "--name", "^Brain Games$", "windowsize", "--sync", "%1", width.ToString(), height.ToString());
    }

    /// <summary>Resizes the window without waiting for the display to confirm it, as a corner dragged quickly does.</summary>
    public void ResizeWindowAtOnce(int width, int height) =>
        Xdotool("search", "--name", "^Brain Games$", "windowsize", "%1", width.ToString(), height.ToString());

    public int WaitForExit(double timeoutSeconds) =>
        game.TryWaitForExit(timeoutSeconds, out var code) ? code : throw new TimeoutException($"the game did not end within {timeoutSeconds} s");

    public void Dispose()
    {
        game.Dispose();
        try { Directory.Delete(preferencesDirectory, recursive: true); } catch (IOException) { }
    }

    /// <summary>The middle of the named button of the scene on screen, once the game has said where it came to rest.</summary>
    public (int X, int Y) CentreOf(string button, double timeoutSeconds = 30)
    {
        var pattern = ButtonLine();
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < timeoutSeconds && !game.HasExited)
        {
            var lines = Lines.ToArray();
            var sceneStart = Array.FindLastIndex(lines, l => l.StartsWith("scene: ", StringComparison.Ordinal));
            for (var i = lines.Length - 1; i > sceneStart; i--)
            {
                var m = pattern.Match(lines[i]);
                if (!m.Success || m.Groups[1].Value != button) continue;
                int N(int g) => int.Parse(m.Groups[g].Value);
                return (N(2) + N(4) / 2, N(3) + N(5) / 2);
            }
            Thread.Sleep(50);
        }
        throw new InvalidOperationException($"no button line for \"{button}\" in this scene; the game wrote:\n{string.Join('\n', Lines)}");
    }

    private void Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = display;
        foreach (var a in args) start.ArgumentList.Add(a);
        try
        {
            using var tool = Process.Start(start)!;
            tool.WaitForExit(10000);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException("the window tests click with xdotool; install it (Debian: apt-get install xdotool)");
        }
    }

    [GeneratedRegex(@"^button: (\S+) (-?\d+) (-?\d+) (\d+) (\d+)$")]
    private static partial Regex ButtonLine();

    [GeneratedRegex(@"^(\w+): (\S+) (-?\d+) (-?\d+) (\d+) (\d+)$")]
    private static partial Regex PlaceLine();
}
