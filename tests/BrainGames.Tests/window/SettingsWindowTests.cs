/*
 * Drives the real game window from the start screen through the grown-ups' gate and judges the
 * outcome by the lines the game prints. GrownUpsPage gets past the gate for both tests; one then
 * walks the tabs and the sound switch, the other taps the policy link with scripts standing in for
 * the desktop's opener. A line count taken before an action marks where its own lines begin, so
 * earlier lines of the same text cannot satisfy a wait.
 */
namespace BrainGames.Tests.Window;

/// <summary>A grown-up's way through the gate and the settings page, in the real window, read from the trace lines only.</summary>
[Collection("Window")]
public sealed class SettingsWindowTests : IDisposable
{
    private readonly VirtualDisplay display = new();

    [Fact]
    public void A_grown_up_reads_the_question_answers_it_visits_every_tab_switches_sound_on_and_then_hears_the_menus_click()
    {
        using var game = new GameWindowProcess(display, "--launch", "StartScene", "--quit-after", "120");
        var mark = GrownUpsPage.PassTheGate(game);

        // SettingsTab comes last, so its panel is the one showing when SoundSwitch is clicked
        // below.
        foreach (var (tab, panel) in new[] { ("PrivacyTab", "PanelForPP"), ("ContactTab", "PanelForCU"), ("SettingsTab", "PanelForS") })
        {
            mark = game.LineCount;
            game.Click(tab);
            game.WaitForLine($"clip: {panel} {panel}Appear", mark);
            Thread.Sleep(600);
        }

        game.Click("SoundSwitch");
        // The switch stores its new state when its short animation ends.
        Thread.Sleep(800);
        mark = game.LineCount;
        game.ClickAndArrive("Close", "StartScene");
        game.WaitForLineStarting("button: Start ", mark);
        mark = game.LineCount;
        game.ClickAndArrive("Start", "MainMenu");
        // Looks at the lines printed so far without waiting, so the click's sound has to be traced
        // by the time the menu has arrived.
        Assert.Contains("sound: click", game.Lines.Skip(mark));

        game.WaitForLineStarting("button: Memory ", mark);
        mark = game.LineCount;
        game.ClickAndArrive("Memory", "MenuMemory");
        Assert.Contains("sound: click", game.Lines.Skip(mark));
        Assert.Empty(game.Problems);
    }

    [Fact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void The_policy_link_is_opened_by_the_desktops_opener_from_an_absolute_folder_never_by_one_in_the_current_folder()
    {
        var work = Directory.CreateTempSubdirectory("brain-games-opener-").FullName;
        try
        {
            var desktop = Directory.CreateDirectory(Path.Combine(work, "desktop")).FullName;
            var here = Directory.CreateDirectory(Path.Combine(work, "here")).FullName;
            Directory.CreateDirectory(Path.Combine(here, "bin"));
            // The same stand-in everywhere, each writing down where it ran from and what it was given.
            foreach (var folder in new[] { desktop, here, Path.Combine(here, "bin") })
            {
                var opener = Path.Combine(folder, "xdg-open");
                // The script writes to opened.part and then renames it, so once "opened" exists it
                // is complete and the polling below cannot read half of it. Each argument goes on
                // a line of its own.
                File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$@\" > '{folder}/opened.part'\nmv '{folder}/opened.part' '{folder}/opened'\necho 'opener chatter' >&2\necho 'opener chatter'\n");
                File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
            // The empty entry and "." both mean the working folder, and "bin" means the bin folder
            // in it, so a plain first-match search would run one of those openers before reaching
            // the absolute desktop folder.
            var path = string.Join(':', "", ".", "bin", "here", desktop, Environment.GetEnvironmentVariable("PATH"));
            using var game = new GameWindowProcess(display, new GameWindowStart { WorkingDirectory = here, Environment = { ["PATH"] = path } },
                "--launch", "StartScene", "--quit-after", "120");
            var url = GrownUpsPage.TapThePolicyLink(game, GrownUpsPage.PassTheGate(game));

            var opened = Path.Combine(desktop, "opened");
            // Waits up to 200 x 25 ms, about 5 seconds; if the file never comes, the read below
            // throws and the test fails.
            for (var i = 0; i < 200 && !File.Exists(opened); i++) Thread.Sleep(25);
            // Equality with the address and one line break also shows that the opener was given
            // exactly one argument.
            Assert.Equal(url + "\n", File.ReadAllText(opened));
            // What the desktop's opener says of itself is not the game's to print among its lines.
            Thread.Sleep(300);
            Assert.DoesNotContain(game.Lines, line => line.Contains("opener chatter", StringComparison.Ordinal));
            Assert.False(File.Exists(Path.Combine(here, "opened")));
            Assert.False(File.Exists(Path.Combine(here, "bin", "opened")));
        }
        finally
        {
            // The game is disposed on leaving the try block, before its working folder is deleted
            // here.
            Directory.Delete(work, recursive: true);
        }
    }

    public void Dispose() => display.Dispose();
}
