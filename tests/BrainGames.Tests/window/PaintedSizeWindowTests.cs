namespace BrainGames.Tests.Window;

/// <summary>The real window paints its pictures at the size it shows them, and paints them again when it is resized.</summary>
[Collection("Window")]
public sealed class PaintedSizeWindowTests : IDisposable
{
    private readonly VirtualDisplay display = new();

    [Fact]
    public void The_start_screen_pictures_are_painted_at_the_window_size_and_again_once_the_window_has_grown()
    {
        using var game = new GameWindowProcess(display, "--launch", "StartScene", "--size", "640x360", "--quit-after", "60");
        game.WaitForLine("shown: StartScene");
        // A third of the 1920 x 1080 view's pixels a side.
        Assert.Contains("painted: mascot 140x140", game.Lines);
        Assert.Contains("painted: title 400x140", game.Lines);
        var before = game.LineCount;

        game.ResizeWindow(1280, 720);

        game.WaitForLine("painted: mascot 280x280", after: before);
        game.WaitForLine("painted: title 800x280", after: before);
        game.WaitForLine("painted: button play 240x240", after: before);
        // Each picture once for the new size: the sizes the resize passed through were not painted.
        var repainted = game.Lines.Skip(before).Where(l => System.Text.RegularExpressions.Regex.IsMatch(l, @"^painted: mascot \d+x\d+$")).ToList();
        Assert.Equal(["painted: mascot 280x280"], repainted);
        game.ClickAndArrive("Start", "MainMenu");
        Assert.Empty(game.Problems);
    }

    public void Dispose() => display.Dispose();
}
