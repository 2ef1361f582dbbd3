namespace BrainGames.Platform.Systems;

/// <summary>The specifics of the system the game runs on.</summary>
public static class SystemSpecifics
{
    private static readonly Lazy<ISystemSpecifics> current = new(Choose);

    public static ISystemSpecifics Current => current.Value;

    private static ISystemSpecifics Choose() =>
        OperatingSystem.IsLinux() && LinuxSpecifics.Available ? new LinuxSpecifics() : new PortableSpecifics();
}
