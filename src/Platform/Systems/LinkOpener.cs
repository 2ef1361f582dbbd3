using System.Diagnostics;

namespace BrainGames.Platform.Systems;

/// <summary>
/// The desktop's own program for opening a link, and how it is started: by its absolute path
/// (started by its bare name, a program of that name in the current folder would be run
/// instead), with the link as its only argument and no shell, so nothing in a link can become a
/// command or an option of another program.
/// </summary>
public static class LinkOpener
{
    /// <summary>
    /// Windows' explorer hands a link to the program the shell has for its kind (the browser for
    /// web links, the mail program for mail ones); macOS's open does the same; other desktops
    /// have xdg-open on the search path.
    /// </summary>
    public static string? Find(DesktopSystem system, Func<string, bool> isExecutable, out string why)
    {
        why = "";
        return system switch
        {
            DesktopSystem.Windows => Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "explorer.exe"),
            DesktopSystem.MacOS => "/usr/bin/open",
            _ => ProgramSearch.Find("xdg-open", Environment.GetEnvironmentVariable("PATH"), isExecutable, out why),
        };
    }

    /// <summary>
    /// The opener's own complaints (a missing browser, say) would land among the game's lines,
    /// which scripts read one event a line, so its output is taken rather than shared.
    /// </summary>
    public static ProcessStartInfo Start(string opener, string url)
    {
        var start = new ProcessStartInfo(opener)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(url);
        return start;
    }
}
