using System.Numerics;
using Area = BrainGames.Games.Frame.CelebrationPlaces.Area;

namespace BrainGames.Games.Frame;

/// <summary>
/// Finds places for the celebration on a screen full of things it must not cover (a game's
/// marks of what was found, its buttons): the star first, as big as it fits and as near the top
/// middle as it can be; then the mascot, as big and as near its corner as it can be, popping in
/// where it stands instead of jumping up from below through what it must not cover; then the
/// new sticker, as big and as near its standard place beside the star as it can be, with the
/// whole way it flies out from behind the star clear as well, and resting beside the star
/// where there is room, else on its edge. Each is placed by its whole reach
/// while it moves, clear of the others too.
/// </summary>
public static class CelebrationRoom
{
    private const float Step = 20f;
    private const int FlightSamples = 12;
    // The whole view, less a thin edge so nothing of the party is cut by the window.
    private static readonly Area View = new(-950, -530, 950, 530);
    private static readonly float[] BadgeScales = [0.55f, 0.5f, 0.45f, 0.4f, 0.35f, 0.3f];
    private static readonly float[] MascotSizes = [300f, 280f, 260f, 240f, 220f, 200f, 180f, 160f, 140f];
    private static readonly float[] StickerSides = [220f, 190f, 160f, 130f, 100f];
    // Where the sticker comes to rest from the star in the standard places.
    private static readonly Vector2 StickerFromBadge = CelebrationPlaces.Standard.Sticker - CelebrationPlaces.Standard.Badge;

    /// <summary>Places clear of every area given; where something finds no room at all it keeps its standard place.</summary>
    public static CelebrationPlaces Clear(IReadOnlyList<Area> keepClear)
    {
        var standard = CelebrationPlaces.Standard;
        var taken = new List<Area>(keepClear);
        var (badge, badgeScale) = Find(standard.Badge, BadgeScales, (c, s) => Free(CelebrationPlaces.ReachOfBadge(c, s), taken))
            ?? (standard.Badge, standard.BadgeScale);
        var (mascot, mascotSize) = Find(standard.Mascot, MascotSizes,
                (c, s) => Free(CelebrationPlaces.ReachOfMascot(c, s), taken) && !CelebrationPlaces.ReachOfMascot(c, s).Overlaps(CelebrationPlaces.ReachOfBadge(badge, badgeScale)))
            ?? (standard.Mascot, standard.MascotSize);
        // The sticker flies out from behind the star, so it may cross the star but nothing else.
        taken.Add(CelebrationPlaces.ReachOfMascot(mascot, mascotSize));
        var badgeReach = CelebrationPlaces.ReachOfBadge(badge, badgeScale);
        var (sticker, stickerSide) = Find(badge + StickerFromBadge * (badgeScale / standard.BadgeScale), StickerSides,
                (c, s) => !CelebrationPlaces.ReachOfSticker(c, s).Overlaps(badgeReach) && FlightFree(badge, c, s, taken))
            ?? Find(badge + StickerFromBadge * (badgeScale / standard.BadgeScale), StickerSides, (c, s) => FlightFree(badge, c, s, taken))
            ?? (standard.Sticker, standard.StickerSide);
        return new CelebrationPlaces(badge, badgeScale, sticker, mascot, mascotSize, MascotRise: 0f, stickerSide);
    }

    private static bool Free(Area area, List<Area> taken)
    {
        if (!area.Within(View)) return false;
        foreach (var other in taken)
            if (area.Overlaps(other)) return false;
        return true;
    }

    private static bool FlightFree(Vector2 from, Vector2 rest, float side, List<Area> taken)
    {
        // Where it rests first: most places fail there, and it is one look instead of a flight's.
        for (var i = FlightSamples; i >= 0; i--)
            if (!Free(CelebrationPlaces.ReachOfSticker(Vector2.Lerp(from, rest, i / (float)FlightSamples), side), taken)) return false;
        return true;
    }

    /// <summary>The biggest size with any room, at the free place nearest the one wanted.</summary>
    private static (Vector2 Place, float Size)? Find(Vector2 wanted, float[] sizes, Func<Vector2, float, bool> fits)
    {
        var places = new List<Vector2> { wanted };
        for (var x = View.Left; x <= View.Right; x += Step)
            for (var y = View.Bottom; y <= View.Top; y += Step)
                places.Add(new Vector2(x, y));
        // Nearest first (ties in a fixed order), so the first that fits is the one wanted.
        places.Sort((a, b) => Vector2.DistanceSquared(a, wanted).CompareTo(Vector2.DistanceSquared(b, wanted)));
        foreach (var size in sizes)
            foreach (var place in places)
                if (fits(place, size)) return (place, size);
        return null;
    }
}
