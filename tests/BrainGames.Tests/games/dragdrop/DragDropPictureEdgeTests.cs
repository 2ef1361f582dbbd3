using BrainGames.Games.DragAndDrop;
using BrainGames.Games.DragAndDrop.Art;
using BrainGames.Platform.Rendering;

namespace BrainGames.Tests.Games.DragAndDrop;

/// <summary>
/// A picture that runs into the edge of its square is cut there with a straight line: a tentacle
/// or a wheel with a flat end, and a place whose rim stops short. Every picture and place of every
/// level keeps its outermost ring of pixels clear.
/// </summary>
public class DragDropPictureEdgeTests
{
    public static TheoryData<int, string> EveryItem()
    {
        var items = new TheoryData<int, string>();
        for (var level = 1; level <= DragDropLevel.Ring.Count; level++)
            foreach (var item in DragDropLevel.Ring.Numbered(level).Items)
                items.Add(level, item);
        return items;
    }

    [Theory]
    [MemberData(nameof(EveryItem))]
    public void The_picture_and_its_place_stop_short_of_the_edge_of_their_square(int level, string item)
    {
        var size = (int)DragDropLevel.PictureSize;
        Assert.Equal(Array.Empty<string>(), CutEdges(DragDropArt.Item(level - 1, item, size).Source));
        Assert.Equal(Array.Empty<string>(), CutEdges(DragDropArt.Place(level - 1, item, size).Source));
    }

    // An antialiased edge leaves a faint trace in the last pixel; a cut leaves it solid.
    private const byte SolidAlpha = 128;

    private static string[] CutEdges(Sprite picture)
    {
        var (w, h, rgba) = (picture.Width, picture.Height, picture.Pixels);
        byte Alpha(int x, int y) => rgba[(y * w + x) * 4 + 3];
        var edges = new List<string>();
        if (Enumerable.Range(0, w).Any(x => Alpha(x, 0) >= SolidAlpha)) edges.Add($"{picture.Name}: top");
        if (Enumerable.Range(0, w).Any(x => Alpha(x, h - 1) >= SolidAlpha)) edges.Add($"{picture.Name}: bottom");
        if (Enumerable.Range(0, h).Any(y => Alpha(0, y) >= SolidAlpha)) edges.Add($"{picture.Name}: left");
        if (Enumerable.Range(0, h).Any(y => Alpha(w - 1, y) >= SolidAlpha)) edges.Add($"{picture.Name}: right");
        return edges.ToArray();
    }
}
