using System.Diagnostics;
using BrainGames.Platform.Systems;

namespace BrainGames.Platform.Files;

/// <summary>
/// A lock file beside a file that more than one copy of the game writes: whoever holds it is the
/// only one reading and replacing the file. Waiting for it is short and bounded, so a copy that
/// hangs while holding it can slow a save down but never stop the game; one that has ended
/// holds nothing.
/// </summary>
public static class FileLock
{
    /// <summary>Far longer than any save takes, short enough for a child to hardly notice.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(5);

    /// <summary>The lock file's path for a file: hidden, beside it.</summary>
    public static string PathFor(string file)
    {
        var full = Path.GetFullPath(file);
        return Path.Combine(Path.GetDirectoryName(full) ?? "", $".{Path.GetFileName(full)}.lock");
    }

    /// <summary>The lock for <paramref name="file"/>, held until disposed; null with why when it could not be had in time.</summary>
    public static IDisposable? Take(string file, TimeSpan patience, out string why)
    {
        var lockPath = PathFor(file);
        var waited = Stopwatch.StartNew();
        while (true)
        {
            var attempt = SystemCalls.Current.TryLock(lockPath);
            if (attempt.Held is { } held)
            {
                why = "";
                return held;
            }
            if (!attempt.Busy)
            {
                why = $"its lock file {lockPath} cannot be used ({attempt.Problem})";
                return null;
            }
            if (waited.Elapsed >= patience)
            {
                why = $"another copy of the game has held its lock file {lockPath} for more than {patience.TotalSeconds:0.#} s";
                return null;
            }
            Thread.Sleep(Pause);
        }
    }
}
