namespace BrainGames.Games.DragAndDrop;

/// <summary>One level of the ring of drag-and-drop worlds: its own number and scene, and the next ones.</summary>
public readonly record struct DragDropLevel(int Number, string SceneName, int NextNumber, string NextSceneName)
{
    public const int Count = 5;
    public const string MenuScene = "MenuDandD";

    public static string SceneOf(int number) => $"DandDLevel{number}";

    /// <summary>Level <paramref name="number"/> of 1 to 5; the last leads back to the first.</summary>
    public static DragDropLevel Of(int number)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, Count);
        var next = number % Count + 1;
        return new DragDropLevel(number, SceneOf(number), next, SceneOf(next));
    }
}
