namespace BrainGames.Platform.Files;

/// <summary>The user's home folder as the account database has it, whatever the environment says.</summary>
public static class AccountHome
{
    public static string? Find()
    {
        if (NativeFiles.Available) return NativeFiles.AccountHome();
        var profile = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return profile.Length > 0 ? profile : null;
    }
}
