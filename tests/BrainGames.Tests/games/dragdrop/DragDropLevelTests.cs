/*
 * Runs levels 1 to 5 in a headless host, from the opening layout through the seventh placement to
 * the next scene, and along the ways out by button or key. Each test opens a level, drops pictures
 * through the shared drag helpers, steps the time forward and reads the outcome from the scene,
 * the preferences, the sounds and the load count. The tests lean on one timetable: about six
 * seconds of countdown after the last placement, then two of waiting before the next level is
 * stored. A changed duration therefore moves several step lengths here.
 */
using BrainGames.Games.DragAndDrop;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Effects;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Input;
using BrainGames.Platform.Preferences;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.UI;
using BrainGames.Shell;

namespace BrainGames.Tests.Games.DragAndDrop;

/// <summary>The five levels played through the headless host: the set-up, the celebration, moving on, leaving.</summary>
public class DragDropLevelTests
{
    public static TheoryData<int> Levels => new() { 1, 2, 3, 4, 5 };

    private static HeadlessHost Open(int level, IPreferencesStore? preferences = null) =>
        GameTestHost.Launch(DragDropPlay.SceneOf(level), preferences);

    private static void PlayToTheEnd(HeadlessHost host, int level) => host.PlaceAll(DragDropPlay.RowOf(level).Items);

    private static DragDropLevelScript Controller(HeadlessHost host) => host.Component<DragDropLevelScript>();

    /// <summary>
    /// The celebration clip plays on the canvas object, so its player tells whether the party is
    /// running.
    /// </summary>
    private static bool Celebrating(HeadlessHost host) =>
        host.Require("canvas").RequireComponent<AnimationPlayer>().IsPlaying;

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_opens_with_seven_pictures_on_the_tray_away_from_their_seven_places(int level)
    {
        var host = Open(level);

        var pictures = host.Pictures();
        var row = DragDropPlay.RowOf(level);
        // Both sides are sorted, so only the set of names counts, not the order in which the scene
        // holds them.
        Assert.Equal(row.Items.Order(), pictures.Select(p => p.Name).Order());
        foreach (var picture in pictures)
        {
            var place = host.Place(picture.Name);
            Assert.True(picture.RequireComponent<Image>().Color.A == 1f && place.ActiveInHierarchy, picture.Name);
            // Twice the drop reach leaves a clear margin, so no picture starts where letting go
            // would already count as a hit.
            Assert.True(System.Numerics.Vector3.Distance(picture.WorldPosition, place.WorldPosition) > DragDrop.DropReach * 2, $"{picture.Name} starts next to its place");
            // Dividing by the scale factor turns screen pixels into canvas units, so the 160 limit
            // holds at any window size. A picture that was not drawn has size zero and fails here
            // too.
            var size = host.SizeOnScreen(picture) / host.Services.Screen.CanvasScaleFactor;
            Assert.True(size.X >= 160 && size.Y >= 160, $"{picture.Name} is {size}");
            Assert.False(host.IsShown($"{picture.Name}Placed"));
        }
        foreach (var button in new[] { "Back", "Replay", "Next" }) Assert.True(host.IsShown(button), button);
        Assert.Equal(7, MenuScript.dragDropCount);
        Assert.Equal(1, StartGameScript.oynamaSayisi);
        Assert.Empty(host.Problems);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_seventh_placement_is_celebrated_once_and_the_next_level_opens_after_the_countdown_and_its_wait(int level)
    {
        // Sound is switched on through the store, since the fanfare is part of what is checked.
        var host = Open(level, GameTestHost.SoundOn());
        var next = DragDropLevel.Ring.Of(level);
        var fireworks = host.Require("fireworks").RequireComponent<ParticleEffect>();

        PlayToTheEnd(host, level);

        Assert.True(Celebrating(host));
        Assert.Equal(["fanfare"], host.SoundsPlayed);
        Assert.Equal(1, fireworks.PlayCount);
        Assert.Equal(7, MenuScript.dragDropCount);
        Assert.True(Controller(host).startNewGame);

        // Six seconds of countdown and two of waiting: nothing is stored or asked for before that.
        host.Step(7.9);
        Assert.False(host.Preferences.HasKey(PreferenceKeys.DandDLevel));
        Assert.Equal(1, host.Runtime.LoadCount);
        // 7.9 + 0.2 = 8.1 seconds, just past the 8 of countdown and wait, so the save is pinned to
        // a narrow window.
        host.Step(0.2);
        Assert.Equal(next.NextNumber, host.Preferences.GetInt(PreferenceKeys.DandDLevel));

        host.StepUntilReloaded(next.NextSceneName);
        // Checked again after the load: the countdown and the move must not set off a second
        // celebration.
        Assert.Equal(1, fireworks.PlayCount);
        Assert.Equal(["fanfare"], host.SoundsPlayed);
        // Opening the level counted one play and the load of the next level adds the second.
        Assert.Equal(2, StartGameScript.oynamaSayisi);
    }

    [Fact]
    public void A_paused_game_clock_stops_the_countdown_but_not_a_wait_that_has_started()
    {
        var paused = Open(2);
        PlayToTheEnd(paused, 2);
        paused.Step(3);
        paused.Clock.TimeScale = 0f;
        paused.Step(20);
        Assert.False(paused.Preferences.HasKey(PreferenceKeys.DandDLevel));
        // Three of the six seconds were used before the pause, so about three must be left even
        // after twenty seconds of stepping.
        Assert.True(Controller(paused).durationOfNewGame > 2.9f);

        var waiting = Open(2);
        PlayToTheEnd(waiting, 2);
        // A value below zero marks the end of the countdown, the point from which the wait runs.
        // Stopping the clock any earlier would hold the countdown instead.
        waiting.StepUntil(() => Controller(waiting).durationOfNewGame < 0f, 7);
        waiting.Clock.TimeScale = 0f;
        // Slightly more than the two seconds of waiting, which must pass although the game clock
        // stands still.
        waiting.Step(2.1);
        Assert.Equal(3, waiting.Preferences.GetInt(PreferenceKeys.DandDLevel));
        Assert.Equal(LevelLoader.CoverTrigger, waiting.Component<LevelLoader>().transition.LastTrigger);
    }

    public static TheoryData<int, string, int, string> Buttons => new()
    {
        // level, button, stored under "DandDLevel", scene opened
        { 5, "Next", 1, "DandDLevel1" },
        { 1, "Next", 2, "DandDLevel2" },
        { 3, "Replay", 3, "DandDLevel3" },
        { 4, "Replay", 4, "DandDLevel4" },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Next_and_Replay_click_store_their_level_and_open_it_straight_away(int level, string button, int stored, string scene)
    {
        var store = GameTestHost.SoundOn();
        var host = Open(level, store);
        // Taken after the launch, so the later check sees only the play added by the button.
        var plays = StartGameScript.oynamaSayisi;

        host.Tap(button);
        Assert.Equal(["click"], host.SoundsPlayed);
        // One frame is enough for the value to be stored, well before the scene load is awaited.
        host.Frame();
        Assert.Equal(stored, store.GetInt(PreferenceKeys.DandDLevel));
        host.StepUntilReloaded(scene);

        Assert.Equal(plays + 1, StartGameScript.oynamaSayisi);
        Assert.Equal(7, MenuScript.dragDropCount);
    }

    [Fact]
    public void Next_during_the_countdown_opens_the_next_level_without_waiting_for_it()
    {
        var host = Open(4);
        PlayToTheEnd(host, 4);
        host.Step(1.0);

        host.Tap("Next");

        // One second of the countdown has gone, so about seven would remain without the button.
        // Arriving within 1.5 seconds can only come from the tap.
        host.StepUntilScene("DandDLevel5", 1.5);
        Assert.Equal(5, host.Preferences.GetInt(PreferenceKeys.DandDLevel));
    }

    public static TheoryData<string, string> LeavingWays => new()
    {
        // state of the level, how the child leaves
        { "playing", "key" }, { "playing", "button" },
        { "half placed", "key" }, { "half placed", "button" },
        { "celebrating", "key" }, { "celebrating", "button" },
        { "counting down", "key" }, { "counting down", "button" },
        { "leaving", "key" },
    };

    [Theory]
    [MemberData(nameof(LeavingWays))]
    public void The_back_key_and_the_back_button_go_to_the_drag_and_drop_menu_in_every_state(string state, string how)
    {
        var host = Open(3, GameTestHost.SoundOn());
        var items = DragDropPlay.RowOf(3).Items;
        switch (state)
        {
            case "half placed": host.PlaceAll(items.Take(4)); break;
            case "celebrating": PlayToTheEnd(host, 3); break;
            // Four seconds lie inside the six-second countdown, so nothing has been stored or
            // requested yet.
            case "counting down": PlayToTheEnd(host, 3); host.Step(4); break;
            // Once the countdown is over a new wait starts every frame; the back key still wins.
            case "leaving": PlayToTheEnd(host, 3); host.Step(6.5); break;
        }
        // The finished states have already played the fanfare, so the sounds are compared with
        // this count and not with zero.
        var heard = host.SoundsPlayed.Count;

        if (how == "key") host.PressKey(Key.Escape);
        else host.Tap("Back");

        host.StepUntilScene(SceneNames.MenuDandD, 1.5);
        // Like the back key, the back button leaves without a click.
        Assert.Equal(heard, host.SoundsPlayed.Count);
    }

    [Fact]
    public void Scripts_find_every_picture_and_its_place_by_their_trace_lines_and_a_placed_picture_is_not_offered_again()
    {
        var host = Open(2);
        var row = DragDropPlay.RowOf(2);
        // The name is the second word of a trace line: "draggable: Banana ..." gives "Banana".
        string[] Names(string kind) => host.Trace.Where(l => l.StartsWith(kind, StringComparison.Ordinal)).Select(l => l.Split(' ')[1]).ToArray();

        Assert.Equal(row.Items.Order(), Names("draggable: ").Order());
        Assert.Equal(row.Items.Order(), Names("target: ").Order());

        // Banana was listed as draggable when the level opened, so only lines written from here on
        // may be searched.
        var mark = host.Trace.Count;
        host.PlaceAll(["Banana"]);
        host.Step(1.0);

        // It came to rest at a new place, but can no longer be picked up there.
        Assert.DoesNotContain(host.Trace.Skip(mark), l => l.StartsWith("draggable: Banana ", StringComparison.Ordinal));
    }

    [Fact]
    public void With_sound_off_a_level_is_played_through_in_silence()
    {
        var host = Open(1);
        // Replay would click with the sound on, so the button is covered as well as the
        // celebration.
        host.Tap("Replay");
        host.StepUntilReloaded("DandDLevel1");
        host.Step(1.0);
        PlayToTheEnd(host, 1);
        host.Step(1.0);

        Assert.True(Celebrating(host));
        Assert.Empty(host.SoundsPlayed);
    }
}
