namespace BrainGames.Platform.Systems;

/// <summary>The three kinds of desktop the game is built for; anything Unix-like that is not macOS counts as Linux.</summary>
public enum DesktopSystem
{
    Linux,
    Windows,
    MacOS,
}

public static class DesktopSystems
{
    public static DesktopSystem Current { get; } =
        OperatingSystem.IsWindows() ? DesktopSystem.Windows :
        OperatingSystem.IsMacOS() ? DesktopSystem.MacOS :
        DesktopSystem.Linux;
}
