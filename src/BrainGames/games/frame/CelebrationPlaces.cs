using System.Numerics;

namespace BrainGames.Games.Frame;

/// <summary>
/// Where the celebration's star, new sticker and dancing mascot stand, and how big the star and
/// the mascot are, in canvas units of the view. The reaches are how far each goes while it
/// moves (the star breathing, the mascot dancing and hopping), so a place found clear of
/// something stays clear of it for the whole party.
/// </summary>
public sealed record CelebrationPlaces(Vector2 Badge, float BadgeScale, Vector2 Sticker, Vector2 Mascot, float MascotSize, float MascotRise, float StickerSide = CelebrationPlaces.StandardStickerSide)
{
    /// <summary>The badge picture's side before its scale.</summary>
    public const float BadgeSide = 620f;
    public const float StandardStickerSide = 220f;
    private const float StandardMascotSize = 300f;

    // The star pops in up to 7 % over its rest size and later breathes 5 % over it.
    private const float BadgeGrowth = 1.07f;
    // The sticker pops out up to 10 % over its size.
    private const float StickerGrowth = 1.1f;
    // The standard mascot's dance: up to 48 units of sway each way, a squash or a popping in
    // widening it by up to 10 %, hops up to 84 units (the clip's own hops reach 60), never below
    // its rest. A smaller mascot takes steps smaller by its size.
    private const float MascotSway = 48f;
    private const float MascotWiden = 1.1f;
    private const float MascotLift = 84f;

    /// <summary>
    /// The star along the top between the buttons, so the finished picture under it stays in view
    /// and is the thing celebrated, and the mascot jumping up into the bottom-left corner: where no
    /// game but one puts anything of its own.
    /// </summary>
    public static CelebrationPlaces Standard { get; } = new(new Vector2(0, 360), 0.55f, new Vector2(330, 250), new Vector2(-740, -330), 300f, MascotRise: 700f);

    /// <summary>The mascot's steps against the standard mascot's, by its size.</summary>
    public float MascotStride => MascotSize / StandardMascotSize;

    public Area BadgeReach => ReachOfBadge(Badge, BadgeScale);
    public Area StickerReach => ReachOfSticker(Sticker, StickerSide);
    public Area MascotReach => ReachOfMascot(Mascot, MascotSize);

    public static Area ReachOfBadge(Vector2 centre, float scale) => Area.Around(centre, new Vector2(BadgeSide * scale * BadgeGrowth));

    public static Area ReachOfSticker(Vector2 centre, float side) => Area.Around(centre, new Vector2(side * StickerGrowth));

    public static Area ReachOfMascot(Vector2 centre, float size)
    {
        var stride = size / StandardMascotSize;
        var half = size * MascotWiden / 2f + MascotSway * stride;
        return new Area(centre.X - half, centre.Y - size * MascotWiden / 2f, centre.X + half, centre.Y + size * MascotWiden / 2f + MascotLift * stride);
    }

    /// <summary>A rectangle of canvas units, y up.</summary>
    public readonly record struct Area(float Left, float Bottom, float Right, float Top)
    {
        public static Area Around(Vector2 centre, Vector2 size) =>
            new(centre.X - size.X / 2f, centre.Y - size.Y / 2f, centre.X + size.X / 2f, centre.Y + size.Y / 2f);

        public bool Overlaps(Area other) => Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;

        public bool Within(Area bounds) => Left >= bounds.Left && Right <= bounds.Right && Bottom >= bounds.Bottom && Top <= bounds.Top;
    }
}
