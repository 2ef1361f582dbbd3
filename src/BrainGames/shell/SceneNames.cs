namespace BrainGames.Shell;

/// <summary>Names of the scenes that components open; they must match the catalogue exactly.</summary>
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

    /// <summary>"FtheDLevel1" to "FtheDLevel5".</summary>
    public static string DifferenceLevel(int level) => $"FtheDLevel{level}";
}
