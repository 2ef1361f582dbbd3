/*
 * Starts the game as a separate process for each run, sends it clicks, keys and drags, and follows
 * it through its printed lines and exit code. The tests cover opening and quitting, a driver that
 * is too old, the menus, repeated launches and a whole drag-and-drop level. Where a line could
 * have been printed earlier, a line count taken before the action limits the search to what came
 * after.
 */
using BrainGames.Games.DragAndDrop;

namespace BrainGames.Tests.Window;

/// <summary>The real game in a real window on a virtual display, driven only through its trace lines.</summary>
[Collection("Window")]
public sealed class WindowSmokeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets its own display, closed
    /// again by Dispose.
    /// </summary>
    private readonly VirtualDisplay display = new();

    [Fact]
    public void The_game_opens_shows_the_start_screen_and_quits_by_itself()
    {
        using var game = new GameWindowProcess(display, "--quit-after", "7");

        game.WaitForLine("scene: Splash");
        game.WaitForLine("scene: StartScene");
        game.WaitForLine("quit");
        Assert.Equal(0, game.WaitForExit(10));
        Assert.Contains(game.Lines, l => l.StartsWith("button: Start ", StringComparison.Ordinal));
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void A_graphics_driver_without_the_drawing_the_game_needs_gets_one_line_and_a_clean_exit_instead_of_a_crash()
    {
        // Mesa then offers OpenGL 2.1 only, as an old graphics card or a bare virtual machine does.
        var oldDriver = new Dictionary<string, string> { ["MESA_GL_VERSION_OVERRIDE"] = "2.1" };
        using var game = new GameWindowProcess(display, oldDriver, "--quit-after", "7");

        Assert.Equal(1, game.WaitForExit(30));
        // Single fails on no problem line as well as on several, and returns the one it found. The
        // prefix checked next stops at the opening bracket, leaving the driver's own reason free
        // to vary.
        var line = Assert.Single(game.Problems);
        Assert.StartsWith("brain-games: could not open a window: the graphics driver cannot give the OpenGL 3.3 the game draws with (", line);
        Assert.DoesNotContain("shown: Splash", game.Lines);
    }

    [Fact]
    public void In_a_letterboxed_window_clicking_the_named_buttons_goes_to_every_category_menu_and_back_and_yes_quits()
    {
        // At 1100 wide a 16:9 picture is about 619 high, so a 700 high window leaves roughly 81
        // pixels over, and clicks must allow for that offset.
        using var game = new GameWindowProcess(display, "--launch", "StartScene", "--size", "1100x700", "--quit-after", "120");
        game.WaitForLine("scene: StartScene");

        game.ClickAndArrive("Start", "MainMenu");
        foreach (var (button, menu) in new[] { ("Puzzles", "MenuPuzzles"), ("Memory", "MenuMemory"), ("DragAndDrop", "MenuDandD"), ("FindTheDifference", "MenuFtheD") })
        {
            game.ClickAndArrive(button, menu);
            game.ClickAndArrive("Back", "MainMenu");
        }
        game.ClickAndArrive("Memory", "MenuMemory");
        game.PressKeyAndArrive("Escape", "MainMenu");
        game.ClickAndArrive("Back", "StartScene");

        // Taken before Escape, so the Yes button and the quit line waited for below must result
        // from this key press.
        var mark = game.LineCount;
        game.PressKey("Escape");
        game.WaitForLineStarting("button: Yes ", mark);
        game.Click("Yes");
        game.WaitForLine("quit", mark);
        Assert.Equal(0, game.WaitForExit(10));
    }

    [Fact]
    public void The_window_starts_cleanly_launch_after_launch()
    {
        // A short run of what bench/launches.sh does a hundred times: one launch in ten used to die before its window opened.
        const int launches = 6;
        var clean = 0;
        var failures = new List<string>();
        for (var i = 0; i < launches; i++)
        {
            // Disposed at the end of each round, so one launch is over before the next begins.
            using var game = new GameWindowProcess(display, "--launch", "StartScene", "--quit-after", "0.5");
            var code = game.WaitForExit(30);
            // Exit code 0 alone is not enough: the start screen must also have been shown. A
            // failed round keeps its code and lines for the final message, and the remaining
            // launches still run.
            if (code == 0 && game.Lines.Contains("shown: StartScene")) clean++;
            else failures.Add($"exit {code}: {string.Join(" | ", game.Lines)}");
        }
        Assert.True(clean == launches, string.Join('\n', failures));
    }

    [Fact]
    public void The_first_drag_and_drop_level_is_played_with_real_pointer_moves_and_the_second_level_opens()
    {
        using var game = new GameWindowProcess(display, "--launch", "DandDLevel1", "--size", "1100x700", "--quit-after", "90");
        game.WaitForLine("scene: DandDLevel1");
        var names = BrainGames.Games.DragAndDrop.DragDropLevel.All[0].Items;
        foreach (var name in names)
        {
            game.WaitForLineStarting($"draggable: {name} ");
            game.WaitForLineStarting($"target: {name} ");
        }

        // Read only after every item has been announced as both draggable and target, so the
        // lookups by name in the drag loop find their entries.
        var pictures = game.Places("draggable");
        var places = game.Places("target");
        var mark = game.LineCount;
        foreach (var name in names) game.Drag(pictures[name], places[name]);

        game.WaitForLine("clip: canvas Celebration", mark);
        game.WaitForLine("scene: DandDLevel2", mark, timeoutSeconds: 20);
        // The 7 is written here, not taken from names, so a change to the level's items may call
        // for changing it. Waiting for the second level first means the first level's Placed lines
        // are already in.
        Assert.Equal(7, game.Lines.Skip(mark).Count(l => l.StartsWith("clip: ", StringComparison.Ordinal) && l.EndsWith(" Placed", StringComparison.Ordinal)));
    }

    public void Dispose() => display.Dispose();
}
