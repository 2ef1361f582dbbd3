namespace BrainGames.Platform.Systems;

/// <summary>
/// Finds a program by name in the folders of a search path, the way a shell would, except that
/// only absolute folders count: an empty or relative entry would mean the current folder, where
/// anyone who can leave a file could put a program of that name.
/// </summary>
public static class ProgramSearch
{
    public static string? Find(string name, string? searchPath, Func<string, bool> isExecutable, out string why)
    {
        foreach (var folder in (searchPath ?? "").Split(Path.PathSeparator))
        {
            if (!Path.IsPathFullyQualified(folder)) continue;
            var candidate = Path.Join(folder, name);
            if (File.Exists(candidate) && isExecutable(candidate))
            {
                why = "";
                return candidate;
            }
        }
        why = $"{name} is not installed (it is in no absolute folder of PATH)";
        return null;
    }
}
