namespace BrainGames.Shell;

/// <summary>The keys the game keeps in the preferences store.</summary>
public static class PreferenceKeys
{
    /// <summary>"True" when clicks, chimes and fanfares may sound.</summary>
    public const string Sound = "sound";

    /// <summary>"True" when the menus may play their background music.</summary>
    public const string Music = "music";

    // Progress records: written and saved, never read back.
    public const string MemoryLevel = "MemoryLevel";
    public const string DandDLevel = "DandDLevel";
    public const string FtheDLevel = "FtheDLevel";
}
