namespace BrainGames.Games.Difference.Art;

/// <summary>
/// Where one difference lies in a find-the-difference picture, in the picture's pixels (origin
/// top-left, y down). Everything the difference changes is painted inside it.
/// </summary>
public readonly record struct DifferenceArea(float Left, float Top, float Width, float Height)
{
    public float Right => Left + Width;
    public float Bottom => Top + Height;
    public float CentreX => Left + Width / 2f;
    public float CentreY => Top + Height / 2f;

    public bool Contains(float x, float y) => x >= Left && x < Right && y >= Top && y < Bottom;

    /// <summary>The same centre, grown where needed to at least <paramref name="minimum"/> each way.</summary>
    public DifferenceArea AtLeast(float minimum)
    {
        var width = Math.Max(Width, minimum);
        var height = Math.Max(Height, minimum);
        return new DifferenceArea(CentreX - width / 2f, CentreY - height / 2f, width, height);
    }

    public bool Overlaps(DifferenceArea other) =>
        Left < other.Right && other.Left < Right && Top < other.Bottom && other.Top < Bottom;

    /// <summary>An area given by its centre and size.</summary>
    public static DifferenceArea Around(float centreX, float centreY, float width, float height) =>
        new(centreX - width / 2f, centreY - height / 2f, width, height);
}
