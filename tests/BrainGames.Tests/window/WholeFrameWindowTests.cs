using BrainGames.Platform.Raylib;

namespace BrainGames.Tests.Window;

/// <summary>
/// In the real window, frames that reach the screen have all their pictures: those of a scene
/// the child comes back to after its pictures left the graphics card, and those of a panel whose
/// pictures are painted only once it is about to open.
/// </summary>
[Collection("Window")]
public sealed class WholeFrameWindowTests : IDisposable
{
    private static readonly Dictionary<string, string> TellIncomplete = new() { [RaylibWindowHost.TellIncompleteVariable] = "1" };

    private readonly VirtualDisplay display = new();

    [Fact]
    public void The_grown_ups_panel_opened_by_a_quick_tap_shows_whole_in_its_first_frame()
    {
        using var game = new GameWindowProcess(display, TellIncomplete, "--launch", "StartScene", "--quit-after", "60");
        game.WaitForLine("shown: StartScene");
        // Everything else the start screen holds is painted by then.
        Thread.Sleep(1500);

        var mark = GrownUpsPage.AskTheQuestion(game);
        Thread.Sleep(300);

        Assert.DoesNotContain("incomplete: StartScene", game.Lines.Skip(mark));
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void A_menu_visited_again_after_its_pictures_left_the_card_shows_no_frame_without_them()
    {
        using var game = new GameWindowProcess(display, TellIncomplete, "--launch", "MenuFtheD", "--quit-after", "120");
        game.WaitForLine("shown: MenuFtheD");

        // The other families' menus and back, until more scenes have loaded than a picture stays
        // on the card without being drawn.
        game.ClickAndArrive("Back", "MainMenu");
        var loads = 2;
        var families = new[] { ("Puzzles", "MenuPuzzles"), ("Memory", "MenuMemory"), ("DragAndDrop", "MenuDandD") };
        for (var i = 0; loads <= TextureCache.KeptForLoads + 1; i++, loads += 2)
        {
            var (button, menu) = families[i % families.Length];
            game.ClickAndArrive(button, menu);
            game.ClickAndArrive("Back", "MainMenu");
        }

        var mark = game.LineCount;
        game.ClickAndArrive("FindTheDifference", "MenuFtheD");
        game.WaitForLine("shown: MenuFtheD", mark);
        // A few frames more, in case a picture came late after the first whole frame.
        Thread.Sleep(500);

        Assert.DoesNotContain("incomplete: MenuFtheD", game.Lines.Skip(mark));
        Assert.Empty(game.Problems);
    }

    public void Dispose() => display.Dispose();
}
