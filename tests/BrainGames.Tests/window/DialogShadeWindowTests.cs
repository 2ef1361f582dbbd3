namespace BrainGames.Tests.Window;

/// <summary>
/// On a window of another shape than the view, a dialog's shade dims the bars beside or above the
/// view as it dims the view, so the whole window reads as "behind the question".
/// </summary>
[Collection("Window")]
public sealed class DialogShadeWindowTests : IDisposable
{
    private readonly VirtualDisplay display = new();

    [Theory]
    [InlineData("the exit question", 1200, 400)]
    [InlineData("the exit question", 400, 700)]
    [InlineData("the grown-ups' question", 1200, 400)]
    [InlineData("the grown-ups' question", 400, 700)]
    public void The_shade_of_a_dialog_dims_the_bars_as_much_as_the_view(string dialog, int width, int height)
    {
        using var game = new GameWindowProcess(display, "--launch", "StartScene", "--size", $"{width}x{height}", "--quit-after", "30");
        game.WaitForLine("shown: StartScene");
        var mark = game.LineCount;
        if (dialog == "the exit question") game.PressKey("Escape");
        else game.Click("Settings");
        game.WaitForLineStarting(dialog == "the exit question" ? "button: Cancel " : "button: Answer", mark);
        // Past the shade's fade in.
        Thread.Sleep(800);

        using var window = game.Pixels();
        var pixels = window.Grab(0, 0, width, height);
        int At(int x, int y) => pixels[y * width + x];

        // The view's own corners hold nothing but the background under the shade.
        var viewWidth = Math.Min(width, height * 16 / 9);
        var viewHeight = viewWidth * 9 / 16;
        var (left, top) = ((width - viewWidth) / 2, (height - viewHeight) / 2);
        var viewCorner = At(left + 4, top + 4);
        var otherCorner = At(left + 4, top + viewHeight - 5);
        (int X, int Y)[] bars = width > height * 16 / 9
            ? [(left / 2, 20), (left / 2, height - 20), (width - left / 2, height / 2)]
            : [(20, top / 2), (width - 20, top / 2), (width / 2, height - top / 2)];

        Assert.True(Difference(viewCorner, otherCorner) <= 3, $"the view's corners differ: {viewCorner:X6} {otherCorner:X6}");
        foreach (var (x, y) in bars)
            Assert.True(Difference(At(x, y), viewCorner) <= 3, $"the bar at {x},{y} shows {At(x, y):X6}, the shaded view {viewCorner:X6}");
    }

    private static int Difference(int a, int b) =>
        Math.Max(Math.Abs((a >> 16 & 0xFF) - (b >> 16 & 0xFF)), Math.Max(Math.Abs((a >> 8 & 0xFF) - (b >> 8 & 0xFF)), Math.Abs((a & 0xFF) - (b & 0xFF))));

    public void Dispose() => display.Dispose();
}
