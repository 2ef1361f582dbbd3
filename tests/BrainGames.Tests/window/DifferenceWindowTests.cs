/*
 * Starts the game on a virtual display, waits until its trace names the level's buttons, clicks
 * one wrong place and then the seven right ones, and checks the trace lines that each click
 * brings.
 */
using BrainGames.Games.Difference;
using BrainGames.Games.Frame;

namespace BrainGames.Tests.Window;

/// <summary>A find-the-difference level played in the real window, by the places its trace lines give.</summary>
[Collection("Window")]
public sealed class DifferenceWindowTests : IDisposable
{
    private readonly VirtualDisplay display = new();

    [Fact]
    public void Finding_the_seven_differences_after_a_miss_celebrates_and_opens_the_next_level()
    {
        using var game = new GameWindowProcess(display, "--launch", "FtheDLevel1", "--quit-after", "60");
        game.WaitForLine("scene: FtheDLevel1");
        // Odd numbers take the control on the right and even ones that on the left, so both sides
        // are played.
        for (var number = 1; number <= 7; number++)
            game.WaitForLineStarting($"button: {DifferenceLevelBuilder.ControlName(number, right: number % 2 == 1)} ");
        game.WaitForLineStarting($"button: {DifferenceLevelBuilder.MissName(right: false)} ");

        var mark = game.LineCount;
        game.Click(DifferenceLevelBuilder.MissName(right: false));
        game.WaitForLine("sound: wrong", mark);
        for (var number = 1; number <= 7; number++)
        {
            // Taken anew before each click, because the same sound line comes for every difference
            // and an earlier one must not count.
            mark = game.LineCount;
            game.Click(DifferenceLevelBuilder.ControlName(number, right: number % 2 == 1));
            game.WaitForLine($"clip: {DifferenceLevelBuilder.CorrectItemName(number)} {DifferenceLevelBuilder.FoundClipName}", mark);
            game.WaitForLine("sound: correct", mark);
        }

        // The mark is still the one from before the seventh click.
        game.WaitForLine($"clip: {GameSceneFrame.CelebrationCanvasName} {GameSceneFrame.CelebrationClipName}", mark, 5);
        game.WaitForLine("scene: FtheDLevel2", mark, 15);
    }

    public void Dispose() => display.Dispose();
}
