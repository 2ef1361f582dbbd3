/*
 * Follows finished boards and levels from the game that records them to the menus and the settings
 * page that show them. FinishingGames plays a scene against a given preferences store, and a
 * second host opened on the same store sees what the first one left. Other tests write counts into
 * the store directly, to reach cases such as 200 finishes without playing them. Checks read the
 * store, the objects shown and the trace lines of the host.
 */
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Preferences;
using BrainGames.Platform.Services;
using BrainGames.Platform.UI;
using BrainGames.Shell;
using BrainGames.Stickers;

namespace BrainGames.Tests.Stickers;

/// <summary>What a child has finished: recorded by every game, shown on the menus, kept, and cleared only when a grown-up confirms.</summary>
public class StickerTests
{
    /// <summary>
    /// Built from the families themselves, so a board or level added there is played here as well.
    /// </summary>
    public static TheoryData<string> EveryBoardAndLevel => new(Collectables.Families.SelectMany(f => f.Things));

    /// <summary>
    /// The trace belongs to one host, and Finish makes a new one each time, so a sticker from an
    /// earlier finish is not found again.
    /// </summary>
    private static bool NewStickerShown(HeadlessHost host) => host.Trace.Contains($"clip: {StickerParts.NewStickerName} {NewStickerMoment.ClipName}");

    [Theory]
    [MemberData(nameof(EveryBoardAndLevel))]
    public void Finishing_a_board_or_level_records_it_and_only_the_first_finish_brings_a_new_sticker(string scene)
    {
        var store = new MemoryPreferencesStore();

        var first = FinishingGames.Finish(scene, store);
        // The key is spelled out and not taken from StickerBook.KeyOf, so a change of key format,
        // which would lose the records already kept, fails here.
        Assert.Equal(1, store.GetInt($"done.{scene}"));
        Assert.True(NewStickerShown(first));
        // The sticker must still be on screen a second and a half later, not just flash by.
        first.Step(1.5);
        Assert.True(first.IsShown(StickerParts.NewStickerName));

        var again = FinishingGames.Finish(scene, store);
        Assert.Equal(2, store.GetInt($"done.{scene}"));
        Assert.False(NewStickerShown(again));
        // A puzzle also counts for the picture it showed, the first one when none was chosen.
        string[] finished = scene.EndsWith(" Puzzle", StringComparison.Ordinal) ? [scene, Collectables.Picture(0)] : [scene];
        // Compared in order, so a puzzle's board has to come before its picture in
        // Collectables.All. It also shows that nothing else was counted.
        Assert.Equal(finished, Collectables.All.Where(t => StickerBook.Count(store, t) > 0));
    }

    [Fact]
    public void A_puzzle_counts_for_its_board_and_its_picture_and_a_new_board_with_a_known_picture_is_still_new()
    {
        var store = new MemoryPreferencesStore();

        FinishingGames.Finish("2x2 Puzzle", store, picture: 3);
        // The picture is already known from the 2x2 board, so only the new board can bring the
        // sticker here.
        var host = FinishingGames.Finish("3x3 Puzzle", store, picture: 3);

        Assert.Equal(1, StickerBook.Count(store, "2x2 Puzzle"));
        Assert.Equal(1, StickerBook.Count(store, "3x3 Puzzle"));
        // The picture is counted across boards: once from the 2x2 and once from the 3x3.
        Assert.Equal(2, StickerBook.Count(store, Collectables.Picture(3)));
        Assert.True(NewStickerShown(host));

        host = FinishingGames.Finish("3x3 Puzzle", store, picture: 3);
        Assert.False(NewStickerShown(host));
    }

    /// <summary>
    /// Stored holds the counts put in the store before the launch, keyed by thing. Shown lists the
    /// menu's buttons in trace order with the count expected on each, including those at 0.
    /// </summary>
    public sealed record MenuCase(string Menu, (string Thing, int Count)[] Stored, (string Button, int Stars)[] Shown)
    {
        /// <summary>
        /// Gives the test case a short name in place of the record's own listing of its members.
        /// </summary>
        public override string ToString() => Menu;
    }

    /// <summary>
    /// Pictures count from 0 and their buttons from 1, so Picture(4) is expected on the button
    /// Picture5.
    /// </summary>
    public static TheoryData<MenuCase> Menus => new(
    [
        new(SceneNames.MenuMemory, [("2x2 Memory", 1), ("4x5 Memory", 12)],
            [("2x2", 1), ("2x4", 0), ("3x4", 0), ("4x4", 0), ("4x5", 12), ("4x6", 0), ("4x7", 0)]),
        new(SceneNames.MenuPuzzles, [("3x3 Puzzle", 2), (Collectables.Picture(0), 1), (Collectables.Picture(4), 3)],
            [("2x2", 0), ("3x3", 2), ("4x4", 0), ("Picture1", 1), ("Picture2", 0), ("Picture3", 0), ("Picture4", 0), ("Picture5", 3)]),
        new(SceneNames.MenuDandD, [("DandDLevel5", 1)],
            [("DandD1", 0), ("DandD2", 0), ("DandD3", 0), ("DandD4", 0), ("DandD5", 1)]),
        new(SceneNames.MenuFtheD, [("FtheDLevel1", 200)],
            [("FtheD1", 200), ("FtheD2", 0), ("FtheD3", 0), ("FtheD4", 0), ("FtheD5", 0)]),
    ]);

    [Theory]
    [MemberData(nameof(Menus))]
    public void A_menu_shows_a_sticker_on_each_finished_button_with_the_count_from_two_on_and_traces_every_button(MenuCase menu)
    {
        var store = new MemoryPreferencesStore();
        foreach (var (thing, count) in menu.Stored) store.SetInt(StickerBook.KeyOf(thing), count);

        var host = GameTestHost.Launch(menu.Menu, store);

        // The lists must match in full and in order, so a button without a sticker has to be
        // traced with 0 too.
        Assert.Equal(menu.Shown.Select(s => $"stars: {s.Button} {s.Stars}"), host.Trace.Where(l => l.StartsWith("stars: ", StringComparison.Ordinal)));
        foreach (var (button, stars) in menu.Shown)
        {
            // The three checks split the counts: 0 shows nothing, 1 the picture alone, 12 the
            // picture with "12", and 200 the picture with "99+".
            Assert.Equal(stars > 0, host.IsShown($"{button}StickerPicture"));
            Assert.Equal(stars > 1, host.IsShown($"{button}StickerCount"));
            if (stars > 1) Assert.Equal(stars > 99 ? "99+" : stars.ToString(), host.Require($"{button}StickerCount").RequireComponent<TextLabel>().Text);
        }
    }

    [Fact]
    public void The_main_menus_row_fills_one_star_for_each_board_or_level_finished_at_least_once()
    {
        var store = new MemoryPreferencesStore();
        // The picture is stored as finished but is missing from the expected stars below, because
        // the row stands for boards and levels only.
        foreach (var thing in new[] { "2x2 Memory", "3x4 Memory", "4x4 Puzzle", "FtheDLevel2", Collectables.Picture(1) })
            store.SetInt(StickerBook.KeyOf(thing), 1);
        // A key that exists with a count of 0 must not fill a star.
        store.SetInt(StickerBook.KeyOf("4x7 Memory"), 0);

        var host = GameTestHost.Launch(SceneNames.MainMenu, store);

        var row = host.Component<StarRow>();
        // One slot for each board or level button of the menu table above: 7 memory, 3 puzzles, 5
        // drag and drop and 5 find the difference.
        Assert.Equal(20, row.slots.Count);
        // Sorted by name, so this check does not depend on the order of the slots. The trace check
        // below does fix the order of the families.
        Assert.Equal(["2x2 Memory", "3x4 Memory", "4x4 Puzzle", "FtheDLevel2"], row.slots.Where(s => s.Star.Sprite == row.earned).Select(s => s.Thing).Order());
        Assert.All(row.slots, s => Assert.True(host.IsShown(s.Star.Owner)));
        Assert.Equal(["stars: Puzzles 1", "stars: Memory 2", "stars: DragAndDrop 0", "stars: FindTheDifference 1"],
            host.Trace.Where(l => l.StartsWith("stars: ", StringComparison.Ordinal)));
    }

    [Fact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void A_restart_keeps_what_was_finished()
    {
        var folder = Directory.CreateTempSubdirectory("brain-games-stickers-").FullName;
        try
        {
            var path = Path.Combine(folder, "preferences.json");
            FinishingGames.Finish("2x2 Memory", new FilePreferencesStore(path, new ProblemReporter(TextWriter.Null)));

            // A second store object on the same path, so the count can only have come through the
            // file.
            var host = GameTestHost.Launch(SceneNames.MenuMemory, new FilePreferencesStore(path, new ProblemReporter(TextWriter.Null)));
            Assert.Contains("stars: 2x2 1", host.Trace);
            Assert.True(host.IsShown("2x2StickerPicture"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Clearing_on_the_settings_page_asks_first_and_keeping_them_is_the_big_choice()
    {
        var store = new MemoryPreferencesStore();
        // Each thing has a count of 2, yet the page must say 3 and not 6, as it counts different
        // stickers and not finishes.
        foreach (var thing in new[] { "2x2 Memory", "DandDLevel3", Collectables.Picture(2) })
            store.SetInt(StickerBook.KeyOf(thing), 2);
        var host = GameTestHost.Launch(SceneNames.Settings, store);
        // Looked up anew on each call, because the text is checked before and after clearing.
        TextLabel Collected() => host.Require("StickersCollected").RequireComponent<TextLabel>();
        Assert.Equal($"Stickers: 3 of {Collectables.All.Count}", Collected().Text);

        host.Tap("ClearStickers");
        host.Step(0.5);
        Assert.True(host.IsShown("ClearStickersConfirmationText"));
        // Opening the question must not clear anything yet.
        Assert.Equal(2, StickerBook.Count(store, "2x2 Memory"));
        var keep = host.SizeOf("KeepStickers");
        var clear = host.SizeOf("ConfirmClearStickers");
        // Compares areas: the button that keeps the stickers must be more than twice as large as
        // the one that clears them.
        Assert.True(keep.X * keep.Y > 2 * clear.X * clear.Y);

        host.Tap("KeepStickers");
        host.Step(0.5);
        Assert.False(host.IsShown("ClearStickersConfirmationText"));
        Assert.Equal(2, StickerBook.Count(store, "2x2 Memory"));

        host.Tap("ClearStickers");
        host.Step(0.5);
        // Taken after the question is open, so that only the confirming tap is measured. Clearing
        // all three records must add just one write.
        var writes = store.WriteCount;
        host.Tap("ConfirmClearStickers");
        host.Step(0.5);
        Assert.False(host.IsShown("ClearStickersConfirmationText"));
        Assert.All(Collectables.All, t => Assert.Equal(0, StickerBook.Count(store, t)));
        Assert.Equal(writes + 1, store.WriteCount);
        Assert.Equal($"Stickers: 0 of {Collectables.All.Count}", Collected().Text);

        // The menu is opened afresh on the cleared store, so the 0 comes from what was kept and
        // not from the settings page.
        host = GameTestHost.Launch(SceneNames.MenuMemory, store);
        Assert.Contains("stars: 2x2 0", host.Trace);
    }
}
