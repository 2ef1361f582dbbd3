using BrainGames.Tests.Window;

namespace BrainGames.BuildTests;

/// <summary>
/// The Windows build in its real window under Wine, played by its trace lines as the Linux
/// window tests play the Linux build: a board to its celebration, and a grown-up's switch that
/// is still on after the game was left and started again, kept where Windows keeps such files.
/// </summary>
[Collection("Wine")]
public sealed class WindowsPlayTests : IClassFixture<WindowsPlayTests.Windows>, IDisposable
{
    private readonly Windows windows;
    private readonly VirtualDisplay display = new();

    public WindowsPlayTests(Windows windows) => this.windows = windows;

    /// <summary>One Windows for the class: its first start sets itself up, which takes a while.</summary>
    public sealed class Windows : IDisposable
    {
        public Wine Wine { get; } = new();

        public string Game { get; } = Path.Combine(Builds.Of("win-x64"), "Brain Games", "Brain Games.exe");

        public void Dispose() => Wine.Dispose();
    }

    private GameWindowProcess Start(params string[] args) => new(display, windows.Wine.Game(windows.Game), args);

    [Fact]
    public void The_smallest_memory_board_is_solved_by_turning_cards_and_celebrates()
    {
        using var game = Start("--launch", "2x2 Memory", "--quit-after", "120");
        // The first start of a fresh Windows sets it up first.
        game.WaitForLine("scene: 2x2 Memory", timeoutSeconds: 120);
        game.WaitForLine("shown: 2x2 Memory", timeoutSeconds: 60);

        MemoryPlay.SolveByTrying(game, cards: 4);

        game.WaitForLine("clip: canvas Celebration");
        var celebrated = game.Lines.ToList().IndexOf("clip: canvas Celebration");
        game.WaitForLine("scene: MenuMemory", celebrated, timeoutSeconds: 20);
        AssertNoProblems(game);
    }

    [Fact]
    public void Sound_switched_on_behind_the_gate_is_still_on_when_the_game_is_started_again_and_is_kept_in_the_roaming_application_data()
    {
        var preferences = Path.Combine(windows.Wine.RoamingAppData, "Brain Games", "preferences.json");
        using (var game = Start("--launch", "StartScene", "--quit-after", "120"))
        {
            GrownUpsPage.PassTheGate(game, firstSceneSeconds: 120);
            game.Click("SoundSwitch");
            // The switch stores its new state when its short animation ends.
            Thread.Sleep(1000);
            var mark = game.LineCount;
            game.ClickAndArrive("Close", "StartScene");
            game.WaitForLineStarting("button: Start ", mark);
            Thread.Sleep(600);
            mark = game.LineCount;
            game.PressKey("Escape");
            game.WaitForLineStarting("button: Yes ", mark);
            game.Click("Yes");
            game.WaitForLine("quit", mark);
            Assert.Equal(0, game.WaitForExit(30));
            AssertNoProblems(game);
        }
        Assert.Contains("\"sound\": \"True\"", File.ReadAllText(preferences));

        using (var again = Start("--launch", "StartScene", "--quit-after", "60"))
        {
            again.WaitForLine("scene: StartScene", timeoutSeconds: 60);
            again.WaitForLineStarting("button: Start ");
            Thread.Sleep(1200);
            var mark = again.LineCount;
            again.ClickAndArrive("Start", "MainMenu");
            Assert.Contains("sound: click", again.Lines.Skip(mark));
            AssertNoProblems(again);
        }
    }

    [Fact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void The_policy_link_tapped_in_the_settings_page_reaches_the_browser_hand_off_as_one_argument()
    {
        // Wine hands a web link opened through Windows' explorer to the Linux desktop's opener,
        // found on the Linux search path: a stand-in there writes down each argument it got.
        var desktop = Directory.CreateTempSubdirectory("brain-games-wine-opener-").FullName;
        try
        {
            var opened = Path.Combine(desktop, "opened");
            var opener = Path.Combine(desktop, "xdg-open");
            File.WriteAllText(opener, $"#!/bin/sh\nfor a in \"$@\"; do printf '[%s]\\n' \"$a\"; done > '{opened}.part'\nmv '{opened}.part' '{opened}'\n");
            File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            var environment = new Dictionary<string, string>(windows.Wine.Environment)
            {
                ["PATH"] = desktop + Path.PathSeparator + Environment.GetEnvironmentVariable("PATH"),
            };
            using var game = new GameWindowProcess(display, windows.Wine.Game(windows.Game) with { Environment = environment },
                "--launch", "StartScene", "--quit-after", "120");
            var url = GrownUpsPage.TapThePolicyLink(game, GrownUpsPage.PassTheGate(game, firstSceneSeconds: 120));
            for (var i = 0; i < 600 && !File.Exists(opened); i++) Thread.Sleep(50);

            Assert.StartsWith("https://", url);
            Assert.Equal($"[{url}]\n", File.Exists(opened) ? File.ReadAllText(opened) : "(the hand-off never reached the opener)");
            AssertNoProblems(game);
        }
        finally
        {
            Directory.Delete(desktop, recursive: true);
        }
    }

    [Fact]
    public void A_graphics_driver_without_the_drawing_the_game_needs_gets_one_line_and_a_clean_exit_instead_of_a_crash()
    {
        // Mesa, which Wine draws through here, then offers OpenGL 2.1 only, as a Windows machine
        // without its graphics card's own driver does.
        var environment = new Dictionary<string, string>(windows.Wine.Environment) { ["MESA_GL_VERSION_OVERRIDE"] = "2.1" };
        using var game = new GameWindowProcess(display, windows.Wine.Game(windows.Game) with { Environment = environment }, "--quit-after", "30");

        Assert.Equal(1, game.WaitForExit(120));
        var line = Assert.Single(game.Lines, l => l.StartsWith("brain-games: ", StringComparison.Ordinal) && !l.Contains("no sound device", StringComparison.Ordinal));
        Assert.StartsWith("brain-games: could not open a window: the graphics driver cannot give the OpenGL 3.3 the game draws with (WGL: ", line);
    }

    /// <summary>Nothing but the sound device may be missing: no word about fonts, preferences or anything else.</summary>
    private static void AssertNoProblems(GameWindowProcess game) =>
        Assert.DoesNotContain(game.Lines, l => l.StartsWith("brain-games: ", StringComparison.Ordinal) && !l.Contains("no sound device", StringComparison.Ordinal));

    public void Dispose() => display.Dispose();
}
