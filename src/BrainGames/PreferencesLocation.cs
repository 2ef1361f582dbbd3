using BrainGames.Platform.Files;
using BrainGames.Platform.Preferences;
using BrainGames.Platform.Services;

namespace BrainGames;

/// <summary>Where the preferences file lives when the command line does not say.</summary>
public static class PreferencesLocation
{
    /// <summary>
    /// The usual place under the configuration folder. A relative folder in the environment is
    /// ignored, as the desktop's rules for these folders say, since it would put the file wherever
    /// the game happened to be started; null when no absolute home folder is known at all.
    /// </summary>
    public static string? Default(Func<string, string?> environment, Func<string?> accountHome)
    {
        var config = Absolute(environment("XDG_CONFIG_HOME"));
        if (config is null)
        {
            var home = Absolute(environment("HOME")) ?? Absolute(accountHome());
            if (home is null) return null;
            config = Path.Combine(home, ".config");
        }
        return Path.Combine(config, "brain-games", "preferences.json");
    }

    public static string? Default(Func<string, string?> environment) => Default(environment, AccountHome.Find);

    /// <summary>The store for the file the command line named, or for the usual place; one kept in memory, with a line, when there is no place.</summary>
    public static IPreferencesStore Open(string? commandLinePath, ProblemReporter problems)
    {
        var path = commandLinePath ?? Default(Environment.GetEnvironmentVariable);
        if (path is not null) return new FilePreferencesStore(path, problems);
        problems.Report("no home folder is known (HOME and XDG_CONFIG_HOME are unset or relative), so settings are kept for this session only");
        return new MemoryPreferencesStore();
    }

    private static string? Absolute(string? folder) => string.IsNullOrEmpty(folder) || !Path.IsPathRooted(folder) ? null : folder;
}
