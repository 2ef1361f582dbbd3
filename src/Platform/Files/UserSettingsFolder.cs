using BrainGames.Platform.Systems;

namespace BrainGames.Platform.Files;

/// <summary>
/// The folder each system keeps a program's settings in for the person who runs it:
/// on Linux the desktop's configuration folder (<c>$XDG_CONFIG_HOME/NAME</c>, else
/// <c>~/.config/NAME</c>), on Windows the roaming application data folder
/// (<c>%APPDATA%\TITLE</c>), on macOS <c>~/Library/Application Support/TITLE</c>. A relative
/// folder from the environment never counts: it would put the file wherever the game happened
/// to be started.
/// </summary>
public static class UserSettingsFolder
{
    /// <summary>
    /// The full path of <paramref name="file"/> in the program's settings folder, in the
    /// system's own form; null, with why, when no absolute folder is known.
    /// </summary>
    public static string? PathOf(DesktopSystem system, string name, string title, string file, UserFolderSources sources, out string why)
    {
        why = "";
        switch (system)
        {
            case DesktopSystem.Windows:
                var appData = WindowsAbsolute(sources.RoamingAppData()) ?? WindowsAbsolute(sources.Environment("APPDATA"));
                if (appData is not null) return $@"{appData.TrimEnd('\\', '/')}\{title}\{file}";
                why = "no application data folder is known (APPDATA is unset or relative)";
                return null;
            case DesktopSystem.MacOS:
                var home = Home(sources);
                if (home is not null) return Path.Join(home, "Library", "Application Support", title, file);
                why = "no home folder is known (HOME is unset or relative)";
                return null;
            default:
                var config = UnixAbsolute(sources.Environment("XDG_CONFIG_HOME"));
                if (config is null && Home(sources) is { } own) config = Path.Join(own, ".config");
                if (config is not null) return Path.Join(config, name, file);
                why = "no home folder is known (HOME and XDG_CONFIG_HOME are unset or relative)";
                return null;
        }
    }

    private static string? Home(UserFolderSources sources) => UnixAbsolute(sources.Environment("HOME")) ?? UnixAbsolute(sources.AccountHome());

    private static string? UnixAbsolute(string? folder) => string.IsNullOrEmpty(folder) || folder[0] != '/' ? null : folder;

    /// <summary>A drive and a folder (<c>C:\Users\Ann</c>) or a share (<c>\\server\home</c>); a path on the current drive is not enough.</summary>
    private static string? WindowsAbsolute(string? folder)
    {
        if (string.IsNullOrEmpty(folder)) return null;
        var drive = folder.Length >= 3 && char.IsAsciiLetter(folder[0]) && folder[1] == ':' && folder[2] is '\\' or '/';
        var share = folder.StartsWith(@"\\", StringComparison.Ordinal) && folder.Length > 2;
        return drive || share ? folder : null;
    }
}
