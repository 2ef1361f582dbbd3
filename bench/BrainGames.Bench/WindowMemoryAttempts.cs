using System.Diagnostics;
using System.Globalization;
using BrainGames.Games.Memory;
using BrainGames.Platform.Hosting;

namespace BrainGames.Bench;

/// <summary>
/// Wrong pairs tried one after another on a memory board in the real window, tapped through the
/// X server with xdotool as a child's taps arrive, so the cards turn, shake and turn back the way
/// they do in play: the first card, then one of another picture, then again once the picks are free.
/// </summary>
internal sealed class WindowMemoryAttempts
{
    // The picks are free 2.2 s after the second one; the second tap follows the first as a child's would.
    private const double Period = 2.6;
    private const double SecondAfter = 0.5;

    private MemoryController? controller;
    private string first = "";
    private string second = "";
    private double started = -1;
    private int tapped;
    private bool wasGuessing;

    /// <summary>Attempts seen under way: a second card picked.</summary>
    public int Attempts { get; private set; }

    public void Step(FrameLoop loop, double now)
    {
        if (controller is null && !Find(loop)) return;
        if (started < 0) started = now;
        var guessing = controller!.secondGuess;
        if (guessing && !wasGuessing) Attempts++;
        wasGuessing = guessing;
        // Taps due by now: two for each period begun.
        var periods = (int)((now - started) / Period);
        var due = 2 * periods + 1 + (now - started - periods * Period >= SecondAfter ? 1 : 0);
        if (tapped >= due) return;
        Tap(loop, tapped % 2 == 0 ? first : second);
        tapped = due;
    }

    private bool Find(FrameLoop loop)
    {
        controller = loop.Runtime.FindComponent<MemoryController>();
        if (controller is null || controller.gameMemoryImages.Count < 2)
        {
            controller = null;
            return false;
        }
        var pictures = controller.gameMemoryImages;
        var other = 1;
        while (other < pictures.Count - 1 && pictures[other].Name == pictures[0].Name) other++;
        first = "0";
        second = other.ToString(CultureInfo.InvariantCulture);
        return true;
    }

    private static void Tap(FrameLoop loop, string card)
    {
        if (loop.Runtime.Find(card) is not { } target || !loop.DrawList.TryGetRect(target, out var rect)) return;
        var at = loop.Services.Screen.ScreenToWindow(rect.Center);
        var tool = new ProcessStartInfo("xdotool") { UseShellExecute = false };
        foreach (var arg in (string[])["search", "--name", "^Brain Games$", "mousemove", "--window", "%1", F(at.X), F(at.Y), "click", "1"]) tool.ArgumentList.Add(arg);
        // Not waited for: the frames go on while the tap travels, as they do for a child's.
        Process.Start(tool)?.Dispose();
    }

    private static string F(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);
}
