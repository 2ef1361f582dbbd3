/*
 * Finishes puzzles in a headless host and judges the celebration by what is drawn, not by the
 * state of its scripts. Finish places the pieces and waits for the badge, which is the zero point
 * for the times in these tests. From there one test compares snapshots at three moments, one
 * follows the pieces frame by frame, and one measures confetti and mascot movement on a small and
 * a big board. Confetti is recognised by the prefix of its object names, so renaming those objects
 * would leave nothing to count.
 */
using System.Numerics;
using BrainGames.Games.Frame;
using BrainGames.Games.Puzzle;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Rendering;
using BrainGames.Tests.Games.Puzzle;

namespace BrainGames.Tests.Games.Frame;

/// <summary>
/// The celebration of a finished puzzle, seen as a child sees it: alive for the whole wait
/// before the scene moves on, the finished picture in view and celebrated, and a bigger party
/// for a bigger board.
/// </summary>
public class CelebrationLifeTests
{
    private const string ShowerPrefix = "confettiShower";

    /// <summary>
    /// One snapshot of the drawn frame, with the values copied out so that looks from different
    /// times can be compared later.
    /// </summary>
    private sealed record Look(DrawCommand Mascot, Vector2[] Confetti, float Veil, int PiecesDrawn, Rect Board, Rect[] Covers);

    private readonly record struct Rect(Vector2 Centre, Vector2 Size)
    {
        /// <summary>
        /// Gives the share of this rectangle that the other one covers, so the order matters: the
        /// board must be the receiver. A 100 by 100 board with a 50 by 50 cover centred on its
        /// right edge shares 25 by 50, which is 1250 / 10000 = 0.125. Rectangles that only touch or
        /// lie apart give 0.
        /// </summary>
        public float Overlap(Rect other)
        {
            var w = Math.Min(Centre.X + Size.X / 2, other.Centre.X + other.Size.X / 2) - Math.Max(Centre.X - Size.X / 2, other.Centre.X - other.Size.X / 2);
            var h = Math.Min(Centre.Y + Size.Y / 2, other.Centre.Y + other.Size.Y / 2) - Math.Max(Centre.Y - Size.Y / 2, other.Centre.Y - other.Size.Y / 2);
            return w <= 0 || h <= 0 ? 0 : w * h / (Size.X * Size.Y);
        }
    }

    [Theory]
    [InlineData("2x2 Puzzle")]
    [InlineData("4x4 Puzzle")]
    public void At_one_four_and_eight_seconds_the_mascot_and_the_confetti_move_over_the_finished_picture_in_view(string scene)
    {
        var puzzle = Finish(scene);
        var looks = new List<Look>();
        var since = 0.0;
        foreach (var at in new[] { 1.0, 4.0, 8.0 })
        {
            // The moments are counted from the badge, so each step covers only the difference: 1,
            // then 3, then 4 seconds.
            puzzle.Host.Step(at - since);
            since = at;
            // The scene must not have moved on yet, or the look would show another board.
            Assert.Equal(scene, puzzle.Host.CurrentScene);
            looks.Add(LookAt(puzzle));
        }

        foreach (var look in looks)
        {
            Assert.Equal(puzzle.PieceCount, look.PiecesDrawn);
            Assert.True(look.Veil <= 0.3f, $"the picture is veiled at {look.Veil:F2}");
            foreach (var cover in look.Covers)
                Assert.True(look.Board.Overlap(cover) < 0.2f, $"the celebration covers {look.Board.Overlap(cover):P0} of the finished picture");
            Assert.True(look.Confetti.Length > 0, "no confetti is falling");
        }
        // Compares each pair of looks, first with third included, so a movement that returns to
        // its starting pose at one of these moments is also caught.
        for (var a = 0; a < looks.Count; a++)
            for (var b = a + 1; b < looks.Count; b++)
            {
                Assert.False(SamePose(looks[a].Mascot, looks[b].Mascot), $"the mascot stands the same at the {a + 1}. and {b + 1}. look");
                Assert.False(looks[a].Confetti.SequenceEqual(looks[b].Confetti), "the confetti stands still");
            }
    }

    [Fact]
    public void The_finished_pieces_hop_in_a_wave_for_the_eye_and_stay_in_their_cells_for_the_rules()
    {
        var puzzle = Finish("3x3 Puzzle");
        var host = puzzle.Host;
        // Two records are kept: the world positions the rules use and the drawn centres the eye
        // sees. Only the second may change during the wave.
        var places = puzzle.Pieces.Select(p => p.WorldPosition).ToArray();
        var rest = puzzle.Pieces.Select(p => DrawnCentre(host, p)).ToArray();
        var hopped = new HashSet<int>();
        var firstHop = new Dictionary<int, int>();
        // The picture shows whole while the clip plays, then the wave runs; two waves fit in 8 s.
        for (var frame = 0; frame * host.FrameTime < 8f; frame++)
        {
            host.Frame();
            for (var i = 0; i < puzzle.PieceCount; i++)
            {
                Assert.Equal(places[i], puzzle.Pieces[i].WorldPosition);
                // A rise of more than 2 pixels counts as a hop. Add returns true only the first
                // time, so firstHop keeps the earliest frame of each piece.
                if (DrawnCentre(host, puzzle.Pieces[i]).Y > rest[i].Y + 2f && hopped.Add(i)) firstHop[i] = frame;
            }
        }
        Assert.Equal(puzzle.PieceCount, hopped.Count);
        // The last piece must start later than the first; equal frames would mean that the picture
        // jumps as one.
        Assert.True(firstHop[puzzle.PieceCount - 1] > firstHop[0], "the wave does not run across the picture");
    }

    [Fact]
    public void A_bigger_board_gets_more_confetti_and_a_wilder_dance()
    {
        var small = PartyOf("2x2 Puzzle");
        var big = PartyOf("4x4 Puzzle");
        Assert.True(big.Confetti > small.Confetti * 1.5, $"4x4 shows {big.Confetti} bits of confetti, 2x2 {small.Confetti}");
        Assert.True(big.Jump > small.Jump * 1.2f, $"the mascot jumps {big.Jump:F0} px on 4x4, {small.Jump:F0} px on 2x2");
    }

    private static (double Confetti, float Jump) PartyOf(string scene)
    {
        var puzzle = Finish(scene);
        var host = puzzle.Host;
        // Leaves out the opening, so the five seconds measured run from about 3 to 8 seconds after
        // the badge appears.
        host.Step(3.0);
        long confetti = 0;
        float lowest = float.MaxValue, highest = float.MinValue;
        var frames = 0;
        for (var t = 0.0; t < 5.0; t += host.FrameTime, frames++)
        {
            host.Frame();
            var mascot = Mascot(host);
            lowest = Math.Min(lowest, mascot.Center.Y);
            highest = Math.Max(highest, mascot.Center.Y);
            confetti += host.Drawn.Count(c => c.ObjectName.StartsWith(ShowerPrefix, StringComparison.Ordinal));
        }
        Assert.Equal(scene, host.CurrentScene);
        // Confetti is the average number drawn per frame, and the jump is the distance between the
        // mascot's lowest and highest centre.
        return (confetti / (double)frames, highest - lowest);
    }

    private static PuzzleHost Finish(string scene)
    {
        var puzzle = PuzzleHost.Launch(scene);
        puzzle.PlaceAll();
        puzzle.Host.StepUntil(() => puzzle.Host.IsShown(GameSceneFrame.BadgeName), 2, "the celebration");
        return puzzle;
    }

    private static Look LookAt(PuzzleHost puzzle)
    {
        var host = puzzle.Host;
        var drawn = host.Drawn;
        // A piece counts only when it is drawn practically opaque, so one that is hidden or still
        // fading is missing from the total.
        var pieces = puzzle.Pieces.Count(p => drawn.Any(c => c.Object == p && c.Color.A > 0.99f));
        var board = drawn.First(c => c.ObjectName == "BoardBacking");
        var covers = drawn.Where(c => c.ObjectName is GameSceneFrame.BadgeName or GameSceneFrame.MascotName)
            .Select(c => new Rect(c.Center, c.Size)).ToArray();
        // The strongest glow drawn is the veil; with no glow in the frame the default makes it 0
        // and not an error.
        var veil = drawn.Where(c => c.ObjectName == "CelebrationGlow").Select(c => c.Color.A).DefaultIfEmpty(0f).Max();
        var confetti = drawn.Where(c => c.ObjectName.StartsWith(ShowerPrefix, StringComparison.Ordinal)).Select(c => c.Center).ToArray();
        return new Look(Mascot(host), confetti, veil, pieces, new Rect(board.Center, board.Size), covers);
    }

    /// <summary>
    /// Takes the last sprite drawn for the object, the one on top when it has several.
    /// </summary>
    private static Vector2 DrawnCentre(HeadlessHost host, Platform.Scenes.SceneObject o) =>
        host.Drawn.Last(c => c.Object == o && c.Kind == DrawKind.Sprite).Center;

    private static DrawCommand Mascot(HeadlessHost host) => host.Drawn.First(c => c.ObjectName == GameSceneFrame.MascotName);

    /// <summary>
    /// Position, size and turn must all be nearly equal for the poses to match, so a change of 2 or
    /// more in one of them is enough to count as movement.
    /// </summary>
    private static bool SamePose(DrawCommand a, DrawCommand b) =>
        Vector2.Distance(a.Center, b.Center) < 2f && Vector2.Distance(a.Size, b.Size) < 2f && Math.Abs(a.RotationDegrees - b.RotationDegrees) < 2f;
}
