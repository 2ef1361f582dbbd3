using System.Diagnostics;
using BrainGames.Platform.Raylib;

namespace BrainGames.Tests.Window;

/// <summary>
/// What the real window shows, read back from the display: the idle motions at the display's
/// rate, and cached layers that cannot be told from drawing everything.
/// </summary>
[Collection("Window")]
public sealed class CachedDrawingWindowTests : IDisposable
{
    // Navy ink of the outlines; no background colour comes near it.
    private const int Ink = 0x232D5A;

    private readonly VirtualDisplay display = new();

    [Fact]
    public void On_the_start_screen_pictures_taken_5_ms_apart_show_the_mascot_bob_change_from_one_frame_to_the_next()
    {
        using var game = new GameWindowProcess(display, "--launch", "StartScene", "--quit-after", "30");
        game.WaitForLine("shown: StartScene");
        Thread.Sleep(1000);
        using var window = game.Pixels();

        // The mascot stands alone in the bottom-left corner; its outline moves with it, whatever the background's colour.
        var changes = new List<double>();
        var clock = Stopwatch.StartNew();
        var last = 0;
        while (clock.Elapsed.TotalSeconds < 2)
        {
            var outline = Outline(window.Grab(0, 430, 340, 290));
            if (outline != last && last != 0) changes.Add(clock.Elapsed.TotalMilliseconds);
            last = outline;
            Thread.Sleep(5);
        }

        var gaps = changes.Zip(changes.Skip(1), (a, b) => b - a).Order().ToList();
        Assert.True(changes.Count >= 60, $"the mascot changed {changes.Count} times in 2 s");
        var median = gaps[gaps.Count / 2];
        Assert.True(median < 25, $"the mascot changed every {median:0} ms (median), not every frame");
    }

    [Fact]
    public void A_scene_drawn_from_cached_layers_looks_pixel_for_pixel_like_the_same_scene_drawn_whole()
    {
        var cached = Resting(null);
        var whole = Resting(new Dictionary<string, string> { [RaylibWindowHost.DrawEverythingVariable] = "1" });

        var differing = 0;
        var largest = 0;
        for (var i = 0; i < cached.Length; i++)
        {
            var difference = Difference(cached[i], whole[i]);
            if (difference > 0) differing++;
            largest = Math.Max(largest, difference);
        }
        Assert.True(differing == 0, $"{differing} pixels differ, by up to {largest} levels");
    }

    [Fact]
    public void Places_left_as_they_are_while_the_background_fades_look_like_the_same_frame_drawn_whole()
    {
        // Its pictures cover most of the view, so a fade frame leaves them as they are on screen;
        // each such frame is drawn whole again and compared in the game itself.
        using var game = new GameWindowProcess(display, new Dictionary<string, string> { [DrawListPainter.CheckKeptVariable] = "1" },
            "--launch", "FtheDLevel1", "--seed", "5", "--quit-after", "20");
        game.WaitForLine("shown: FtheDLevel1");
        game.WaitForLineStarting("kept tiles: 120 frames checked");

        var checks = game.Lines.Where(l => l.StartsWith("kept tiles: ", StringComparison.Ordinal)).ToList();
        Assert.All(checks, l => Assert.EndsWith(", 0 pixels differ", l));
    }

    [Theory]
    [InlineData("F11")]
    [InlineData("--fullscreen")]
    [InlineData("corner dragged")]
    public void A_window_that_grows_goes_on_running_and_is_drawn_out_to_its_new_edges(string growth)
    {
        string[] start = growth == "--fullscreen" ? ["--fullscreen"] : [];
        using var game = new GameWindowProcess(display, ["--launch", "StartScene", "--size", "640x360", "--quit-after", "60", .. start]);
        game.WaitForLine("shown: StartScene");
        if (growth == "F11") game.PressKey("F11");
        if (growth == "corner dragged") game.ResizeWindow(1280, 720);

        // The start button of the 1280 x 720 view, traced again where it rests in the larger window.
        game.WaitForLine("button: Start 520 333 240 240");
        Thread.Sleep(1000);
        using (var window = game.Pixels())
        {
            // The corner beyond the small window's reach: a part never drawn stays black.
            var corner = window.Grab(1180, 620, 100, 100);
            Assert.True(corner.All(p => (p & 0xFFFFFF) != 0), "the grown window's far corner was not drawn");
        }
        game.ClickAndArrive("Start", "MainMenu");
        Assert.Empty(game.Problems);
    }

    private int[] Resting(IReadOnlyDictionary<string, string>? environment)
    {
        using var game = new GameWindowProcess(display, environment, "--launch", "DandDLevel1", "--seed", "5", "--quit-after", "20");
        game.WaitForLine("shown: DandDLevel1");
        // Past the settling and the first drawing again of the screen at rest, which lays the cached layer on.
        Thread.Sleep(2500);
        using var window = game.Pixels();
        return window.Grab(0, 0, 1280, 720);
    }

    private static int Outline(int[] pixels)
    {
        var hash = new HashCode();
        for (var i = 0; i < pixels.Length; i++) hash.Add(Difference(pixels[i], Ink) < 60 ? i : -1);
        return hash.ToHashCode() | 1;
    }

    private static int Difference(int a, int b) =>
        Math.Max(Math.Abs((a >> 16 & 0xFF) - (b >> 16 & 0xFF)), Math.Max(Math.Abs((a >> 8 & 0xFF) - (b >> 8 & 0xFF)), Math.Abs((a & 0xFF) - (b & 0xFF))));

    public void Dispose() => display.Dispose();
}
