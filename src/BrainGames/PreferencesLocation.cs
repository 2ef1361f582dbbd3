namespace BrainGames;

/// <summary>Where the preferences file lives when the command line does not say.</summary>
public static class PreferencesLocation
{
    public static string Default(Func<string, string?> environment)
    {
        var config = environment("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(config) || !Path.IsPathRooted(config))
        {
            var home = environment("HOME");
            if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            config = Path.Combine(home, ".config");
        }
        return Path.Combine(config, "brain-games", "preferences.json");
    }
}
