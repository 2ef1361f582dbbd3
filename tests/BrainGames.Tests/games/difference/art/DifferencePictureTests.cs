using BrainGames.Art;
using BrainGames.Games.Difference;
using BrainGames.Games.Difference.Art;

namespace BrainGames.Tests.Games.Difference.Art;

/// <summary>
/// The two pictures of each find-the-difference level, compared pixel by pixel: a child must
/// find every difference where the level says it is, and nothing else to find anywhere.
/// </summary>
public class DifferencePictureTests
{
    public static TheoryData<int> Levels => new() { 1, 2, 3, 4, 5 };

    // Fewer changed pixels than a 20 x 20 patch would be too little to see on a small screen.
    private const int VisibleChange = 400;

    [Theory]
    [MemberData(nameof(Levels))]
    public void Left_and_right_are_the_same_outside_the_seven_areas_and_differ_inside_each(int level)
    {
        var width = DifferenceArt.PictureWidth;
        var height = DifferenceArt.PictureHeight;
        var left = DifferenceArt.Picture(level, changed: false).Pixels;
        var right = DifferenceArt.Picture(level, changed: true).Pixels;
        var areas = DifferenceArt.Areas(level);
        Assert.Equal(7, areas.Count);

        var changedInside = new int[areas.Count];
        var strays = new List<(int X, int Y)>();
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var i = (y * width + x) * 4;
                if (left.AsSpan(i, 4).SequenceEqual(right.AsSpan(i, 4))) continue;
                var inside = false;
                for (var a = 0; a < areas.Count; a++)
                    if (areas[a].Contains(x + 0.5f, y + 0.5f)) { changedInside[a]++; inside = true; }
                if (!inside && strays.Count < 10) strays.Add((x, y));
            }

        Assert.True(strays.Count == 0, $"level {level} also differs at {string.Join(", ", strays)}");
        for (var a = 0; a < areas.Count; a++)
            Assert.True(changedInside[a] >= VisibleChange, $"level {level} difference {a + 1} changes only {changedInside[a]} pixels");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_areas_lie_inside_the_picture_apart_from_one_another_and_clear_of_its_middle(int level)
    {
        var areas = DifferenceArt.Areas(level);
        // A tap on the middle of a picture is a miss, so a script always has somewhere to miss.
        var middleX = DifferenceArt.PictureWidth / 2f;
        var middleY = DifferenceArt.PictureHeight / 2f;
        for (var a = 0; a < areas.Count; a++)
        {
            var area = areas[a];
            Assert.True(area.Left >= 0 && area.Top >= 0 && area.Right <= DifferenceArt.PictureWidth && area.Bottom <= DifferenceArt.PictureHeight, $"difference {a + 1} lies inside");
            Assert.False(area.AtLeast(160).Contains(middleX, middleY), $"difference {a + 1} covers the middle");
            for (var b = a + 1; b < areas.Count; b++)
                Assert.False(area.AtLeast(160).Overlaps(areas[b].AtLeast(160)), $"differences {a + 1} and {b + 1} overlap");
        }
    }

    [Fact]
    public void Each_level_button_of_the_menu_shows_its_own_world()
    {
        var buttons = Enumerable.Range(1, DifferenceLevel.Ring.Count).Select(l => DifferenceArt.LevelButton(l).Pixels).ToArray();
        var width = DifferenceArt.LevelButton(1).Width;
        // Compare the upper half, the world's window, so the stars below do not tell them apart.
        var half = width * (DifferenceArt.LevelButton(1).Height / 2) * 4;
        for (var a = 0; a < buttons.Length; a++)
            for (var b = a + 1; b < buttons.Length; b++)
            {
                var different = 0;
                for (var i = 0; i < half; i += 4)
                    if (!buttons[a].AsSpan(i, 4).SequenceEqual(buttons[b].AsSpan(i, 4))) different++;
                Assert.True(different > half / 4 / 5, $"level buttons {a + 1} and {b + 1} look alike");
            }
    }
}
