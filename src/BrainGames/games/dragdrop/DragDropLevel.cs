using BrainGames.Games.Frame;

namespace BrainGames.Games.DragAndDrop;

/// <summary>The ring of drag-and-drop worlds and the menu they return to.</summary>
public static class DragDropLevel
{
    public const int Count = 5;
    public const string MenuScene = "MenuDandD";

    public static string SceneOf(int number) => $"DandDLevel{number}";

    public static LevelInRing Of(int number) => LevelInRing.Of(number, Count, SceneOf);
}
