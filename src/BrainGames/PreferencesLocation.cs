using BrainGames.Platform.Files;
using BrainGames.Platform.Preferences;
using BrainGames.Platform.Services;
using BrainGames.Platform.Systems;

namespace BrainGames;

/// <summary>Where the preferences file lives when the command line does not say.</summary>
public static class PreferencesLocation
{
    /// <summary>The usual place on this kind of system; null, with why, when no absolute folder is known at all.</summary>
    public static string? Default(DesktopSystem system, UserFolderSources sources, out string why) =>
        UserSettingsFolder.PathOf(system, "brain-games", "Brain Games", "preferences.json", sources, out why);

    /// <summary>The store for the file the command line named, or for the usual place; one kept in memory, with a line, when there is no place.</summary>
    public static IPreferencesStore Open(string? commandLinePath, ProblemReporter problems)
    {
        var why = "";
        var path = commandLinePath ?? Default(DesktopSystems.Current, UserFolderSources.Current, out why);
        if (path is not null) return new FilePreferencesStore(path, problems);
        problems.Report($"{why}, so settings are kept for this session only");
        return new MemoryPreferencesStore();
    }
}
