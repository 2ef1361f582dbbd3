namespace BrainGames.Platform.Files;

/// <summary>Where the user's folders are read from: the environment, the account database and the system's own folder service.</summary>
public sealed record UserFolderSources(Func<string, string?> Environment, Func<string?> AccountHome, Func<string?> RoamingAppData)
{
    public static UserFolderSources Current { get; } = new(
        System.Environment.GetEnvironmentVariable,
        Files.AccountHome.Find,
        // Windows answers from its known-folders service; elsewhere the .NET library only guesses from HOME.
        () => OperatingSystem.IsWindows() ? System.Environment.GetFolderPath(System.Environment.SpecialFolder.ApplicationData, System.Environment.SpecialFolderOption.DoNotVerify) : null);
}
