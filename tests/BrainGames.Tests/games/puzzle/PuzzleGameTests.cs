/*
 * Checks a puzzle round as a whole: finishing and celebrating, leaving, replaying, button sounds
 * and the state kept per board size. The tests drive the headless host with drags, taps and keys,
 * then step its clock until a scene or load count is reached. Scene changes take time, so a test
 * that goes on playing steps another second before it touches the new scene. Placed counts, dealt
 * slots and the play counter are static and outlive a scene, so they are read relative to an
 * earlier value or after a fresh launch.
 */
using BrainGames.Games.Frame;
using BrainGames.Games.Puzzle;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Effects;
using BrainGames.Platform.Input;
using BrainGames.Shell;

namespace BrainGames.Tests.Games.Puzzle;

public class PuzzleGameTests
{
    public static TheoryData<string> EverySize() => new(PuzzleHost.Scenes);

    [Theory]
    [MemberData(nameof(EverySize))]
    public void The_last_piece_placed_starts_one_celebration_and_the_menu_opens_ten_seconds_later(string scene)
    {
        var puzzle = PuzzleHost.Launch(scene, preferences: GameTestHost.SoundOn());
        var host = puzzle.Host;
        var celebration = host.Require(GameSceneFrame.CelebrationCanvasName).RequireComponent<AnimationPlayer>();
        var fireworks = host.Require(GameSceneFrame.FireworksName).RequireComponent<ParticleEffect>();

        for (var i = 0; i < puzzle.PieceCount - 1; i++) puzzle.DragToCell(i, i);
        Assert.False(celebration.IsPlaying);
        Assert.DoesNotContain("fanfare", host.SoundsPlayed);

        puzzle.DragToCell(puzzle.PieceCount - 1, puzzle.PieceCount - 1);
        // The board notices the full count in the frame after the last drop, so the celebration is
        // timed from here.
        host.Frame();
        var celebratedAt = host.Clock.Time;

        Assert.Equal(GameSceneFrame.CelebrationClipName, celebration.CurrentClipName);
        Assert.Equal(1, fireworks.PlayCount);
        // The count is already back at 0 while the finished board is still showing, and the single
        // firework and fanfare below confirm that the celebration does not start again.
        Assert.Equal(0, puzzle.Placed);
        // 9.8 seconds stops just short of the ten second countdown, so the board must still be
        // open.
        host.Step(9.8);
        Assert.Equal(scene, host.CurrentScene);
        Assert.Single(host.SoundsPlayed, s => s == "fanfare");
        Assert.Equal(1, fireworks.PlayCount);

        host.StepUntilScene(SceneNames.MenuPuzzles, 3);
        var waited = host.Clock.Time - celebratedAt;
        // Ten seconds of countdown, then the transition's own second.
        Assert.InRange(waited, 10.9, 11.1);
    }

    [Theory]
    [MemberData(nameof(EverySize))]
    public void During_the_celebration_the_back_key_and_the_back_button_leave_at_once(string scene)
    {
        // Each way of leaving gets its own launch, since the first one ends the scene.
        foreach (var leave in new Action<PuzzleHost>[] { p => p.Host.PressKey(Key.Escape), p => p.Host.Tap(GameSceneFrame.BackName) })
        {
            var puzzle = PuzzleHost.Launch(scene);
            puzzle.PlaceAll();
            puzzle.Host.Step(0.5);
            Assert.True(puzzle.Host.Require(GameSceneFrame.CelebrationCanvasName).RequireComponent<AnimationPlayer>().IsPlaying);

            leave(puzzle);

            // Only half a second of the countdown has passed, so arriving within 1.2 seconds,
            // about one transition, shows that leaving did not wait for the remaining 9.5.
            puzzle.Host.StepUntilScene(SceneNames.MenuPuzzles, 1.2);
        }
    }

    [Theory]
    [MemberData(nameof(EverySize))]
    public void Replay_during_play_deals_anew_clears_the_count_and_counts_one_more_play(string scene)
    {
        var puzzle = PuzzleHost.Launch(scene);
        puzzle.DragToCell(0, 0);
        puzzle.DragToCell(1, 1);
        Assert.Equal(2, puzzle.Placed);
        // The play counter is static, so the test compares it with its value before the replay.
        var plays = StartGameScript.oynamaSayisi;
        var loads = puzzle.Host.Runtime.LoadCount;

        puzzle.Host.Tap(PuzzleSceneBuilder.ReplayName);
        // Replay opens the same scene again, so the scene name cannot show when it has happened;
        // the load count can.
        puzzle.Host.StepUntil(() => puzzle.Host.Runtime.LoadCount == loads + 1, 2, "the board loaded again");
        puzzle.Host.Step(1.0);

        Assert.Equal(scene, puzzle.Host.CurrentScene);
        Assert.Equal(0, puzzle.Placed);
        Assert.Equal(plays + 1, StartGameScript.oynamaSayisi);
        for (var i = 0; i < puzzle.PieceCount; i++)
        {
            Assert.Equal(puzzle.DealtSlots[i], puzzle.Piece(i).WorldPosition);
            Assert.True(puzzle.Piece(i).RequireComponent<BoxCollider2D>().Enabled);
        }
        // One more drop shows that the new board accepts pieces and counts from 0: the result is
        // 1, not 3.
        puzzle.DragToCell(0, 0);
        Assert.Equal(1, puzzle.Placed);
    }

    [Theory]
    [InlineData("2x2 Puzzle", "Back", true)]
    [InlineData("2x2 Puzzle", "Replay", true)]
    [InlineData("3x3 Puzzle", "Back", false)]
    [InlineData("3x3 Puzzle", "Replay", false)]
    [InlineData("4x4 Puzzle", "Back", false)]
    [InlineData("4x4 Puzzle", "Replay", false)]
    public void Only_the_small_boards_buttons_click(string scene, string button, bool clicks)
    {
        var puzzle = PuzzleHost.Launch(scene, preferences: GameTestHost.SoundOn());

        puzzle.Host.Tap(button);
        // Launching was load 1, so load 2 is the scene the button opened. This works for Replay
        // too, where the name stays the same.
        puzzle.Host.StepUntil(() => puzzle.Host.Runtime.LoadCount == 2, 2, "the scene the button opens");

        Assert.Equal(clicks, puzzle.Host.SoundsPlayed.Contains("click"));
        Assert.Equal(button == "Back" ? SceneNames.MenuPuzzles : scene, puzzle.Host.CurrentScene);
    }

    [Fact]
    public void Each_board_size_keeps_its_own_count_and_slots_shared_only_with_its_own_pieces()
    {
        var puzzle = PuzzleHost.Launch("2x2 Puzzle");
        puzzle.DragToCell(0, 0);

        puzzle.Host.Tap(GameSceneFrame.BackName);
        puzzle.Host.StepUntilScene(SceneNames.MenuPuzzles, 2);
        puzzle.Host.Step(1.0);
        puzzle.Host.Tap("3x3");
        puzzle.Host.StepUntilScene("3x3 Puzzle", 2);
        puzzle.Host.Step(1.0);

        // Each board class has its own static fields, so the piece placed on the 2x2 board is
        // still counted after leaving it, while the 3x3 board starts at 0 with nine slots.
        Assert.Equal(1, TwoXTwoPuzzle.placedObjects);
        Assert.Equal(4, TwoXTwoPuzzle.positionArrayForActiveObjects.Length);
        Assert.Equal(0, ThreeXThreePuzzle.placedObjects);
        Assert.Equal(9, ThreeXThreePuzzle.positionArrayForActiveObjects.Length);
        // The 4x4 board has not been opened since Launch reset the process values, so it has no
        // slots yet.
        Assert.Null(FourXFourPuzzle.positionArrayForActiveObjects);
    }

    [Theory]
    [MemberData(nameof(EverySize))]
    public void The_back_key_goes_to_the_puzzle_menu_without_a_sound(string scene)
    {
        // Sound is switched on so that a missing click comes from the back key and not from a
        // muted game.
        var puzzle = PuzzleHost.Launch(scene, preferences: GameTestHost.SoundOn());

        puzzle.Host.PressKey(Key.Escape);
        puzzle.Host.StepUntilScene(SceneNames.MenuPuzzles, 1.2);

        Assert.DoesNotContain("click", puzzle.Host.SoundsPlayed);
    }
}
