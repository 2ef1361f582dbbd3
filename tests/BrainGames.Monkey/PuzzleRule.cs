/*
 * Holds placed puzzle pieces to the position where a check first saw them placed. A check tests
 * the static board counts first, then walks the runtime's objects, comparing known pieces and
 * recording newly placed ones. The recorded positions last until the load count changes or Reset
 * is called.
 */
using System.Numerics;
using BrainGames.Games.Puzzle;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Scenes;

namespace BrainGames.Monkey;

/// <summary>A placed puzzle piece never moves or comes loose again, and no board counts more pieces than it has.</summary>
public sealed class PuzzleRule : IGameRule
{
    private readonly Dictionary<SceneObject, Vector3> placed = new();
    private long scene = -1;

    public string? Check(HeadlessHost host)
    {
        var counts = Outside(PuzzleBoard<TwoXTwoPuzzle>.placedObjects, 4)
            ?? Outside(PuzzleBoard<ThreeXThreePuzzle>.placedObjects, 9)
            ?? Outside(PuzzleBoard<FourXFourPuzzle>.placedObjects, 16);
        if (counts is not null) return counts;
        if (host.Runtime.LoadCount != scene)
        {
            scene = host.Runtime.LoadCount;
            placed.Clear();
        }
        var objects = host.Runtime.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed || o.GetComponent<IPuzzlePiece>() is not { } piece) continue;
            if (placed.TryGetValue(o, out var at))
            {
                if (!piece.IsPlaced) return $"placed piece \"{o.Name}\" came loose";
                // The tolerance lets rounding pass: a shift of 0.00005 is accepted, one of 0.001
                // is reported.
                if (Vector3.Distance(at, o.WorldPosition) > 1e-4f) return $"placed piece \"{o.Name}\" moved from {at} to {o.WorldPosition}";
            }
            else if (piece.IsPlaced)
            {
                // Written once per piece and not refreshed, so slow drift adds up against the
                // first position until it exceeds the tolerance.
                placed[o] = o.WorldPosition;
            }
        }
        return null;
    }

    private static string? Outside(int count, int pieces) =>
        count < 0 || count > pieces ? $"a board of {pieces} pieces counts {count} placed" : null;

    public void Reset()
    {
        placed.Clear();
        scene = -1;
    }
}
