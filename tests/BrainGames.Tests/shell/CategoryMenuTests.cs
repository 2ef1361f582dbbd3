/*
 * Drives the four category menus through a headless host: opening games by key, going back,
 * starting music, choosing a puzzle picture and laying out buttons. Each test launches a menu,
 * taps or steps frames, then reads the sounds played, the current scene or the drawn sprites. The
 * chosen picture lives in the static MenuPuzzlesScript.pictureID_, so it outlasts a scene and has
 * to be set before the launch when a test wants a certain start. DrawnWidth and AssertRingAround
 * turn what is drawn into something the picture tests can compare.
 */
using BrainGames.Platform.Input;
using BrainGames.Shell;

namespace BrainGames.Tests.Shell;

public class CategoryMenuTests
{
    /// <summary>
    /// The keys miss in different ways: wrong letter case, a number past the last level, an empty
    /// key, a leading space, and a key that belongs to another menu. The lookup must therefore
    /// match exactly and only within the menu's own table.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.MenuPuzzles, "2X2")]
    [InlineData(SceneNames.MenuMemory, "4X7")]
    [InlineData(SceneNames.MenuDandD, "dandd1")]
    [InlineData(SceneNames.MenuFtheD, "FtheD6")]
    [InlineData(SceneNames.MenuMemory, "")]
    [InlineData(SceneNames.MenuPuzzles, " 2x2")]
    [InlineData(SceneNames.MenuDandD, "FtheD1")]
    public void A_key_not_in_the_menus_table_clicks_and_stays(string menu, string key)
    {
        var host = GameTestHost.Launch(menu, GameTestHost.SoundOn());
        var loads = host.Runtime.LoadCount;

        // Called directly because the menu's buttons carry only valid keys.
        host.FindComponent<CategoryMenuScript>()!.OpenTheGame(key);
        host.Step(2.0);

        Assert.Equal(["click"], host.SoundsPlayed);
        Assert.Equal(menu, host.CurrentScene);
        // A menu that reloaded itself would still have the same scene name, so the load count is
        // compared too.
        Assert.Equal(loads, host.Runtime.LoadCount);
        Assert.Empty(host.Problems);
    }

    [Theory]
    [InlineData(SceneNames.MenuPuzzles)]
    [InlineData(SceneNames.MenuMemory)]
    [InlineData(SceneNames.MenuDandD)]
    [InlineData(SceneNames.MenuFtheD)]
    public void Back_button_and_back_key_both_lead_to_the_main_menu_and_only_the_button_clicks(string menu)
    {
        // Separate hosts keep the sounds of the two ways back apart. Music is off, so the click is
        // the only sound to expect.
        var byButton = GameTestHost.Launch(menu, GameTestHost.SoundOn());
        byButton.TapAndArrive("Back", SceneNames.MainMenu);
        Assert.Equal(["click"], byButton.SoundsPlayed);

        var byKey = GameTestHost.Launch(menu, GameTestHost.SoundOn());
        byKey.PressKey(Key.Escape);
        byKey.StepUntilScene(SceneNames.MainMenu, 3);
        Assert.Empty(byKey.SoundsPlayed);
    }

    [Theory]
    [InlineData(SceneNames.MenuPuzzles)]
    [InlineData(SceneNames.MenuMemory)]
    [InlineData(SceneNames.MenuDandD)]
    [InlineData(SceneNames.MenuFtheD)]
    public void Every_arrival_starts_the_music_when_it_is_switched_on(string menu)
    {
        var on = GameTestHost.Launch(menu, GameTestHost.SoundOn(music: true));
        Assert.Equal(["music"], on.SoundsPlayed);

        var off = GameTestHost.Launch(menu, GameTestHost.SoundOn());
        Assert.Empty(off.SoundsPlayed);
    }

    [Fact]
    public void The_chosen_picture_is_marked_kept_across_visits_and_read_by_the_next_board()
    {
        var host = GameTestHost.Launch(SceneNames.MenuPuzzles, GameTestHost.SoundOn());
        AssertRingAround(host, "Picture1");

        host.Tap("Picture4");
        // The index counts from zero, so Picture4 is stored as 3.
        Assert.Equal(3, MenuPuzzlesScript.pictureID_);
        Assert.Empty(host.SoundsPlayed);
        host.Frame();
        AssertRingAround(host, "Picture4");

        host.TapAndArrive("4x4", "4x4 Puzzle");
        Assert.Equal(3, MenuPuzzlesScript.pictureID_);

        // Loads the main menu directly from the board, so the visit that follows shows that the
        // choice outlives both the board and the menu in between.
        host.Runtime.RequestLoad(SceneNames.MainMenu);
        host.Step(1.0);
        host.TapAndArrive("Puzzles", SceneNames.MenuPuzzles);
        AssertRingAround(host, "Picture4");
        host.TapAndArrive("2x2", "2x2 Puzzle");
        Assert.Equal(3, MenuPuzzlesScript.pictureID_);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(4)]
    public void While_the_menu_pops_in_the_ring_never_shows_around_a_picture_not_there_yet(int chosen)
    {
        // The choice has to be in place before the launch, because the ring is judged from the
        // very first frame of the pop-in.
        var host = GameTestHost.Create();
        MenuPuzzlesScript.pictureID_ = chosen;
        host.Launch(SceneNames.MenuPuzzles);
        var picture = $"Picture{chosen + 1}";
        var ringSeen = false;
        for (var frame = 0; frame < 90; frame++)
        {
            host.Frame();
            var ring = DrawnWidth(host, CategoryMenuBuilder.SelectionRingName);
            // A ring narrower than one pixel counts as not drawn, so that frame has nothing to
            // compare.
            if (ring < 1f) continue;
            ringSeen = true;
            // The pop starts each object at 0.6 of its size; an empty ring is one drawn without that.
            var inside = DrawnWidth(host, picture);
            // A ring 300 px wide asks for a picture of at least 0.6 * 300 * 260 / 300 = 156 px. A
            // picture not drawn yet measures 0 and fails.
            Assert.True(inside >= 0.6f * ring * 260f / 300f, $"frame {frame}: the ring is {ring} px wide around {picture}, which is {inside} px");
        }
        // Without this the test would pass if the ring were never drawn at all.
        Assert.True(ringSeen);
    }

    [Theory]
    [InlineData(SceneNames.MenuPuzzles, new[] { "Back", "Picture1", "Picture2", "Picture3", "Picture4", "Picture5", "2x2", "3x3", "4x4" })]
    [InlineData(SceneNames.MenuMemory, new[] { "Back", "2x2", "2x4", "3x4", "4x4", "4x5", "4x6", "4x7" })]
    [InlineData(SceneNames.MenuDandD, new[] { "Back", "DandD1", "DandD2", "DandD3", "DandD4", "DandD5" })]
    [InlineData(SceneNames.MenuFtheD, new[] { "Back", "FtheD1", "FtheD2", "FtheD3", "FtheD4", "FtheD5" })]
    public void Every_button_is_shown_at_least_160_units_square_and_apart_from_the_others(string menu, string[] buttons)
    {
        var host = GameTestHost.Launch(menu);
        // Dividing pixels by this factor gives canvas units, so the limits below do not depend on
        // the size of the screen.
        var scale = host.Services.Screen.CanvasScaleFactor;

        foreach (var name in buttons)
        {
            Assert.True(host.IsShown(name), $"{name} is not shown");
            var size = host.SizeOf(name) / scale;
            Assert.True(size.X >= 160 && size.Y >= 160, $"{name} is {size}");
            foreach (var other in buttons)
            {
                if (other == name) continue;
                // Distance between the centres less half of both sizes, per axis. Two buttons 200
                // wide with centres 300 apart leave a gap of 100, and a negative gap means they
                // overlap on that axis. Being clear on one axis is enough.
                var gap = System.Numerics.Vector2.Abs(host.CenterOf(name) - host.CenterOf(other)) / scale - (size + host.SizeOf(other) / scale) / 2;
                Assert.True(gap.X >= 40 || gap.Y >= 40, $"{name} and {other} are too close");
            }
        }
    }

    /// <summary>
    /// Width in pixels of the widest visible sprite of that name, or 0 when none is drawn or all
    /// are as good as transparent.
    /// </summary>
    private static float DrawnWidth(Platform.Hosting.HeadlessHost host, string name) =>
        host.Drawn.Where(c => c.ObjectName == name && c.Kind == Platform.Rendering.DrawKind.Sprite && c.Color.A > 0.01f)
            .Select(c => c.Size.X).DefaultIfEmpty(0f).Max();

    private static void AssertRingAround(Platform.Hosting.HeadlessHost host, string picture)
    {
        var distance = System.Numerics.Vector2.Distance(host.CenterOf(picture), host.CenterOf(CategoryMenuBuilder.SelectionRingName));
        Assert.True(distance < 1f, $"the ring is {distance} px away from {picture}");
        Assert.True(host.IsShown(CategoryMenuBuilder.SelectionRingName));
    }
}
