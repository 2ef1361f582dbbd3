using BrainGames.Games.Difference;
using BrainGames.Games.DragAndDrop;
using BrainGames.Games.Memory;

namespace BrainGames;

/// <summary>
/// How every scene of the game is named: the screens by name, and each game's scenes by the size or
/// the number its family's table gives them. Nothing else spells a scene's name.
/// </summary>
public static class SceneNames
{
    /// <summary>The scene the game opens with; nothing opens it again.</summary>
    public const string Splash = "Splash";

    public const string StartScene = "StartScene";
    public const string MainMenu = "MainMenu";
    public const string MenuPuzzles = "MenuPuzzles";
    public const string MenuMemory = "MenuMemory";
    public const string MenuDandD = "MenuDandD";
    public const string MenuFtheD = "MenuFtheD";
    public const string Settings = "Settings";
    /// <summary>The calm screen shown once the day's play time is used up.</summary>
    public const string Break = "Break";

    /// <summary>"2x2 Puzzle" for a board of 2 by 2 pieces.</summary>
    public static string Puzzle(int rows) => $"{rows}x{rows} Puzzle";

    /// <summary>"2x4 Memory" for 2 rows of 4 cards.</summary>
    public static string MemoryBoard(int rows, int columns) => $"{rows}x{columns} Memory";

    /// <summary>"DandDLevel1" and on.</summary>
    public static string DragDropLevel(int level) => $"DandDLevel{level}";

    /// <summary>"FtheDLevel1" and on.</summary>
    public static string DifferenceLevel(int level) => $"FtheDLevel{level}";
}
