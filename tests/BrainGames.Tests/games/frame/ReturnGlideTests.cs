/*
 * Checks what happens after a picture is dropped where it does not belong, for both the puzzle and
 * the drag-and-drop game. Open launches one game and hands back the host with one picture lying at
 * home; the tests drag it away through pointer calls. Two positions are then compared:
 * WorldPosition and CenterOf give the place the rules use, while DrawnCentre reads the place the
 * renderer was told to draw. The order matters, because the home position on screen has to be read
 * before the first pointer call.
 */
using System.Numerics;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Tests.Games.DragAndDrop;
using BrainGames.Tests.Games.Puzzle;

namespace BrainGames.Tests.Games.Frame;

/// <summary>
/// A picture let go in the wrong place: the rules have it back at once, on the release frame,
/// while the eye sees it glide back and wobble, and then drawn exactly where it is.
/// </summary>
public class ReturnGlideTests
{
    /// <summary>
    /// Open compares only with "puzzle" and takes any other name for drag-and-drop, so a third game
    /// needs its own branch there.
    /// </summary>
    public static TheoryData<string> Games => new() { "puzzle", "dragdrop" };

    [Theory]
    [MemberData(nameof(Games))]
    public void The_picture_is_back_at_once_for_the_rules_and_glides_there_for_the_eye(string game)
    {
        var (host, picture) = Open(game);
        var home = picture.WorldPosition;
        var homeOnScreen = DrawnCentre(host, picture);
        var letGo = new Vector2(host.Services.Screen.ViewWidth * 0.5f, host.Services.Screen.ViewHeight * 0.08f);

        host.PointerDown(host.CenterOf(picture));
        // The last of the eight moves, i = 8, lands on letGo itself, so the release happens
        // exactly there.
        for (var i = 1; i <= 8; i++) host.PointerMove(Vector2.Lerp(homeOnScreen, letGo, i / 8f));
        host.PointerUp();

        Assert.Equal(home, picture.WorldPosition);
        Assert.Equal(homeOnScreen, host.CenterOf(picture));
        var first = DrawnCentre(host, picture);
        // Being nearer to the release point than to home shows that the drawing has not jumped
        // along with the rules.
        Assert.True(Vector2.Distance(first, letGo) < Vector2.Distance(first, homeOnScreen), $"drawn at {first} on the release frame, not near {letGo}");

        var distances = new List<float>();
        for (var t = 0.0; t < 1.0; t += host.FrameTime)
        {
            host.Frame();
            Assert.Equal(home, picture.WorldPosition);
            distances.Add(Vector2.Distance(DrawnCentre(host, picture), homeOnScreen));
        }
        // The distance may only shrink, give or take 0.01: 12.000 then 12.005 passes, 12.000 then
        // 12.020 fails. The wobble therefore must not shift the drawn centre away from home.
        for (var i = 1; i < distances.Count; i++) Assert.True(distances[i] <= distances[i - 1] + 0.01f, "the glide goes back and forth");
        Assert.True(distances[2] > 1f, "the picture jumped home without a glide");
        // Drawn now holds the frame at the end of the second, when the wobble must have died out
        // and left the picture upright.
        Assert.Contains(host.Drawn, c => c.Object == picture && Math.Abs(c.RotationDegrees) < 0.01f);
        Assert.Equal(homeOnScreen, DrawnCentre(host, picture));
    }

    [Fact]
    public void A_piece_picked_up_again_during_the_glide_follows_the_hand_at_once()
    {
        var (host, piece) = Open("puzzle");
        var homeOnScreen = DrawnCentre(host, piece);
        var away = new Vector2(host.Services.Screen.ViewWidth * 0.5f, host.Services.Screen.ViewHeight * 0.08f);
        // One frame after the drop the glide is still under way, so the next press interrupts it.
        host.Drag(homeOnScreen, away);
        host.Frame();

        var hand = new Vector2(host.Services.Screen.ViewWidth * 0.3f, host.Services.Screen.ViewHeight * 0.5f);
        // CenterOf gives the rules' place, which is home again, so the press lands there and not
        // where the eye sees the piece.
        host.PointerDown(host.CenterOf(piece));
        host.PointerMove(hand);
        host.PointerMove(hand);
        // An offset left over from the glide would keep the piece away from the hand and break the
        // limit of 2.
        Assert.True(Vector2.Distance(DrawnCentre(host, piece), hand) < 2f, $"drawn at {DrawnCentre(host, piece)}, the hand is at {hand}");
        host.PointerUp();
    }

    private static (HeadlessHost, SceneObject) Open(string game)
    {
        if (game == "puzzle")
        {
            var puzzle = PuzzleHost.Launch("3x3 Puzzle");
            return (puzzle.Host, puzzle.Piece(0));
        }
        GameTestHost.ResetProcessValues();
        var host = NoUnexpectedProblemsAttribute.Watch(new HeadlessHost(GameCatalogue.Create(GameTestHost.Adverts)));
        host.Launch(DragDropPlay.SceneOf(1));
        host.Step(1.0);
        return (host, host.Pictures()[0]);
    }

    /// <summary>
    /// Takes the last sprite command for the object and throws when there is none, so a picture
    /// that is not drawn fails the test too.
    /// </summary>
    private static Vector2 DrawnCentre(HeadlessHost host, SceneObject o) => host.Drawn.Last(c => c.Object == o && c.Kind == DrawKind.Sprite).Center;
}
