using System.Numerics;
using BrainGames.Games.DragAndDrop.Art;
using BrainGames.Games.Frame;

namespace BrainGames.Games.DragAndDrop;

/// <summary>
/// The drag-and-drop family's one table: a row per level, level 1 first, from which the level's
/// scene, its menu button, its pictures and its place in the ring of levels all derive. A level is
/// its theme's seven pictures by name, where their places lie (canvas units, origin at the centre),
/// in which order the pictures wait on the tray, the painter of its theme and its controller.
/// </summary>
internal sealed record DragDropLevel(
    string Theme, string[] Items, Vector2[] Places, int[] TrayOrder, IThemePainter Painter, Func<int, DragDropLevelScript> Controller)
{
    public const string MenuScene = SceneNames.MenuDandD;

    /// <summary>Side of a picture and of its place: well above the smallest target for a small hand.</summary>
    public const float PictureSize = 200f;
    public const float TrayY = -390f;

    public static readonly DragDropLevel[] All =
    [
        new("meadow",
            ["Cat", "Rabbit", "Bear", "Mouse", "Pig", "Frog", "Chick"],
            [new(-660, 140), new(-280, 100), new(100, 150), new(500, 110), new(-440, -100), new(-60, -90), new(340, -110)],
            [4, 0, 6, 2, 5, 1, 3],
            new MeadowPainter(), _ => new DandDLevelOneScript()),
        new("basket",
            ["Apple", "Banana", "Pear", "Cherries", "Strawberry", "Grapes", "Watermelon"],
            [new(-510, 130), new(-170, 130), new(170, 130), new(510, 130), new(-340, -100), new(0, -100), new(340, -100)],
            [2, 5, 0, 3, 6, 1, 4],
            new BasketPainter(), _ => new DandDLevelTwoScript()),
        new("parking",
            ["Car", "Bus", "Truck", "Tractor", "Bicycle", "Helicopter", "Rocket"],
            [new(-720, 20), new(-480, 20), new(-240, 20), new(0, 20), new(240, 20), new(480, 20), new(720, 20)],
            [5, 2, 6, 0, 4, 1, 3],
            new ParkingPainter(), _ => new DandDLevelThreeScript()),
        new("sorter",
            ["Circle", "Square", "Triangle", "Star", "Heart", "Moon", "Diamond"],
            [new(-540, 120), new(-180, 120), new(180, 120), new(540, 120), new(-360, -100), new(0, -100), new(360, -100)],
            [3, 6, 1, 4, 0, 5, 2],
            new SorterPainter(), _ => new DandDLevelFourScript()),
        new("aquarium",
            ["Fish", "Crab", "Octopus", "Starfish", "Jellyfish", "Whale", "Shell"],
            [new(-600, 120), new(-220, 160), new(160, 110), new(560, 150), new(-420, -90), new(0, -110), new(400, -80)],
            [6, 3, 0, 5, 2, 4, 1],
            new AquariumPainter(), _ => new DandDLevelFiveScript()),
    ];

    public static readonly LevelRing<DragDropLevel> Ring = new(All, SceneNames.DragDropLevel, level => $"DandD{level}");

    /// <summary>Centre of the tray's place <paramref name="index"/>, left to right.</summary>
    public static Vector2 TrayPlace(int index) => new(-750f + 250f * index, TrayY);

    /// <summary>Where item <paramref name="item"/> waits at the start.</summary>
    public Vector2 StartOf(int item) => TrayPlace(Array.IndexOf(TrayOrder, item));
}
