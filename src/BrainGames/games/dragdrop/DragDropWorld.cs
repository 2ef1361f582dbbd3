using System.Numerics;

namespace BrainGames.Games.DragAndDrop;

/// <summary>
/// One little world of the drag-and-drop game: seven pictures by name, where their places lie
/// and in which order the pictures wait on the tray. Places are canvas units, origin at the centre.
/// </summary>
public sealed record DragDropWorld(string Theme, string[] Items, Vector2[] Places, int[] TrayOrder)
{
    /// <summary>Side of a picture and of its place: well above the smallest target for a small hand.</summary>
    public const float PictureSize = 200f;
    public const float TrayY = -390f;

    /// <summary>Centre of the tray's place <paramref name="index"/>, left to right.</summary>
    public static Vector2 TrayPlace(int index) => new(-750f + 250f * index, TrayY);

    /// <summary>Where item <paramref name="item"/> waits at the start.</summary>
    public Vector2 StartOf(int item) => TrayPlace(Array.IndexOf(TrayOrder, item));

    /// <summary>The five worlds, level 1 first.</summary>
    public static readonly DragDropWorld[] All =
    [
        new("meadow",
            ["Cat", "Rabbit", "Bear", "Mouse", "Pig", "Frog", "Chick"],
            [new(-660, 140), new(-280, 100), new(100, 150), new(500, 110), new(-440, -100), new(-60, -90), new(340, -110)],
            [4, 0, 6, 2, 5, 1, 3]),
        new("basket",
            ["Apple", "Banana", "Pear", "Cherries", "Strawberry", "Grapes", "Watermelon"],
            [new(-510, 130), new(-170, 130), new(170, 130), new(510, 130), new(-340, -100), new(0, -100), new(340, -100)],
            [2, 5, 0, 3, 6, 1, 4]),
        new("parking",
            ["Car", "Bus", "Truck", "Tractor", "Bicycle", "Helicopter", "Rocket"],
            [new(-720, 20), new(-480, 20), new(-240, 20), new(0, 20), new(240, 20), new(480, 20), new(720, 20)],
            [5, 2, 6, 0, 4, 1, 3]),
        new("sorter",
            ["Circle", "Square", "Triangle", "Star", "Heart", "Moon", "Diamond"],
            [new(-540, 120), new(-180, 120), new(180, 120), new(540, 120), new(-360, -100), new(0, -100), new(360, -100)],
            [3, 6, 1, 4, 0, 5, 2]),
        new("aquarium",
            ["Fish", "Crab", "Octopus", "Starfish", "Jellyfish", "Whale", "Shell"],
            [new(-600, 120), new(-220, 160), new(160, 110), new(560, 150), new(-420, -90), new(0, -110), new(400, -80)],
            [6, 3, 0, 5, 2, 4, 1]),
    ];
}
