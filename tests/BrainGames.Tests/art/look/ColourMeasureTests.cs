/*
 * Checks ColourMeasure against known figures at three points: the difference formula fed with
 * CIELAB values, the contrast ratio, and the conversion from sRGB to CIELAB. Because the formula
 * is tested without the conversion, a failure shows which half is wrong. The thresholds used on
 * pictures rest on these measures.
 */
namespace BrainGames.Tests.Art.Look;

/// <summary>The measures themselves, against figures published with their definitions.</summary>
public class ColourMeasureTests
{
    // Pairs of CIELAB colours and their CIEDE2000 difference from the standard's own test data.
    public static TheoryData<double, double, double, double, double, double, double> LabPairs => new()
    {
        { 50.0000, 2.6772, -79.7751, 50.0000, 0.0000, -82.7485, 2.0425 },
        { 50.0000, -1.0000, 2.0000, 50.0000, 0.0000, 0.0000, 2.3669 },
        { 50.0000, 2.5000, 0.0000, 73.0000, 25.0000, -18.0000, 27.1492 },
        { 50.0000, 2.5000, 0.0000, 50.0000, 3.2592, 0.3350, 1.0000 },
        { 60.2574, -34.0099, 36.2677, 60.4626, -34.1751, 39.4387, 1.2644 },
        { 22.7233, 20.0904, -46.6940, 23.0331, 14.9730, -42.5619, 2.0373 },
        { 2.0776, 0.0795, -1.1350, 0.9033, -0.0636, -0.5514, 0.9082 },
    };

    /// <summary>
    /// Each row binds by position: the first colour, the second, then the expected difference. The
    /// first row lies in the blues, where the rotation term counts, and the second has a pure grey,
    /// which takes the zero-chroma branches.
    /// </summary>
    [Theory]
    [MemberData(nameof(LabPairs))]
    public void The_colour_difference_matches_the_published_figures(double l1, double a1, double b1, double l2, double a2, double b2, double expected)
    {
        var difference = ColourMeasure.DeltaE2000OfLab((l1, a1, b1), (l2, a2, b2));
        Assert.Equal(expected, difference, 3);
    }

    /// <summary>
    /// The grey row has a luminance of about 0.184, so 1.05 / 0.234 gives 4.48.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 0, 0, 0, 21.0)]
    [InlineData(1, 1, 1, 1, 1, 1, 1.0)]
    [InlineData(0.4666667, 0.4666667, 0.4666667, 1, 1, 1, 4.48)]
    public void The_contrast_ratio_runs_from_one_to_twenty_one(double r1, double g1, double b1, double r2, double g2, double b2, double expected)
    {
        Assert.Equal(expected, ColourMeasure.ContrastRatio((r1, g1, b1), (r2, g2, b2)), 2);
    }

    // sRGB colours and their CIELAB values under D65.
    [Theory]
    [InlineData(1, 1, 1, 100, 0, 0)]
    [InlineData(1, 0, 0, 53.24, 80.09, 67.20)]
    [InlineData(0, 0, 1, 32.30, 79.19, -107.86)]
    public void Screen_colours_land_where_the_lab_scale_puts_them(double r, double g, double b, double l, double a, double bb)
    {
        var lab = ColourMeasure.Lab((r, g, b));
        // Lightness is compared to one decimal, a and b only to whole units.
        Assert.Equal(l, lab.L, 1);
        Assert.Equal(a, lab.A, 0);
        Assert.Equal(bb, lab.B, 0);
    }
}
