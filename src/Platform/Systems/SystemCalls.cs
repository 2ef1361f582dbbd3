namespace BrainGames.Platform.Systems;

/// <summary>The calls of the system the game runs on.</summary>
public static class SystemCalls
{
    private static readonly Lazy<ISystemCalls> current = new(Choose);

    public static ISystemCalls Current => current.Value;

    private static ISystemCalls Choose() =>
        OperatingSystem.IsLinux() && LinuxCalls.Available ? new LinuxCalls() : new PortableCalls();
}
