using BrainGames.Platform.Raylib;

namespace BrainGames.Tests.Window;

/// <summary>
/// A scene the child comes back to after its pictures have left the graphics card, in the real
/// window: every frame of it that reaches the screen has all its pictures.
/// </summary>
[Collection("Window")]
public sealed class RevisitWindowTests : IDisposable
{
    private readonly VirtualDisplay display = new();

    [Fact]
    public void A_menu_visited_again_after_its_pictures_left_the_card_shows_no_frame_without_them()
    {
        var environment = new Dictionary<string, string> { [RaylibWindowHost.TellIncompleteVariable] = "1" };
        using var game = new GameWindowProcess(display, environment, "--launch", "MenuFtheD", "--quit-after", "120");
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
        Assert.DoesNotContain(game.Lines, l => l.StartsWith("brain-games: ", StringComparison.Ordinal) && !l.Contains("sound", StringComparison.Ordinal));
    }

    public void Dispose() => display.Dispose();
}
